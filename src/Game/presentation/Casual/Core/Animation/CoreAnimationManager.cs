using Pigmora2;

namespace Casual.Core.Animation;

/// <summary>
/// The one door through which the rules drive board animations. Until an animator has been chosen
/// by <see cref="PrepareAnimations"/> every call does nothing, except that a step still completes.
/// </summary>
public static class CoreAnimationManager
{
    private static ICoreAnimator? registered;
    private static ICoreAnimator? current;

    /// <summary>Registers the board animator that the next <see cref="PrepareAnimations"/> chooses.</summary>
    public static void Register(ICoreAnimator? animator)
    {
        registered = animator;
        current = null;
    }

    public static void PrepareAnimations(bool player, bool enemy)
    {
        current = registered;
        current?.PrepareAnimations(player, enemy);
    }

    public static void ShowLevel() => current?.ShowLevel();

    public static void PreStep(BasePlayer player, byte state) => current?.PreStep(player, state);

    /// <summary>Without an animator the step would never end, so it completes at once.</summary>
    public static void AnimateStep(BasePlayer player, Action complete)
    {
        if (current is null)
        {
            complete();
            return;
        }

        current.AnimateStep(player, complete);
    }

    public static void GoBigAnimation(BasePlayer player, Pixel cell, byte state) => current?.GoBigAnimation(player, cell, state);

    public static void GoBigFromFieldAnimation(BasePlayer player, Pixel cell, byte state) => current?.GoBigFromFieldAnimation(player, cell, state);

    public static void TransferBridgesFromCreateToUpdate(BasePlayer player) => current?.TransferBridgesFromCreateToUpdate(player);

    public static void CreateBridge(BasePlayer player) => current?.CreateBridge(player);

    public static void AddBridgeToGroupAnimation(BasePlayer player, Bridge bridge) => current?.AddBridgeToGroupAnimation(player, bridge);

    public static void AddBridgeToGroupAnimationLong(BasePlayer player, Bridge bridge) => current?.AddBridgeToGroupAnimationLong(player, bridge);

    public static void RemoveBridgeFromGroupAnimationLong(BasePlayer player, Bridge bridge) => current?.RemoveBridgeFromGroupAnimationLong(player, bridge);

    public static void RemoveBridgeFromGroupAnimation(Bridge bridge) => current?.RemoveBridgeFromGroupAnimation(bridge);

    public static void RemovePixelFromGroupAnimation(Pixel cell) => current?.RemovePixelFromGroupAnimation(cell);

    public static void AppearAnimation(Pixel cell) => current?.AppearAnimation(cell);

    public static void SetPixelColor(Pixel cell) => current?.SetPixelColor(cell);

    public static void UpdatePixelColor(Pixel cell) => current?.UpdatePixelColor(cell);

    public static void ClearGroupAnimations()
    {
        if (Pigmora2.GameController.Level.subLevels.Count > 0)
        {
            current?.ClearGroupAnimations();
        }
    }

    public static void SetActiveAnimations(bool active) => current?.SetActiveAnimations(active);

    public static void SetAutoDisableAnimation() => current?.SetAutoDisableAnimation();
}
