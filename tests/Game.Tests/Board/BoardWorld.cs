/*
 * Builds the running game that board tests play on, and offers ways to start a board, press
 * colours and read back who owns each cell. The constructor registers templates and sounds,
 * creates the game components and hooks up the static events. Start then loads a numbered level or
 * lays out a board from text, and ends by building the palette, which has to come after the
 * players exist. Tap and Click go through the screen and the input, while Step calls the game
 * controller directly. Much of the state is static, so one world should be disposed before the
 * next is made.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweening;
using Casual.Core.Animation;
using Core.Controllers.Palette;
using Core.GameState;
using Game.Tests.Framework.Controls;
using Orvane;
using Orvane.UI;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Support;
using Pigmora2.Core.Levels;

namespace Game.Tests.Board;

/// <summary>
/// A headless world with the board pool's templates (cells with a field-item skeleton), a level
/// renderer, the computer opponent, the duel front, a board animator whose steps take 0.25 s, the
/// sound catalogue, and a palette row on the page layer seen by an interface camera, its buttons
/// from the object pool's palette group, with a touch blocker in front of it.
/// </summary>
public sealed class BoardWorld : IDisposable
{
    public const int PageLayer = 9;
    public static readonly Vector3 PalettePosition = new(0f, -3f, 0f);

    /// <summary>
    /// One skeleton asset is shared by the cells of this world; AddCell is an instance method
    /// because its template reads this field.
    /// </summary>
    private readonly SkeletonDataAsset fieldItemData = TestSkeletons.FieldItem();

    public BoardWorld(string? dataPath = null)
    {
        Host = new HeadlessHost(dataPath: dataPath);
        Camera = ControlsWorld.AddCamera("PageCamera", PageLayer, depth: 2f);
        InputManager.Init();
        RegisterPaletteButtons();
        RegisterSounds();
        var pool = new PoolObjects();
        // The number is how many bridge objects each cell of that shape carries: 4 for square and
        // rhombus, 6 for hexagon, 8 for circle.
        AddCell<SquarePixel>(pool, 4);
        AddCell<CirclePixel>(pool, 8);
        AddCell<HexPixel>(pool, 6);
        AddCell<RhombePixel>(pool, 4);
        AddPart<StartPixelFieldItem>(pool);
        AddPart<GoBigFieldItem>(pool);
        AddPart<PixelShadow>(pool);
        AddPart<PixelFixer>(pool);
        // The pool is registered under its resource path only after the templates are in it, and
        // before the level renderer is created.
        Resources.Registry.Register(PoolObjects.ResourcePath, pool);
        new GameObject("LevelRenderer").AddComponent<LevelRenderer>();
        new GameObject("AI").AddComponent<AI>();
        Network = new GameObject("NetworkGame").AddComponent<NetworkGame>();
        // Outgoing duel messages end up in the Sent list, where a test can read them. Sent and
        // Animator come from property initialisers, which run before this body, so both exist by
        // now.
        Network.Transport = Sent.Add;
        Palette = MakePalette();
        CoreAnimationManager.Register(Animator);
        global::GameController.Victory += OnVictory;
        global::GameController.Loose += OnLoss;
        // Player number and mode are static and may hold values from an earlier test, so they are
        // set again for each world.
        NetworkGame.MyPlayerNumber = 0;
        GamePage.GetMode = GamePage.GameMode.Adventure;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public GameButtonManager Palette { get; }

    public NetworkGame Network { get; }

    public StepAnimator Animator { get; } = new();

    public List<string> Sent { get; } = new();

    public int Victories { get; private set; }

    public int Losses { get; private set; }

    /// <summary>
    /// Looks up the current sub-level on each call, so it follows a change of level. It can be used
    /// only after a level has been started.
    /// </summary>
    public LevelDescription Board => Pigmora2.GameController.Level.currentSubLevel!;

    /// <summary>
    /// Number 12 becomes the key "Levels/Level12", and the text is stored as UTF-8 bytes. A test
    /// can register a number again to put other content in its place.
    /// </summary>
    public static void RegisterLevelFile(int number, string text)
        => Resources.Registry.Register("Levels/Level" + number, new TextAsset("Level" + number, System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The compiler fills in the path of the calling source file, so the Fixtures folder is looked
    /// for beside the caller. The source tree must therefore exist where the tests run.
    /// </summary>
    public static string Fixture(string name, [System.Runtime.CompilerServices.CallerFilePath] string here = "")
        => File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name));

    /// <summary>Requests a level as the game page does and builds its palette.</summary>
    public void Start(int levelNumber, GamePage.GameMode pageMode, int seed = 0)
    {
        // The mode is set before the load, and the palette is built after it because it needs the
        // number of players.
        GamePage.GetMode = pageMode;
        LoadGame.Load(levelNumber, false, seed, 0);
        BuildPalette();
    }

    /// <summary>
    /// Plays a board given as rows of text: digits 1 to 6 are colours, '.' a hole, 'a' and 'b' the
    /// start cells of players 0 and 1, 'x' a cell that is out of play.
    /// </summary>
    public void Start(string[] rows, FigureTypes shape, GameMode mode)
    {
        // Adventure has a single player. Any other mode gets a second one, numbered 1, who is the
        // owner of the 'b' cells.
        var players = mode == GameMode.Adventure
            ? new[] { new BasePlayer() }
            : new[] { new BasePlayer(), new BasePlayer { globalPlayerNumber = 1, arrayNumber = 1 } };
        Pigmora2.GameController.CreateGame(0, mode, new ModeParams(), players, string.Empty, 0);
        // The first row gives the number of columns, so the rows should have equal length; a
        // longer one would index outside the matrix.
        var level = global::Core.NonrandomLevels.CreateTemplate(0, rows.Length, rows[0].Length, 20, true, shape, mode);
        for (var i = 0; i < rows.Length; i++)
        {
            for (var j = 0; j < rows[i].Length; j++)
            {
                var record = level.currentSubLevel!.matrixData[i, j];
                var symbol = rows[i][j];
                // A digit gives its own value, so '3' becomes 3. Start cells and 'x' cells get
                // state 1, since 0 would turn them into holes. Other symbols are not checked, so
                // the rows must keep to the listed ones.
                record.state = symbol switch { '.' => 0, 'a' or 'b' or 'x' => 1, _ => (byte)(symbol - '0') };
                record.isStartPixel = symbol is 'a' or 'b';
                // Symbols other than 'b' get index 0, which matters only where isStartPixel is
                // true.
                record.startPixelIndex = symbol == 'b' ? (byte)1 : (byte)0;
            }
        }

        Pigmora2.GameController.Level = level;
        LevelController.RenderFullLevel(level, 0);
        Pigmora2.GameController.PrepareAnimationGroups();
        // Being out of play is a flag on the cell in matrix and not on its record in matrixData,
        // so it is set in a second pass once the level has been rendered.
        for (var i = 0; i < rows.Length; i++)
        {
            for (var j = 0; j < rows[i].Length; j++)
            {
                level.currentSubLevel!.matrix[i, j].finished = rows[i][j] == 'x';
            }
        }

        BuildPalette();
    }

    /// <summary>A mouse click on the palette button of a colour once the row has stopped sliding, then frames until the step has ended.</summary>
    public void Tap(int color)
    {
        // The click is aimed at where the button stands at that moment, so a row still sliding
        // could move the button away from it.
        Host.RunUntil(() => !Enumerable.Range(0, Palette.Count).Any(k => Tween.IsTweening(Palette.Item(k).Transform)), 600);
        Click(color);
        Settle();
    }

    /// <summary>A mouse click where the button of the colour stands on the screen now.</summary>
    public void Click(int color)
    {
        // First throws when the row has no button of this colour, so a wrong colour fails here and
        // not as a click on nothing.
        var button = Enumerable.Range(0, Palette.Count).Select(Palette.Item).First(item => item.Id == color);
        var screen = Camera.WorldToScreenPoint(button.Transform.Position);
        Host.Click(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A step for the player whose turn it is, as an accepted press makes it, then frames until it has ended.</summary>
    public void Step(int color)
    {
        // The turn passes as soon as the step is made, before frames have run for its animation.
        // MakeStep has to come first, because it takes the player whose turn it still is.
        Pigmora2.GameController.MakeStep((byte)color, Pigmora2.GameController.CurrentPlayer);
        Pigmora2.GameController.NextPlayer();
        Settle();
        // Sixty more frames run after the step flag has cleared, which gives time to whatever the
        // end of a step sets off.
        Host.Step(60);
    }

    public void Settle() => Host.RunUntil(() => !Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep, 600);

    public int[] Row() => Enumerable.Range(0, Palette.Count).Select(k => Palette.Item(k).Id).ToArray();

    /// <summary>The board's owners as rows of text: '0' or '1' for an owner, '-' free, '.' a hole, 'x' out of play.</summary>
    public string[] Owners()
    {
        var board = Board;
        return Enumerable.Range(0, board.x).Select(i => new string(Enumerable.Range(0, board.y).Select(j =>
        {
            var cell = board.matrix[i, j];
            // The order of the tests decides: a hole wins over everything, and an owner wins over
            // out of play, so a finished cell that somebody owns shows the digit. Owner 1 gives
            // '0' + 1, which is '1'.
            return cell.data.state == 0 ? '.' : cell.activated ? (char)('0' + cell.activatedByPlayer) : cell.finished ? 'x' : '-';
        }).ToArray())).ToArray();
    }

    public void Dispose()
    {
        // These events are static: without unsubscribing, this world would stay reachable and go
        // on counting the wins and losses of later tests. The animator is withdrawn for the same
        // reason, before the host goes.
        global::GameController.Victory -= OnVictory;
        global::GameController.Loose -= OnLoss;
        CoreAnimationManager.Register(null);
        Host.Dispose();
    }

    /// <summary>Builds the row as the game page does and shows it until it takes presses.</summary>
    public void BuildPalette()
    {
        // Reads the player count, so a game must have been created first. The row is then handed
        // to a new GameState and shown, and frames run until it accepts presses.
        Palette.Create(Pigmora2.GameController.Players.Length, 6, null);
        Pigmora2.GameController.State = new GameState(Palette);
        Palette.Show(null);
        Host.RunUntil(() => Palette.Interactively, 600);
    }

    private static GameButtonManager MakePalette()
    {
        var row = new GameObject("Palette") { Layer = PageLayer };
        row.Transform.Position = PalettePosition;
        var blocker = new GameObject("Blocker") { Layer = PageLayer };
        blocker.Transform.SetParent(row.Transform, false);
        // The blocker sits one unit away from the row along z, and its box is taller than the 0.8
        // button colliders, so a click on a button can meet the blocker too.
        blocker.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        blocker.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1.5f);
        // The manager is added last, when the row already has its layer, its place and its
        // blocker.
        return row.AddComponent<GameButtonManager>();
    }

    /// <summary>The palette button template under the pool's palette key, as the content lists it.</summary>
    private static void RegisterPaletteButtons()
    {
        var look = TestSkeletons.PaletteButton();
        var settings = new Orvane.ObjectPool.Storage();
        settings.Button.Add(ButtonType.Game, 6, new Template("PaletteButton", root =>
        {
            root.Layer = PageLayer;
            // The skeleton and the collider are on the root before the two palette components are
            // added, so those can find them there. The skeleton asset is made once and shared by
            // the buttons.
            root.AddComponent<SkeletonAnimation>().SkeletonDataAsset = look;
            root.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            root.AddComponent<PaletteButtonComponent>();
            root.AddComponent<PaletteButton>();
        }));
        // The key is built from the type's full name, so moving or renaming the type changes it as
        // well.
        Resources.Registry.Register("ScriptableObjects/" + typeof(Orvane.ObjectPool.Storage).FullName, settings);
    }

    /// <summary>A catalogue with a short clip for every sound name, and the sound switch on.</summary>
    private static void RegisterSounds()
    {
        var catalogue = new SoundResources();
        var group = new SoundGroup("All");
        // Going through the enum gives a newly added sound name its clip without a change here.
        foreach (var name in Enum.GetNames<SoundsNames>())
        {
            catalogue.SoundsList.Add(new SoundClip(group, AudioClip.Create(name, new float[3000], 1, 1000)));
        }

        Resources.Registry.Register(SoundResources.ResourcePath, catalogue);
        // Init runs after the catalogue has been registered, so that it is there to be found.
        SoundResources.Init();
        global::Storage.LocalStorage.Setting.Sound = true;
    }

    private void OnVictory(Reason reason) => Victories++;

    private void OnLoss(Reason reason) => Losses++;

    private void AddCell<T>(PoolObjects pool, int slots) where T : Pixel, new()
        => pool.AddTemplate(new Template(typeof(T).Name, root =>
        {
            var cell = root.AddComponent<T>();
            var item = new GameObject("FieldObject");
            item.Transform.SetParent(root.Transform, false);
            // The child's skeleton component is left without data; the asset is handed to the cell
            // itself.
            item.AddComponent<SkeletonAnimation>();
            cell.fieldObjectSkeleton = item;
            cell.mainSkeletonDataAsset = fieldItemData;
            for (var k = 0; k < slots; k++)
            {
                var bridge = new GameObject("Bridge" + k);
                bridge.Transform.SetParent(root.Transform, false);
                var part = bridge.AddComponent<BridgeComponent>();
                // The same bridge component goes into both lists, so they hold the same objects in
                // the same order.
                cell.initBridges.Add(part);
                cell.bridgesObjects.Add(part);
            }
        }), typeof(T));

    private static void AddPart<T>(PoolObjects pool) where T : Component, new()
        => pool.AddTemplate(new Template(typeof(T).Name, root => root.AddComponent<T>()), typeof(T));

    /// <summary>A board animator whose step animation completes 0.25 s after it starts.</summary>
    public sealed class StepAnimator : ICoreAnimator
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Only AnimateStep is handed a callback, so the other void methods can do nothing without
        /// leaving a caller waiting.
        /// </summary>
        public void PrepareAnimations(bool player, bool enemy)
        {
        }

        public void ShowLevel()
        {
        }

        public void PreStep(BasePlayer player, byte state)
        {
        }

        public void AnimateStep(BasePlayer player, Action complete)
        {
            // Counts steps when they start. The callback comes through a delayed call and not at
            // once, so the step stays open for a while and a test can act in the middle of it, for
            // example with Click.
            Steps++;
            Orvane.DelayedCall.Run(0.25f, complete);
        }

        public void GoBigAnimation(BasePlayer player, Pixel cell, byte state)
        {
        }

        public void GoBigFromFieldAnimation(BasePlayer player, Pixel cell, byte state)
        {
        }

        public void TransferBridgesFromCreateToUpdate(BasePlayer player)
        {
        }

        public void CreateBridge(BasePlayer player)
        {
        }

        public void AddBridgeToGroupAnimation(BasePlayer player, Bridge bridge)
        {
        }

        public void AddBridgeToGroupAnimationLong(BasePlayer player, Bridge bridge)
        {
        }

        public void RemoveBridgeFromGroupAnimationLong(BasePlayer player, Bridge bridge)
        {
        }

        public void RemoveBridgeFromGroupAnimation(Bridge bridge)
        {
        }

        public void RemovePixelFromGroupAnimation(Pixel cell)
        {
        }

        public void AppearAnimation(Pixel cell)
        {
        }

        public void SetPixelColor(Pixel cell)
        {
        }

        public void UpdatePixelColor(Pixel cell)
        {
        }

        public void ClearGroupAnimations(bool player, bool enemy)
        {
        }

        public void SetActiveAnimations(bool active)
        {
        }

        public void SetAutoDisableAnimation()
        {
        }

        public AnimatorType GetAnimatorType() => AnimatorType.Default;

        public void PrepareForFieldItem(BasePlayer player)
        {
        }

        public void AnimateFieldItem(BasePlayer player)
        {
        }

        public void AddPixelToGroupAnimation(BasePlayer player, Pixel pixel)
        {
        }

        public void UpdateBridge(BasePlayer player)
        {
        }

        public void GoBig(BasePlayer player)
        {
        }

        public void TransferGoBigToBigChange(BasePlayer player)
        {
        }

        public System.Collections.IEnumerator MoveToNextIsland(List<Pixel> movePixels, List<Pixel> pixelList)
        {
            // Makes this an iterator that ends on its first move, so the caller gets a real
            // enumerator with no steps in it.
            yield break;
        }

        public void ShowSublevel()
        {
        }

        public void FadePixels()
        {
        }

        public void HidePixel(Pixel pixel)
        {
        }

        public void DoShakePixel(Pixel pixel)
        {
        }

        public void Clear()
        {
        }

        public void GoFillAnimation()
        {
        }
    }
}
