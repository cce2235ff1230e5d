/*
 * Gathers cells and bridges into skeleton groups, so that a step plays as a few group animations
 * and not one per cell. PreStep turns the last step's new members into old ones; captures and
 * bridges added after it are the new ones, and AnimateStep colours and starts all the groups and
 * schedules the callback. The shape of the current sub-level is read afresh on each use and
 * decides whether the long bridge groups take part. Showing a level is a separate coroutine, which
 * moves the current sub-level index while it runs.
 */
using Engine.Tweening;
using Pigmora2;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Casual.Core.Animation.DefaultPixels;

/// <summary>
/// The board's animator: per player, the cells owned before a step change colour together, the
/// cells captured in it grow in together and the bridges between owned cells appear or change
/// together, each group one skeleton in the mover's colour. It also shows a level and fills a picture.
/// </summary>
public class DefaultCoreAnimator : Behaviour, ICoreAnimator
{
    public const float StepSeconds = 0.25f;
    /// <summary>
    /// Slide time for each step between neighbouring sub-levels: a level of three slides for 2 *
    /// 1.25 = 2.5 s.
    /// </summary>
    public const float SubLevelSlideSeconds = 1.25f;
    public const float SlideDelay = 0.8f;
    public const float CellBounce = 1.5f;

    public DefaultBackgroundAnimator? _backGroupAnimator;
    public DefaultAppearAnimator? _appearGroupAnimator;
    public PlayerAnimations? _playerGroup;
    public PlayerAnimations? _enemyGroup;

    /// <summary>
    /// Kept so that Clear can stop a level show that is still running.
    /// </summary>
    private Routine? _showRoutine;

    public static Level Level => Pigmora2.GameController.Level;

    public static Pigmora2.GameMode GameMode => Pigmora2.GameController.GameMode;

    public static BasePlayer[] Players => Pigmora2.GameController.Players;

    /// <summary>
    /// With no current sub-level the board counts as square, which also keeps the long bridge
    /// groups out of play.
    /// </summary>
    private static FigureTypes Shape => Level.currentSubLevel?.figureType ?? FigureTypes.Square;

    private static bool CircleBoard => Shape == FigureTypes.Circle;

    public AnimatorType GetAnimatorType() => AnimatorType.Default;

    /// <summary>
    /// The shape is taken at the moment of the call, so the sub-level to be played must already be
    /// the current one.
    /// </summary>
    public void PrepareAnimations(bool player, bool enemy)
    {
        if (player)
        {
            _playerGroup!.Prepare(Shape);
        }

        if (enemy)
        {
            _enemyGroup!.Prepare(Shape);
        }
    }

    public void ShowLevel() => _showRoutine = StartRoutine(ShowLevel(Level));

    /// <summary>
    /// The appear and background groups belong to the board and not to one side, and they are
    /// emptied along with the player's set; clearing the enemy alone leaves them as they are.
    /// </summary>
    public void ClearGroupAnimations(bool player, bool enemy)
    {
        if (player)
        {
            _playerGroup!.Clear();
            _playerGroup.SetActive(false);
            _appearGroupAnimator?.Clear();
            _backGroupAnimator?.Clear();
        }

        if (enemy)
        {
            _enemyGroup!.Clear();
            _enemyGroup.SetActive(false);
        }
    }

    /// <summary>
    /// Only enrols the cell and makes its skeleton visible; the growth itself starts when GoBig
    /// runs for the same player. A cell enrolled before PreStep would be moved on to the change
    /// group and not grow in.
    /// </summary>
    public void GoBigAnimation(BasePlayer player, Pixel pixel, byte state)
    {
        var set = SetOf(player);
        set.GoBigGroup.Add(pixel.skeletonMeshFilter, pixel.skeletonMeshRenderer);
        SwitchOn(pixel.skeletonMeshRenderer);
        pixel.DelayedDisableBackSprite();
    }

