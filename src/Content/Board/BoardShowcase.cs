using Board.Scripts.Core;
using Casual.Core.Animation;
using Content.Framework;
using Core.GameState;
using Engine.Physics;
using Orvane;
using Orvane.UI;
using Pigmora2;
using Pigmora2.Core.Levels;

namespace Content.Board;

/// <summary>
/// Plays the built-in boards one after another: the tutorial, levels 1 to 4, the four boards
/// against the computer, then a picture board that fills when won. The palette plays a step; Space
/// presses the best colour for the player, Tab goes on to the next board, and a finished board
/// gives way to the next after a pause.
/// </summary>
public sealed class BoardShowcase : Behaviour
{
    public const float NextBoardDelay = 3f;

    /// <summary>A 20 by 20 square board for two players on one device, made here: the benchmark's large board.</summary>
    public const int LargeBoard = 9002;

    public static readonly int[] Boards = [LoadGame.TutorialLevel, 1, 2, 3, 4, -5, -6, -7, -8, PictureLevel.Number];

    private int[] boards = Boards;

    public static readonly Bounds FieldBox = new(new Vector3(0f, 0.9f, 0f), new Vector3(3.4f, 3.7f, 0.5f));

    public static readonly Vector3 PalettePosition = new(0f, -4.6f, 0f);

    private GameButtonManager? palette;

    // Campaign boards end only on a game page in a campaign mode, so the showcase keeps one.
    private GamePage? page;

    public GameButtonManager Palette => palette!;
    private Routine? next;

    public int Index { get; private set; } = -1;

    public int Board => boards[Index];

    /// <summary>Steps follow one another without a pause, each the best colour for the player to move, and a finished board starts again.</summary>
    public bool AutoPlay { get; private set; }

    /// <summary>The showcase of one board played continuously, as the benchmarks measure it.</summary>
    public static void Register(string sceneName, int board)
        => SceneManager.RegisterScene(sceneName, () =>
        {
            var showcase = new GameObject(nameof(BoardShowcase)).AddComponent<BoardShowcase>();
            showcase.boards = [board];
            showcase.AutoPlay = true;
        });

    protected override void Start()
    {
        SceneManager.LoadScene(InterfaceCameras.SceneName, LoadSceneMode.Additive);
        InputManager.Init();
        SoundResources.Init();
        new GameObject("AI").AddComponent<AI>();
        BoardRig.Build(null, FieldBox);
        palette = MakePalette(null);
        page = new GameObject(nameof(GamePage)).AddComponent<GamePage>();
        global::GameController.Victory += OnEnd;
        global::GameController.Loose += OnEnd;
        DelayedCall.OnNextFrameRun(NextBoard);
    }

    protected override void Update()
    {
        if (AutoPlay)
        {
            PressNow();
        }
        else if (Input.GetKeyDown(KeyCode.Tab))
        {
            NextBoard();
        }
        else if (Input.GetKeyDown(KeyCode.Space))
        {
            PressBest();
        }
    }

    protected override void OnDestroy()
    {
        global::GameController.Victory -= OnEnd;
        global::GameController.Loose -= OnEnd;
    }

    /// <summary>Takes the board in play down and brings up the next one.</summary>
    public void NextBoard() => Open((Index + 1) % boards.Length);

    /// <summary>Takes the board in play down and brings up the board at <paramref name="index"/> of <see cref="Boards"/>.</summary>
    public void Open(int index)
    {
        DelayedCall.Stop(next);
        next = null;
        if (Index >= 0)
        {
            CoreAnimationManager.Stop();
            LevelController.ExitFromLevel();
        }

        palette!.Clear();
        Index = index;
        page!.SetMode(Board == LoadGame.TutorialLevel ? GamePage.GameMode.Tutorial : GamePage.GameMode.Adventure);
        if (Board == PictureLevel.Number)
        {
            Play(PictureLevel.Create(), new BasePlayer());
        }
        else if (Board == LargeBoard)
        {
            Play(LargeLevel(), new BasePlayer(), new BasePlayer { globalPlayerNumber = 1, arrayNumber = 1 });
        }
        else
        {
            LoadGame.Load(Board, false, 0, 0);
        }

        palette.Create(Pigmora2.GameController.Players.Length, 6, null);
        Pigmora2.GameController.State = new GameState(palette);
        palette.Show(null);
    }

