using Engine.Tweening;
using Pigmora2.Core.Levels;

namespace Pigmora2;

/// <summary>
/// Moves the board out of sight and back with its page (in the AR mode it shrinks and grows on
/// its stand), and can release the level once the board is out. A new transition ends the one
/// before it, pending release included, so a board moved back in is never released under the player.
/// </summary>
public class UIGame : Behaviour
{
    public const float MoveSeconds = 1f;
    public const float ArSeconds = 0.5f;

    private Routine? transition;
    private Tweener? movement;

    public static UIGame? Instance { get; private set; }

    private static Transform? Board => LevelRenderer.Instance?.pixelsParent;

    private static bool ArActive => global::AR.ARManager.IsActive && global::AR.ARManager.IsEnabled;

    /// <summary>Releases the level in play now: bridges, cells back to the pool, group animations cleared and switched off.</summary>
    public static void ReleaseLevel() => LevelController.ReleaseLevel(GameController.Level, false);

    public Routine MoveOutSubLevel(bool release) => Begin(MoveOut(release));

    public Routine MoveInSubLevel() => Begin(MoveIn());

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private Routine Begin(IEnumerator body)
    {
        StopRoutine(transition);
        movement?.Kill();
        movement = null;
        transition = StartRoutine(body);
        return transition;
    }

    private IEnumerator MoveOut(bool release)
    {
        if (Board is { } board)
        {
            var renderer = LevelRenderer.Instance!;
            movement = ArActive
                ? board.ScaleTo(Vector3.Zero, ArSeconds).SetEase(Ease.InBack)
                : board.LocalMoveXTo(-renderer.offsetPosition * (GameController.Level.currentSubLevelIndex + 1), MoveSeconds);
            if (release)
            {
                movement.OnComplete(LevelController.ExitFromLevel);
            }
        }

        yield return new WaitForSeconds(MoveSeconds);
    }

    private IEnumerator MoveIn()
    {
        if (Board is { } board)
        {
            movement = ArActive
                ? board.ScaleTo(Vector3.One, ArSeconds).SetEase(Ease.OutBack)
                : board.LocalMoveXTo(0f, MoveSeconds);
        }

        yield return new WaitForSeconds(MoveSeconds);
    }
}
