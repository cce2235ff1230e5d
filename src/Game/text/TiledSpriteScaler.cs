using Engine.Sprites;

/// <summary>Sizes a tiled sprite so that its width, its height or both span the screen, in screen pixels.</summary>
public class TiledSpriteScaler : SpriteKitScalerBase<TiledSprite>
{
    public bool ScaleWidth { get; set; }

    public bool ScaleHeight { get; set; }

    public override void Validate()
    {
        if (ScaleWidth || ScaleHeight)
        {
            Scale();
        }
    }

    protected override void ProcessScale()
    {
        var camera = Camera!;
        var extents = camera.ScreenExtents.Size;
        var dimensions = Sprite!.Dimensions;
        if (ScaleWidth)
        {
            dimensions.X = (extents.X / camera.OrthographicPixelSize) + Offset.X;
        }

        if (ScaleHeight)
        {
            dimensions.Y = (extents.Y / camera.OrthographicPixelSize) + Offset.Y;
        }

        Sprite.Dimensions = dimensions;
    }
}
