using Engine.Sprites;

namespace Content.Art;

/// <summary>Registers the painted atlases and the skeletons made from them, all made ahead on other cores.</summary>
public static class ArtContent
{
    public static void Register()
    {
        SkeletonDocuments.InstallDecoder();
        var registry = Resources.Registry;
        registry.Register(ShapeAtlas.ResourcePath, MadeAhead.Start(ShapeAtlas.ResourcePath, ShapeAtlas.Paint));
        registry.Register(ShadowAtlas.ResourcePath, MadeAhead.Start(ShadowAtlas.ResourcePath, ShadowAtlas.Paint));
        registry.Register(CellSkeleton.ResourcePath, SkeletonDocuments.Ahead("cell", CellSkeleton.Tree));
        registry.Register(FieldItemSkeleton.ResourcePath, SkeletonDocuments.Ahead("field_item", FieldItemSkeleton.Tree));
        registry.Register(PaletteButtonSkeleton.ResourcePath, SkeletonDocuments.Ahead("palette_button", PaletteButtonSkeleton.Tree));
        ArtShowcaseScene.Register();
    }

    /// <summary>The registered shape atlas of the running world.</summary>
    public static SpriteCollection Atlas() => Resources.Load<SpriteCollection>(ShapeAtlas.ResourcePath)
        ?? throw new InvalidOperationException($"The atlas '{ShapeAtlas.ResourcePath}' is not registered; install the game's content first.");
}