    /// <summary>Presses the colour that takes most for the player whose turn it is, as a tap would.</summary>
    public void PressBest()
    {
        var level = Pigmora2.GameController.Level;
        if (palette is null || palette.Count == 0 || !palette.Interactively || Pigmora2.GameController.IsGameOver || Pigmora2.GameController.PlayerNumber != 0)
        {
            return;
        }

        var best = AI.ChooseColor(level, Pigmora2.GameController.CurrentPlayer, palette);
        palette.AIClick(best != 0 ? best : palette.Item(0).Id);
    }

    /// <summary>Brings up a level made here rather than by a level number, as the level factory would.</summary>
    public static void Play(Level level, params BasePlayer[] players)
    {
        ArgumentNullException.ThrowIfNull(level);
        Pigmora2.GameController.CreateGame(level.levelNumber, level.levelMode, new ModeParams(), players, string.Empty, 0);
        LevelRenderer.GenerateRandomColorsFullLevel(level, false);
        Pigmora2.GameController.Level = level;
        LevelController.RenderFullLevel(level, null);
        Pigmora2.GameController.InitStep();
        Pigmora2.GameController.PrepareAnimationGroups();
        DelayedCall.OnNextFrameRun(CoreAnimationManager.ShowLevel);
    }

    private static Level LargeLevel()
    {
        var level = global::Core.NonrandomLevels.CreateTemplate(LargeBoard, 20, 20, 255, false, FigureTypes.Square, GameMode.PvP);
        var records = level.currentSubLevel!.matrixData;
        records[0, 0].isStartPixel = true;
        records[19, 19].isStartPixel = true;
        records[19, 19].startPixelIndex = 1;
        return level;
    }

    /// <summary>
    /// Presses for whichever player moves as soon as the palette takes a press and its buttons have
    /// come to rest: a colour brought back slides in from beyond the screen's edge, and a player
    /// cannot tap it before it has arrived.
    /// </summary>
    private void PressNow() => PressWhenReady(palette!);

    /// <summary>The best colour for whichever player moves, pressed on the row as a tap would, once the row takes a press and its buttons are at rest.</summary>
    public static void PressWhenReady(GameButtonManager row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Count == 0 || !row.Interactively || Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep || Pigmora2.GameController.IsGameOver || IsSliding(row))
        {
            return;
        }

        var best = AI.ChooseColor(Pigmora2.GameController.Level, Pigmora2.GameController.CurrentPlayer, row);
        row.Click(best != 0 ? best : row.Item(0).Id);
    }

    private static bool IsSliding(GameButtonManager row)
    {
        for (var i = 0; i < row.Count; i++)
        {
            if (Engine.Tweening.Tween.IsTweening(row.Item(i).Transform))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The palette row at its place under the board, with a shield behind it so a tap between buttons goes nowhere.</summary>
    public static GameButtonManager MakePalette(Transform? parent)
    {
        var row = new GameObject("Palette") { Layer = LayerManager.Page };
        row.Transform.SetParent(parent, false);
        row.Transform.Position = PalettePosition;
        var blocker = new GameObject("Blocker") { Layer = LayerManager.Page };
        blocker.Transform.SetParent(row.Transform, false);
        blocker.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1.5f);
        return row.AddComponent<GameButtonManager>();
    }

    private void OnEnd(global::Reason reason)
    {
        if (Board == PictureLevel.Number && Pigmora2.GameController.Level.currentSubLevel is not null)
        {
            CoreAnimationManager.GoFillAnimation();
        }

        next = DelayedCall.Run(AutoPlay ? 0.5f : NextBoardDelay, NextBoard);
    }
}
