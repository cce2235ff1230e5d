using Pigmora2;

namespace Casual.Core.Animation;

/// <summary>
/// The one door through which the rules drive board animations. Animators register by kind; a
/// registration replaces the earlier one of its kind, and an animator that leaves (its scene
/// unloaded) takes its registration with it. Until an animator has been chosen by
/// <see cref="PrepareAnimations"/> every call does nothing, except that a step still completes.
/// The registry belongs to the running world.
/// </summary>
public static class CoreAnimationManager
{
    public static Level Level => Pigmora2.GameController.Level;

    public static GameMode GameMode => Pigmora2.GameController.GameMode;

    public static BasePlayer[] Players => Pigmora2.GameController.Players;

    private static Registry State => Runtime.Current.Service<Registry>();

    private static ICoreAnimator? Current => State.Animator;

    /// <summary>Registers the animator under its kind, in place of the one registered before.</summary>
    public static void Register(ICoreAnimator? animator)
    {
        if (animator is null)
        {
            State.Animators.Clear();
            State.Animator = null;
            return;
        }

        var state = State;
        var kind = animator.GetAnimatorType();
        if (state.Animators.TryGetValue(kind, out var earlier) && ReferenceEquals(state.Animator, earlier))
        {
            state.Animator = null;
        }

        state.Animators[kind] = animator;
    }

    /// <summary>Forgets the animator when it is the one registered (or in use), so nothing calls a destroyed animator.</summary>
    public static void Unregister(ICoreAnimator animator)
    {
        var state = State;
        var kind = animator.GetAnimatorType();
        if (state.Animators.TryGetValue(kind, out var registered) && ReferenceEquals(registered, animator))
        {
            state.Animators.Remove(kind);
        }

        if (ReferenceEquals(state.Animator, animator))
        {
            state.Animator = null;
        }
    }

    public static void PrepareAnimations(bool player, bool enemy)
    {
        var state = State;
        state.Animator = state.Animators.TryGetValue(state.CurrentType, out var animator) ? animator : null;
        state.Animator?.PrepareAnimations(player, enemy);
    }

    public static void ShowLevel() => Current?.ShowLevel();

    public static void ClearGroupAnimations()
    {
        if (Level.subLevels.Count == 0)
        {
            return;
        }

        var twoPlayers = GameMode is GameMode.Multiplayer or GameMode.PvP or GameMode.PvE;
        Current?.ClearGroupAnimations(true, twoPlayers);
    }

    public static void GoBigAnimation(BasePlayer player, Pixel cell, byte state) => Current?.GoBigAnimation(player, cell, state);

    public static void PreStep(BasePlayer player, byte state) => Current?.PreStep(player, state);

    /// <summary>Without an animator the step would never end, so it completes at once.</summary>
    public static void AnimateStep(BasePlayer player, Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (Current is not { } animator)
        {
            complete();
            return;
        }

        animator.AnimateStep(player, complete);
    }

    public static void AddBridgeToGroupAnimation(BasePlayer player, Bridge bridge) => Current?.AddBridgeToGroupAnimation(player, bridge);

    public static void AddBridgeToGroupAnimationLong(BasePlayer player, Bridge bridge) => Current?.AddBridgeToGroupAnimationLong(player, bridge);

    public static void RemoveBridgeFromGroupAnimationLong(BasePlayer player, Bridge bridge) => Current?.RemoveBridgeFromGroupAnimationLong(player, bridge);

    public static void TransferBridgesFromCreateToUpdate(BasePlayer player) => Current?.TransferBridgesFromCreateToUpdate(player);

    public static void CreateBridge(BasePlayer player) => Current?.CreateBridge(player);

    public static void RemoveBridgeFromGroupAnimation(Bridge bridge) => Current?.RemoveBridgeFromGroupAnimation(bridge);

    public static void SetActiveAnimations(bool active) => Current?.SetActiveAnimations(active);

    public static void RemovePixelFromGroupAnimation(Pixel cell) => Current?.RemovePixelFromGroupAnimation(cell);

    public static void AppearAnimation(Pixel cell) => Current?.AppearAnimation(cell);

    public static void UpdatePixelColor(Pixel cell) => Current?.UpdatePixelColor(cell);

    public static void FadePixels() => Current?.FadePixels();

    public static void SetPixelColor(Pixel cell) => Current?.SetPixelColor(cell);

    public static void HidePixel(Pixel cell) => Current?.HidePixel(cell);

    public static void DoShakePixel(Pixel cell) => Current?.DoShakePixel(cell);

    public static void Stop() => Current?.Clear();

    public static void SetAutoDisableAnimation() => Current?.SetAutoDisableAnimation();

    public static void GoFillAnimation() => Current?.GoFillAnimation();

    public static void GoBigFromFieldAnimation(BasePlayer player, Pixel cell, byte state) => Current?.GoBigFromFieldAnimation(player, cell, state);

    private sealed class Registry
    {
        public AnimatorType CurrentType { get; } = AnimatorType.Default;

        public Dictionary<AnimatorType, ICoreAnimator> Animators { get; } = new();

        public ICoreAnimator? Animator { get; set; }
    }
}
