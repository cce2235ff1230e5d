/*
 * Builds the pool asset on request. Register hands Make to the resource registry as a factory, and
 * Make passes one new PoolObjects through the delegates in Templates, in array order. Each
 * delegate adds its templates to that same instance, AddBoardTemplates for the board and a lambda
 * for the fader. The class keeps no pool of its own, so every call to Make returns a separate one.
 */
using Pigmora2;
using Pigmora2.Core.Levels.LevelSticker;
using Pigmora2.UI.Core.GUI.Mechanics.Carpet;

namespace Content.Board;

/// <summary>
/// The board pool's asset at "Pool/PoolObjects": every template the board takes from it, and the
/// screen fader that the interface pools there too.
/// </summary>
public static class BoardPool
{
    // Each entry adds its templates to the asset when a world makes it.
    private static readonly Action<PoolObjects>[] Templates = [AddBoardTemplates, pool => Widgets.WidgetShowcaseScene.AddFaderTo(pool)];

    public static void Register() => Resources.Registry.Register(PoolObjects.ResourcePath, Make);

    public static PoolObjects Make()
    {
        var pool = new PoolObjects();
        // A further group of templates joins the asset by becoming another entry in Templates;
        // this loop stays as it is.
        foreach (var add in Templates)
        {
            add(pool);
        }

        return pool;
    }

    private static void AddBoardTemplates(PoolObjects pool)
    {
        // Cell shapes share one factory method, so only the FigureTypes value ties a template to
        // its type: Hexagon goes with HexPixel. A mismatched pair would still compile.
        pool.AddTemplate(BoardTemplates.Cell(FigureTypes.Square), typeof(SquarePixel));
        pool.AddTemplate(BoardTemplates.Cell(FigureTypes.Circle), typeof(CirclePixel));
        pool.AddTemplate(BoardTemplates.Cell(FigureTypes.Hexagon), typeof(HexPixel));
        pool.AddTemplate(BoardTemplates.Cell(FigureTypes.Rhombe), typeof(RhombePixel));
        pool.AddTemplate(BoardTemplates.Shadow(), typeof(PixelShadow));
        pool.AddTemplate(BoardTemplates.Corner(), typeof(PixelFixer));
        pool.AddTemplate(BoardTemplates.StartMarker(), typeof(Pigmora2.Core.GameFiledItems.Support.StartPixelFieldItem));
        pool.AddTemplate(BoardTemplates.GoBigMarker(), typeof(Pigmora2.Core.GameFiledItems.Support.GoBigFieldItem));
        pool.AddTemplate(BoardTemplates.GroupHolder(), typeof(AppearSceletonPoolable));
        pool.AddTemplate(BoardTemplates.StickerCell(), typeof(StickerPixelView));
        // From here the type is written twice, as the generic argument and in typeof; change both
        // together.
        pool.AddTemplate(BoardTemplates.Intro<BackGroupAnimation>(), typeof(BackGroupAnimation));
        pool.AddTemplate(BoardTemplates.Intro<AppearGroupAnimation>(), typeof(AppearGroupAnimation));
        pool.AddTemplate(BoardTemplates.Intro<StartPixelGroupAnimation>(), typeof(StartPixelGroupAnimation));
        pool.AddTemplate(BoardTemplates.Intro<AppearBridgeGroupAnimation>(), typeof(AppearBridgeGroupAnimation));
        pool.AddTemplate(BoardTemplates.Intro<ChangeGroupAnimation>(), typeof(ChangeGroupAnimation));
        pool.AddTemplate(BoardTemplates.Part<WallView>(), typeof(WallView));
        pool.AddTemplate(BoardTemplates.Part<CarpetGroupView>(), typeof(CarpetGroupView));
        pool.AddTemplate(BoardTemplates.Part<CarpetItemView>(), typeof(CarpetItemView));
    }
}
