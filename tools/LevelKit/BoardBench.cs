using Engine;
using Engine.Hosting;
using Engine.Skeletons;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Support;
using Pigmora2.Core.Levels;

namespace LevelKit;

/// <summary>
/// A headless world that builds boards the way the game does: the level factory colours and tasks a
/// level, the level controller renders it from the board pool and finds every cell's neighbours.
/// Nothing is drawn and no animation plays, so a board can be played thousands of times a second.
/// </summary>
public sealed class BoardBench : IDisposable
{
    public BoardBench()
    {
        Host = new HeadlessHost();
        var pool = new PoolObjects();
        AddCell<SquarePixel>(pool, 4);
        AddCell<CirclePixel>(pool, 8);
        AddCell<HexPixel>(pool, 6);
        AddCell<RhombePixel>(pool, 4);
        AddPart<StartPixelFieldItem>(pool);
        AddPart<GoBigFieldItem>(pool);
        AddPart<PixelShadow>(pool);
        AddPart<PixelFixer>(pool);
        Resources.Registry.Register(PoolObjects.ResourcePath, pool);
        new GameObject("LevelRenderer").AddComponent<LevelRenderer>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>Offers a level file's text under the game's resource path, in place of a shipped one.</summary>
    public static void Offer(int number, string text)
        => Resources.Registry.Register("Levels/Level" + number, new TextAsset("Level" + number, System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Builds campaign level <paramref name="number"/> with the colouring the shared generator gives
    /// from <paramref name="colouring"/>, and makes it the level in play for one player.
    /// </summary>
    public PlayedBoard Build(int number, int colouring)
    {
        Release();
        SharedRandom.InitState(colouring);
        var level = Board.Scripts.Core.CoreManager.CreateLevel(number, false);
        return Start(level);
    }

    /// <summary>Makes a level that is built and coloured the level in play, renders it and hands it over.</summary>
    public PlayedBoard Start(Level level)
    {
        Release();
        var player = new BasePlayer();
        Pigmora2.GameController.CreateGame(level.levelNumber, GameMode.Adventure, new ModeParams(), [player], string.Empty, 0);
        Pigmora2.GameController.Level = level;
        LevelController.RenderFullLevel(level, 0);
        return new PlayedBoard(level, player);
    }

    public void Dispose()
    {
        Release();
        Host.Dispose();
    }

    private static void Release()
    {
        if (Pigmora2.GameController.Level.subLevels.Count > 0 && Pigmora2.GameController.Level.currentSubLevel!.matrix.Length > 0)
        {
            LevelController.ExitFromLevel();
        }
    }

    private static void AddCell<T>(PoolObjects pool, int slots) where T : Pixel, new()
        => pool.AddTemplate(new Template(typeof(T).Name, root =>
        {
            var cell = root.AddComponent<T>();
            var item = new GameObject("FieldObject");
            item.Transform.SetParent(root.Transform, false);
            item.AddComponent<SkeletonAnimation>();
            cell.fieldObjectSkeleton = item;
            for (var k = 0; k < slots; k++)
            {
                var bridge = new GameObject("Bridge" + k);
                bridge.Transform.SetParent(root.Transform, false);
                var part = bridge.AddComponent<BridgeComponent>();
                cell.initBridges.Add(part);
                cell.bridgesObjects.Add(part);
            }
        }), typeof(T));

    private static void AddPart<T>(PoolObjects pool) where T : Component, new()
        => pool.AddTemplate(new Template(typeof(T).Name, root => root.AddComponent<T>()), typeof(T));
}
