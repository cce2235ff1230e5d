namespace Orvane.UI;

/// <summary>
/// An inline picture of the style asset, drawn in the line in place of a picture tag or an emoji.
/// Sizes and offsets are in character sizes unless they say otherwise.
/// </summary>
public sealed class QuadData
{
    // Emoji pictures are laid out as sprites of this many texture pixels per world unit.
    private const float EmojiPixelsPerUnit = 50f;

    private static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    private Sprite? meshOf;
    private Vector2[] vertexes = [];
    private Vector2[] uv = [];

    public Sprite? Sprite;

    /// <summary>Takes the text colour instead of white.</summary>
    public bool IsColored;

    public Vector2 Size = Vector2.One;

    public Vector3 Offset;

    /// <summary>In world units.</summary>
    public Vector3 AdditionalOffset;

    public string Name = "Quad";

    public float Advance;

    /// <summary>Centre the picture vertically on its line.</summary>
    public bool Center;

    public QuadData()
    {
    }

    /// <summary>The entry of an emoji's picture: a sprite over the whole texture, a little below the baseline.</summary>
    public QuadData(Texture2D texture)
    {
        Sprite = new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), EmojiPixelsPerUnit, texture.Name);
        Offset = new Vector3(0f, -texture.Width * 0.125f / EmojiPixelsPerUnit, 0f);
    }

    public Texture2D? Texture => Sprite?.Texture;

    /// <summary>The sprite's corners in world units around its pivot: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] Vertexes
    {
        get
        {
            BuildSpriteMesh();
            return vertexes;
        }
    }

    public int[] Tris => Sprite is null ? [] : QuadTriangles;

    public Vector2[] Uv
    {
        get
        {
            BuildSpriteMesh();
            return uv;
        }
    }

    public float Width => Size.X + Advance + Offset.X + AdditionalOffset.X;

    public Vector3 TopLeftVert => new Vector3(0f, Size.Y, 0f) + Offset + AdditionalOffset;

    public Vector3 TopRightVert => new Vector3(Size.X, Size.Y, 0f) + Offset + AdditionalOffset;

    public Vector3 BottomLeftVert => Offset + AdditionalOffset;

    private void BuildSpriteMesh()
    {
        if (Sprite is not { } sprite)
        {
            vertexes = [];
            uv = [];
            meshOf = null;
            return;
        }

        if (ReferenceEquals(meshOf, sprite))
        {
            return;
        }

        var rect = sprite.Rect;
        var left = -sprite.Pivot.X * rect.Width / sprite.PixelsPerUnit;
        var bottom = -sprite.Pivot.Y * rect.Height / sprite.PixelsPerUnit;
        var right = left + (rect.Width / sprite.PixelsPerUnit);
        var top = bottom + (rect.Height / sprite.PixelsPerUnit);
        vertexes = [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var (u0, v0, u1, v1) = (rect.X / width, rect.Y / height, (rect.X + rect.Width) / width, (rect.Y + rect.Height) / height);
        uv = [new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)];
        meshOf = sprite;
    }
}
