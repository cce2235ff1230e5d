/*
 * Holds what objects on a board cell share: their link to the cell, their state and their life in
 * the pool. Setup attaches an item to a cell, a subclass reacts to the flood in Iteract, and
 * Iteracted, Delete or OnReturnToPool detaches it. The link has two ends, Pixel here and
 * baseFieldItem on the cell; Setup writes only the first, while Unlink clears only the second.
 */
using Casual.Core.Animation;
using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.Core.GameFiledItems.Base;

/// <summary>An object on one cell that changes how the flood treats that cell.</summary>
public abstract class BaseFieldItem : Behaviour, IPoolable
{
    public FieldItemType ItemType = FieldItemType.StartPixel;
    public FieldItemPoseType ItemPoseType = FieldItemPoseType.Instead;
    public FieldItemActionType ItemActionType = FieldItemActionType.Capture;
    public FieldItemAfterActionType ItemAfterActionType = FieldItemAfterActionType.Stop;

    public static Level Level => GameController.Level;

    public Pixel? Pixel { get; protected set; }

    public LevelDescription? SubLevel { get; protected set; }

    public GameObject? FieldObjectSkeleton { get; protected set; }

    public SpriteRenderer? FieldObjectSprite { get; protected set; }

    public Hashtable SetupParams { get; protected set; } = new();

    public bool IsIteracted { get; protected set; }

    public byte CurrentState { get; protected set; }

    /// <summary>The colour the item's skeleton is tinted with.</summary>
    public Color SkeletonColor { get; protected set; } = Color.White;

    /// <summary>
    /// Sub-levels are matched by number, not by reference; the answer is false while either one is
    /// missing.
    /// </summary>
    public bool IsCurrentSubLevel => SubLevel is not null && Level.currentSubLevel is { } current && SubLevel.number == current.number;

    public static void AnimatedActivation(Action<Action> animation, Action? complete) => StepAnimationController.AddCustomAnimation(animation, complete, 0f);

    public virtual void OnReturnToPool()
    {
        // The cell must be cleared before Pixel is set to null, because Unlink reaches the cell
        // through Pixel.
        if (Pixel is not null)
        {
            Pixel.data.itemType = FieldItemType.None;
            Unlink();
        }

        Pixel = null;
        SubLevel = null;
        FieldObjectSkeleton = null;
        FieldObjectSprite = null;
    }

    public virtual void OnReturnFromPool() => IsIteracted = false;

    public virtual void Setup(Pixel pixel, LevelDescription? subLevel, Hashtable table)
    {
        Transform.SetParent(pixel.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        Pixel = pixel;
        SubLevel = subLevel;
        CurrentState = pixel.data.state;
        SetupParams = table;
        // A table without a skeleton or sprite leaves that property as it was, which is null after
        // a return to the pool.
        if (table["skeleton"] is GameObject skeleton)
        {
            FieldObjectSkeleton = skeleton;
        }

        if (table["sprite"] is SpriteRenderer sprite)
        {
            FieldObjectSprite = sprite;
        }
    }

    public virtual void AnimatedShow()
    {
    }

    /// <summary>
    /// With the Instead pose the cell takes the item's state too; with the other poses the cell
    /// keeps its own.
    /// </summary>
    public void SetState(byte state)
    {
        CurrentState = state;
        if (ItemPoseType == FieldItemPoseType.Instead && Pixel is not null)
        {
            Pixel.data.state = state;
        }
    }

    /// <summary>
    /// Unlike SetState, this leaves the cell's state alone. The tint entry is written when the bomb
    /// key is present, whatever its value.
    /// </summary>
    public virtual void UpdateColor(byte state, bool animated)
    {
        CurrentState = state;
        if (SetupParams.ContainsKey("baseColorBombFieldItem"))
        {
            SetupParams["foregroundColoredSpriteColor"] = Colors.GetGameColor((ColorType)state);
        }
    }

    public abstract void Iteract(byte state, BasePlayer player);

    /// <summary>
    /// Pixel stays set after the unlinking, so a subclass can still call GoBigThisPixel afterwards,
    /// as StartPixelFieldItem does.
    /// </summary>
    public virtual void Iteracted()
    {
        IsIteracted = true;
        if (Pixel is not null)
        {
            Pixel.data.itemType = FieldItemType.None;
            Unlink();
        }
    }

    public virtual void GoBigThisPixel(byte state, BasePlayer player) => CoreAnimationManager.GoBigFromFieldAnimation(player, Pixel!, state);

    public virtual void Delete() => Unlink();

    /// <summary>Tints the item's skeleton; the presentation draws it.</summary>
    protected void TintSkeleton(Color color) => SkeletonColor = color;

    protected void ShowSkeleton(bool visible) => FieldObjectSkeleton?.SetActive(visible);

    /// <summary>Clears the cell's link to this item.</summary>
    protected void Unlink()
    {
        // The identity test keeps an item that leaves late from clearing the link of another item
        // already on the cell.
        if (Pixel is not null && Pixel.baseFieldItem == this)
        {
            Pixel.baseFieldItem = null;
        }
    }
}
