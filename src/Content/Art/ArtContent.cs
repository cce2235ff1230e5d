using Engine.Sprites;

namespace Content.Art;

/// <summary>Registers the painted atlases and the skeletons made from them, all made ahead on other cores.</summary>
public static class ArtContent
{
    public static void Register()
    {
        SkeletonDocuments.InstallDecoder();
        var registry = Resources.Registry;
        registry.Register(ShapeAtlas.ResourcePath, Ahead(ShapeAtlas.ResourcePath, ShapeAtlas.AtlasName, ShapeAtlas.Pieces, AtlasPainter.DefaultPixelsPerUnit));
        registry.Register(ShadowAtlas.ResourcePath, Ahead(ShadowAtlas.ResourcePath, ShadowAtlas.AtlasName, ShadowAtlas.Pieces, ShadowAtlas.PixelsPerUnit));
        registry.Register(CellSkeleton.ResourcePath, SkeletonDocuments.Ahead("cell", CellSkeleton.Tree));
        registry.Register(FieldItemSkeleton.ResourcePath, SkeletonDocuments.Ahead("field_item", FieldItemSkeleton.Tree));
        registry.Register(PaletteButtonSkeleton.ResourcePath, SkeletonDocuments.Ahead("palette_button", PaletteButtonSkeleton.Tree));
        ArtShowcaseScene.Register();
    }

    // The normal atlas is painted from the start, as the first pages draw it. The double-resolution
    // one, four times the painting and drawn only by small boards, waits until the window is open.
    private static Func<SpriteCollection> Ahead(string key, string name, IReadOnlyList<ArtPiece> pieces, float pixelsPerUnit)
    {
        var normal = MadeAhead.Start(key, () => AtlasPainter.PaintAt(name, pieces, 1, pixelsPerUnit));
        var twice = MadeAhead.Hold(key + "@2x", () => AtlasPainter.PaintAt(name, pieces, 2, pixelsPerUnit));
        return () => new SpriteCollection(name, normal(), twice);
    }

    /// <summary>The registered shape atlas of the running world.</summary>
    public static SpriteCollection Atlas() => Resources.Load<SpriteCollection>(ShapeAtlas.ResourcePath)
        ?? throw new InvalidOperationException($"The atlas '{ShapeAtlas.ResourcePath}' is not registered; install the game's content first.");
}
