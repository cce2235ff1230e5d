using Engine.Sprites;

/// <summary>Sizes a sliced sprite so that its width, its height or both span the screen.</summary>
public class SlicedSpriteScaler : SpriteKitScalerBase<SlicedSprite>
{
    public bool ScaleWidth { get; set; }

    public bool ScaleHeight { get; set; }

    /// <summary>The sprite's size in pixels at which it spans one picture size.</summary>
    public Vector2 SpriteSize { get; set; }

    public override void Validate()
    {
        if (ScaleWidth || ScaleHeight)
        {
            Scale();
        }
    }

    protected override void ProcessScale()
    {
        var extents = Camera!.ScreenExtents.Size;
        var picture = PictureSize;
        var dimensions = Sprite!.Dimensions;
        if (ScaleWidth)
        {
            dimensions.X = MathF.Ceiling(SpriteSize.X * (extents.X / picture.X));
        }

        if (ScaleHeight)
        {
            dimensions.Y = MathF.Ceiling(SpriteSize.Y * (extents.Y / picture.Y));
        }

        Sprite.Dimensions = dimensions;
    }
}
