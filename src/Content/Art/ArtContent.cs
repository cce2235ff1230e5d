using Engine.Sprites;

namespace Content.Art;

/// <summary>Registers the painted atlas and the skeletons made from it.</summary>
public static class ArtContent
{
    public static void Register()
    {
        SkeletonDocuments.InstallDecoder();
        var registry = Resources.Registry;
        registry.Register(ShapeAtlas.ResourcePath, ShapeAtlas.Paint);
        registry.Register(ShadowAtlas.ResourcePath, ShadowAtlas.Paint);
        registry.Register(CellSkeleton.ResourcePath, () => SkeletonDocuments.MakeAsset("cell", CellSkeleton.Tree(), Atlas()));
        registry.Register(FieldItemSkeleton.ResourcePath, () => SkeletonDocuments.MakeAsset("field_item", FieldItemSkeleton.Tree(), Atlas()));
        registry.Register(PaletteButtonSkeleton.ResourcePath, () => SkeletonDocuments.MakeAsset("palette_button", PaletteButtonSkeleton.Tree(), Atlas()));
        ArtShowcaseScene.Register();
    }

    /// <summary>The registered shape atlas of the running world.</summary>
    public static SpriteCollection Atlas() => Resources.Load<SpriteCollection>(ShapeAtlas.ResourcePath)
        ?? throw new InvalidOperationException($"The atlas '{ShapeAtlas.ResourcePath}' is not registered; install the game's content first.");
}
