/*
 * Measures one board turn and one computer move on a board built once per size. Setup fills the
 * pool and the palette, builds a level with two start cells, publishes it through the static
 * GameController and warms it up. Step then keeps recolouring that same level, so each call starts
 * from the board the previous one left, and ComputerChoice reads the level from the same static
 * place. Setup must finish first, since both benchmarks use the level, players and palette it
 * stores.
 */
using BenchmarkDotNet.Attributes;
using Core.GameState;
using Engine;
using Engine.Hosting;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Support;
using Pigmora2.Core.Levels;

namespace Benchmarks;

/// <summary>One board step (recolour, flood, end check) and the computer's choice, by board size.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private HeadlessHost host = null!;
    private GameButtonManager palette = null!;
    private BasePlayer player = null!;
    private BasePlayer computer = null!;
    /// <summary>
    /// Step advances this before using it, so the first step plays colour 2 and colour 1 comes
    /// after 6.
    /// </summary>
    private byte nextColor = 1;

    /// <summary>Square boards of Size by Size cells; 0 stands for the largest two-player board, 11 by 13 hexagons.</summary>
    [Params(8, 30, 255, 0)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();

        // The palette takes its buttons from the pool and places them through the page camera.
        Content.GameContent.Install();
        Engine.Scenes.SceneManager.LoadScene("Cameras", Engine.Scenes.LoadSceneMode.Additive);
        var pool = new PoolObjects();
        AddCell<SquarePixel>(pool, 4);
        AddCell<HexPixel>(pool, 6);
        pool.AddTemplate(new Template("Start", root => root.AddComponent<StartPixelFieldItem>()), typeof(StartPixelFieldItem));
        pool.AddTemplate(new Template("Shadow", root => root.AddComponent<PixelShadow>()), typeof(PixelShadow));
        Resources.Registry.Register(PoolObjects.ResourcePath, pool);
        new GameObject("LevelRenderer").AddComponent<LevelRenderer>();
        palette = new GameObject("Palette").AddComponent<GameButtonManager>();

        var (rows, columns, shape) = Size == 0 ? (11, 13, FigureTypes.Hexagon) : (Size, Size, FigureTypes.Square);
        player = new BasePlayer();
        // The number 1 pairs the computer with the start cell whose startPixelIndex is set to 1
        // below.
        computer = new BasePlayer { globalPlayerNumber = 1, arrayNumber = 1 };
        Pigmora2.GameController.CreateGame(0, GameMode.Adventure, new ModeParams(), [player, computer], string.Empty, 0);
        var level = global::Core.NonrandomLevels.CreateTemplate(0, rows, columns, 255, false, shape, GameMode.PvE);
        var records = level.currentSubLevel!.matrixData;
        records[0, 0].isStartPixel = true;
        records[rows - 1, columns - 1].isStartPixel = true;
        records[rows - 1, columns - 1].startPixelIndex = 1;
        // Seeding has to come before the colours are generated to have any effect on them.
        SharedRandom.InitState(42);
        LevelRenderer.GenerateRandomColorsFullLevel(level, false);
        Pigmora2.GameController.Level = level;
        LevelController.RenderFullLevel(level, 0);
        palette.Create(2, 6, null);
        // Step cycles through colours 1 to 6, so a palette of another size would measure a
        // different game.
        if (palette.Count != 6)
        {
            throw new InvalidOperationException($"The palette holds {palette.Count} buttons instead of 6.");
        }
        Pigmora2.GameController.State = new GameState(palette);
        GameLogic.ColorStartPixels(level, 1, player);
        // Twelve steps are two rounds of the six colours, which brings nextColor back to 1.
        for (var warm = 0; warm < 12; warm++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Step()
    {
        var level = Pigmora2.GameController.Level;
        nextColor = (byte)((nextColor % 6) + 1);
        GameLogic.MadeStep(level, nextColor, player, static () => { });
        var check = GameLogic.CheckFinish(player, level);
        // CheckFinish hands back an enumerator, so its body runs only when advanced; one MoveNext
        // takes it to its first yield or its end.
        check.MoveNext();
        // The level is reused, so a finished flag left by the check would carry over into the next
        // step.
        Pigmora2.GameController.Finished = false;
    }

    [Benchmark]
    public byte ComputerChoice() => AI.ChooseColor(Pigmora2.GameController.Level, computer, palette);

    /// <summary>
    /// Builds a template whose cell gets one bridge per slot, 4 for squares and 6 for hexagons; the
    /// same bridge objects go into both lists.
    /// </summary>
    private static void AddCell<T>(PoolObjects pool, int slots) where T : Pixel, new()
        => pool.AddTemplate(new Template(typeof(T).Name, root =>
        {
            var cell = root.AddComponent<T>();
            for (var k = 0; k < slots; k++)
            {
                var bridge = new GameObject("Bridge" + k).AddComponent<BridgeComponent>();
                bridge.Transform.SetParent(root.Transform, false);
                cell.initBridges.Add(bridge);
                cell.bridgesObjects.Add(bridge);
            }
        }), typeof(T));
}