    public void GoBigFromFieldAnimation(BasePlayer player, Pixel pixel, byte state)
    {
        SwitchOn(pixel.skeletonMeshRenderer);
        // In the editor the cell stays out of the group, so there it is shown by its renderer and
        // by the sprite coloured below.
        if (!global::Pigmora2.Settings.isEditor)
        {
            SetOf(player).GoBigGroup.Add(pixel.skeletonMeshFilter, pixel.skeletonMeshRenderer);
        }

        if (pixel.sceletonSprite is { } sprite)
        {
            sprite.Color = Colors.GetGameColor((ColorType)state);
            sprite.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Must run before the step's own cells and bridges are added, because it empties the groups
    /// they go into.
    /// </summary>
    public void PreStep(BasePlayer player, byte state)
    {
        TransferBridgesFromCreateToUpdate(player);
        TransferGoBigToBigChange(player);
    }

    public void TransferBridgesFromCreateToUpdate(BasePlayer player)
    {
        var set = SetOf(player);
        Transfer(set.CreateBridgeGroup, set.UpdateBridgeGroup, player);
        if (CircleBoard)
        {
            Transfer(set.CreateBridgeGroupLong, set.UpdateBridgeGroupLong, player);
        }
    }

    public void TransferGoBigToBigChange(BasePlayer player)
    {
        var set = SetOf(player);
        // Copy before clearing: the cells that grew in last time become the ones that change
        // colour now, and the emptied group is free for new captures.
        set.ChangeGroup.CopyFrom(set.GoBigGroup);
        set.GoBigGroup.Clear();
    }

    /// <summary>Starts the step's four groups on this frame and lets the step go on 0.25 s later.</summary>
    public void AnimateStep(BasePlayer player, Action complete)
    {
        // Old members are started before new ones, but nothing waits in between, so all the groups
        // play side by side.
        BigChange(player);
        GoBig(player);
        UpdateBridge(player);
        CreateBridge(player);
        // The callback hangs on the clock and not on the end of an animation, so the step goes on
        // even when the groups are empty.
        global::Orvane.DelayedCall.Later(StepSeconds, complete);
    }

    /// <summary>
    /// The colour is set just before the animation starts, so cells captured earlier play in the
    /// colour the player has now.
    /// </summary>
    public void BigChange(BasePlayer player)
    {
        var change = SetOf(player).ChangeGroup;
        change.SetColor(ColorOf(player));
        change.SetAutoDisableAnimation("big_change");
    }

    public void GoBig(BasePlayer player)
    {
        var goBig = SetOf(player).GoBigGroup;
        // The pose is reset first, so that the growth starts from the skeleton's setup state and
        // not from where the last animation left it.
        goBig.SetToSetupPose();
        goBig.SetColor(ColorOf(player));
        goBig.SetActiveRenderers(true);
        goBig.SetAutoDisableAnimation("go_big");
    }

    /// <summary>
    /// Bridges that already stand are not put back to the setup pose, unlike those in CreateBridge,
    /// since they are only to change and not to appear again.
    /// </summary>
    public void UpdateBridge(BasePlayer player)
    {
        var set = SetOf(player);
        var color = ColorOf(player);
        set.UpdateBridgeGroup.SetColor(color);
        set.UpdateBridgeGroup.SetAutoDisableAnimation("change");
        if (CircleBoard)
        {
            set.UpdateBridgeGroupLong.SetColor(color);
            set.UpdateBridgeGroupLong.SetAutoDisableAnimation("change_l");
        }
    }

    public void CreateBridge(BasePlayer player)
    {
        var set = SetOf(player);
        var color = ColorOf(player);
        set.CreateBridgeGroup.SetToSetupPose();
        set.CreateBridgeGroup.SetColor(color);
        set.CreateBridgeGroup.SetAutoDisableAnimation("appear");
        // Long bridges have their own skeleton group and animation names, and on other shapes that
        // group is left untouched.
        if (CircleBoard)
        {
            set.CreateBridgeGroupLong.SetToSetupPose();
            set.CreateBridgeGroupLong.SetColor(color);
            set.CreateBridgeGroupLong.SetAutoDisableAnimation("appear_l");
        }
    }

    public void AddBridgeToGroupAnimation(BasePlayer player, Bridge bridge) => SetOf(player).CreateBridgeGroup.Add(bridge.filter, MeshRendererOf(bridge));

    public void AddBridgeToGroupAnimationLong(BasePlayer player, Bridge bridge) => SetOf(player).CreateBridgeGroupLong.Add(bridge.filter, MeshRendererOf(bridge));

    /// <summary>
    /// Looks in both long groups because the bridge may be new in this step or already moved on by
    /// a transfer; only the given player's set is searched.
    /// </summary>
    public void RemoveBridgeFromGroupAnimationLong(BasePlayer player, Bridge bridge)
    {
        var set = SetOf(player);
        set.UpdateBridgeGroupLong.Remove(bridge.filter, MeshRendererOf(bridge));
        set.CreateBridgeGroupLong.Remove(bridge.filter, MeshRendererOf(bridge));
    }

    /// <summary>
    /// No player is passed in, so the bridge is taken out of both sides' sets. Its mesh is dropped
    /// first, so that its last drawn shape does not stay on the board.
    /// </summary>
    public void RemoveBridgeFromGroupAnimation(Bridge bridge)
    {
        if (bridge.filter is not null)
        {
            bridge.filter.Mesh = null;
        }

        foreach (var set in new[] { _playerGroup!, _enemyGroup! })
        {
            set.CreateBridgeGroup.Remove(bridge.filter, MeshRendererOf(bridge));
            set.UpdateBridgeGroup.Remove(bridge.filter, MeshRendererOf(bridge));
            if (CircleBoard)
            {
                set.CreateBridgeGroupLong.Remove(bridge.filter, MeshRendererOf(bridge));
                set.UpdateBridgeGroupLong.Remove(bridge.filter, MeshRendererOf(bridge));
            }
        }
    }

    /// <summary>
    /// The cell may be newly captured or older, and of either side, so both cell groups of both
    /// sets are asked to drop it.
    /// </summary>
    public void RemovePixelFromGroupAnimation(Pixel pixel)
    {
        foreach (var set in new[] { _playerGroup!, _enemyGroup! })
        {
            set.GoBigGroup.Remove(pixel.skeletonMeshFilter, pixel.skeletonMeshRenderer);
            set.ChangeGroup.Remove(pixel.skeletonMeshFilter, pixel.skeletonMeshRenderer);
        }
    }

    public void SetActiveAnimations(bool active)
    {
        // An animator whose groups were never wired (one added by hand) has nothing to switch.
        _playerGroup?.SetActive(active);
        _enemyGroup?.SetActive(active);
    }

    /// <summary>
    /// Shows the cell by its sprite in the colour of its stored state and hides the skeleton, so
    /// that the two are not drawn over each other.
    /// </summary>
    public void AppearAnimation(Pixel pixel)
    {
        if (pixel.sceletonSprite is { } sprite)
        {
            sprite.Color = Colors.GetGameColor((ColorType)pixel.data.state);
        }

        SwitchOn(pixel.sceletonSpriteMeshRenderer);
        if (pixel.skeletonMeshRenderer is not null)
        {
            pixel.skeletonMeshRenderer.Enabled = false;
        }
    }

    /// <summary>
    /// Writes no colour itself: it makes the sprite visible and bounces it, so the colour has to be
    /// set separately, as SetPixelColor does.
    /// </summary>
    public void UpdatePixelColor(Pixel pixel)
    {
        SwitchOn(pixel.sceletonSpriteMeshRenderer);
        if (pixel.sceletonSprite is { } sprite)
        {
            Pigmora2.NiceBounceAnimation.Change(sprite.Transform, null, CellBounce);
        }
    }

    /// <summary>
    /// Leaves the sprite's renderer as it is, so a hidden cell takes the new colour but stays
    /// hidden.
    /// </summary>
    public void SetPixelColor(Pixel pixel)
    {
        if (pixel.skeletonMeshRenderer is not null)
        {
            pixel.skeletonMeshRenderer.Enabled = false;
        }

        if (pixel.sceletonSprite is { } sprite)
        {
            sprite.Color = Colors.GetGameColor((ColorType)pixel.data.state);
        }
    }

    public void SetAutoDisableAnimation()
    {
        var set = _playerGroup!;
        foreach (var group in new[] { set.UpdateBridgeGroup, set.UpdateBridgeGroupLong, set.CreateBridgeGroup, set.CreateBridgeGroupLong, set.GoBigGroup, set.ChangeGroup })
        {
            // A group without an animation state has no skeleton running that could take the
            // animation, so it is passed over.
            if (group.Group.AnimationState is not null)
            {
                group.SetAutoDisableAnimation("init");
            }
        }
    }

    public void GoFillAnimation()
    {
        if (Level.currentSubLevel is { } subLevel && _appearGroupAnimator is not null)
        {
            // The handle is not kept, so Clear does not stop this routine.
            StartRoutine(_appearGroupAnimator.GoFillAnimationRoutine(subLevel));
        }
    }

    /// <summary>
    /// Stops the level show only; the groups keep their members until ClearGroupAnimations is
    /// called.
    /// </summary>
    public void Clear()
    {
        if (_showRoutine is not null)
        {
            StopRoutine(_showRoutine);
            _showRoutine = null;
        }
    }

    public void PrepareForFieldItem(BasePlayer player) => throw new NotImplementedException();

    public void AnimateFieldItem(BasePlayer player) => throw new NotImplementedException();

    public void AddPixelToGroupAnimation(BasePlayer player, Pixel pixel) => throw new NotImplementedException();

    public IEnumerator MoveToNextIsland(List<Pixel> movePixels, List<Pixel> pixelList) => throw new NotImplementedException();

    public void ShowSublevel() => throw new NotImplementedException();

    public void FadePixels() => throw new NotImplementedException();

    public void HidePixel(Pixel pixel) => throw new NotImplementedException();

    public void DoShakePixel(Pixel pixel) => throw new NotImplementedException();

    /// <summary>
    /// The level's appear: the board slides from the last sub-level's place to the first; each
    /// sub-level before the last is shown at rest, the last one appears in full, and the first is
    /// current again when the slide has ended.
    /// </summary>
    public IEnumerator ShowLevel(Level level)
    {
        // This is an iterator, so the check runs when the coroutine takes its first step and not
        // at the call.
        ArgumentNullException.ThrowIfNull(level);
        var renderer = LevelRenderer.Instance;
        var n = level.subLevels.Count;
        if (renderer?.pixelsParent is { } board && n > 0)
        {
            // Without a transform for each sub-level the last place is unknown, and the board then
            // starts at zero.
            var last = renderer.SublevelsTransforms.Count >= n ? renderer.SublevelsTransforms[n - 1].LocalPosition : Vector3.Zero;
            // Moving the board by the negative of the last sub-level's place brings that sub-level
            // to the parent's origin: one at x = 20 puts the board at -20, and the tween then
            // takes x back to 0.
            board.LocalPosition = -last;
            board.LocalMoveXTo(0f, (n - 1) * SubLevelSlideSeconds).SetDelay(SlideDelay).SetEase(Ease.InOutQuad);
        }

        for (var k = 0; k < n - 1; k++)
        {
            // The index moves along with the loop, so that code reading the current sub-level,
            // such as Shape, sees the one being shown.
            level.currentSubLevelIndex = (byte)k;
            ShowAtRest(level.subLevels[k]);
        }

        if (n > 0)
        {
            level.currentSubLevelIndex = (byte)(n - 1);
            // The coroutine waits here for the whole appear, and only then does the wait for the
            // slide begin.
            yield return ShowLevelAnimated(level.subLevels[n - 1]);
            yield return new WaitForSeconds((n - 1) * SubLevelSlideSeconds);
        }

        level.currentSubLevelIndex = 0;
        yield return null;
    }

    /// <summary>
    /// The pauses add up to 0.1 + 0.3 + 0.01 = 0.41 s before the cells appear, so plates, field
    /// items and shadows come in first. Without an appear animator it ends after the shadows.
    /// </summary>
    public IEnumerator ShowLevelAnimated(LevelDescription subLevel)
    {
        ArgumentNullException.ThrowIfNull(subLevel);
        yield return new WaitForSeconds(0.1f);
        _backGroupAnimator?.PlayBackAppearAnimation(subLevel);
        yield return new WaitForSeconds(0.3f);
        subLevel.AnimatedShowFieldItems();
        yield return new WaitForSeconds(0.01f);
        subLevel.SetObjectCorners(false);
        subLevel.SetShadows();
        if (_appearGroupAnimator is not null)
        {
            yield return _appearGroupAnimator.AnimatedAppear(subLevel);
        }
    }

    /// <summary>
    /// Registering in Awake makes the animator known before Start switches its groups off.
    /// </summary>
    protected override void Awake() => CoreAnimationManager.Register(this);

    protected override void Start() => SetActiveAnimations(false);

    protected override void OnDestroy() => CoreAnimationManager.Unregister(this);

    /// <summary>A sub-level that is not the one to play: its plates, corners, shadows and cells shown as they rest.</summary>
    private static void ShowAtRest(LevelDescription subLevel)
    {
        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            // State 0 cells get no plate.
            if (cell.data.state != 0)
            {
                cell.BackAppearAnimation();
            }
        });
        subLevel.AnimatedShowFieldItems();
        subLevel.SetObjectCorners(false);
        subLevel.SetShadows();
        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            // Start cells are left out of this pass.
            if (!cell.data.isStartPixel)
            {
                cell.AppearAnimation();
            }
        });
    }

    private static Color32 ColorOf(BasePlayer player) => Colors.GetGameColor((ColorType)player.fieldState);

    private static MeshRenderer? MeshRendererOf(Bridge bridge) => bridge.renderer;

    private static void SwitchOn(Renderer? renderer)
    {
        if (renderer is not null)
        {
            renderer.Enabled = true;
        }
    }

    /// <summary>
    /// The new group is emptied only after the old one has taken its members, or they would be
    /// lost. Only player 0's group is also put back to the setup pose here.
    /// </summary>
    private static void Transfer(BaseGroupSkeletonAnimator create, BaseGroupSkeletonAnimator update, BasePlayer player)
    {
        update.CopyFrom(create);
        create.Clear();
        if (player.arrayNumber == 0)
        {
            create.SetToSetupPose();
        }
    }

    /// <summary>
    /// There are just two sets: player 0 has the first, and all other players share the enemy set.
    /// </summary>
    private PlayerAnimations SetOf(BasePlayer player) => player.arrayNumber != 0 ? _enemyGroup! : _playerGroup!;
}
