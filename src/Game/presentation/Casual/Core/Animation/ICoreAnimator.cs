/*
 * Lets the rules ask for board animations without knowing how they are drawn; DefaultCoreAnimator
 * is one implementation and registers itself with CoreAnimationManager. A step runs in order:
 * PreStep, then the captured cells and new bridges are added, then AnimateStep, whose callback
 * lets the rules go on. The pairs of flags named player and enemy choose which side's groups a
 * call touches.
 */
using Pigmora2;

namespace Casual.Core.Animation;

/// <summary>A board animator: everything the rules ask to be shown goes through it.</summary>
public interface ICoreAnimator
{
    AnimatorType GetAnimatorType();

    void PrepareAnimations(bool player, bool enemy);

    void ShowLevel();

    void ClearGroupAnimations(bool player, bool enemy);

    void GoBigAnimation(BasePlayer player, Pixel pixel, byte state);

    void PreStep(BasePlayer player, byte state);

    /// <summary>Plays the step's animations and calls <paramref name="complete"/> exactly once when the step may go on.</summary>
    void AnimateStep(BasePlayer player, Action complete);

    void PrepareForFieldItem(BasePlayer player);

    void AnimateFieldItem(BasePlayer player);

    void AddPixelToGroupAnimation(BasePlayer player, Pixel pixel);

    void AddBridgeToGroupAnimation(BasePlayer player, Bridge bridge);

    void AddBridgeToGroupAnimationLong(BasePlayer player, Bridge bridge);

    void RemoveBridgeFromGroupAnimationLong(BasePlayer player, Bridge bridge);

    /// <summary>
    /// Ages last step's new bridges into standing ones, so it has to come before this step's
    /// bridges are added.
    /// </summary>
    void TransferBridgesFromCreateToUpdate(BasePlayer player);

    void CreateBridge(BasePlayer player);

    void UpdateBridge(BasePlayer player);

    void GoBig(BasePlayer player);

    void TransferGoBigToBigChange(BasePlayer player);

    void RemoveBridgeFromGroupAnimation(Bridge bridge);

    void SetActiveAnimations(bool active);

    void RemovePixelFromGroupAnimation(Pixel pixel);

    void AppearAnimation(Pixel pixel);

    void UpdatePixelColor(Pixel pixel);

    IEnumerator MoveToNextIsland(List<Pixel> movePixels, List<Pixel> pixelList);

    void ShowSublevel();

    void FadePixels();

    void SetPixelColor(Pixel pixel);

    void HidePixel(Pixel pixel);

    void DoShakePixel(Pixel pixel);

    /// <summary>
    /// Separate from ClearGroupAnimations: in DefaultCoreAnimator it stops the running level show
    /// and leaves the groups alone.
    /// </summary>
    void Clear();

    void SetAutoDisableAnimation();

    void GoFillAnimation();

    void GoBigFromFieldAnimation(BasePlayer player, Pixel pixel, byte state);
}
