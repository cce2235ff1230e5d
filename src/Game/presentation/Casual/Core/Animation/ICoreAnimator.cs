using Pigmora2;

namespace Casual.Core.Animation;

/// <summary>A board animator: everything the rules ask to be shown goes through it.</summary>
public interface ICoreAnimator
{
    void PrepareAnimations(bool player, bool enemy);

    void ShowLevel();

    void PreStep(BasePlayer player, byte state);

    /// <summary>Plays the step's animations and calls <paramref name="complete"/> exactly once when they have played.</summary>
    void AnimateStep(BasePlayer player, Action complete);

    void GoBigAnimation(BasePlayer player, Pixel cell, byte state);

    void GoBigFromFieldAnimation(BasePlayer player, Pixel cell, byte state);

    void TransferBridgesFromCreateToUpdate(BasePlayer player);

    void CreateBridge(BasePlayer player);

    void AddBridgeToGroupAnimation(BasePlayer player, Bridge bridge);

    void AddBridgeToGroupAnimationLong(BasePlayer player, Bridge bridge);

    void RemoveBridgeFromGroupAnimationLong(BasePlayer player, Bridge bridge);

    void RemoveBridgeFromGroupAnimation(Bridge bridge);

    void RemovePixelFromGroupAnimation(Pixel cell);

    void AppearAnimation(Pixel cell);

    void SetPixelColor(Pixel cell);

    void UpdatePixelColor(Pixel cell);

    void ClearGroupAnimations();

    void SetActiveAnimations(bool active);

    void SetAutoDisableAnimation();
}
