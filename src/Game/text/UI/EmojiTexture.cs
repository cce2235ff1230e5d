using Platform.Emoji;

namespace Orvane.UI;

/// <summary>The picture of one emoji: a texture that the device's emoji painter draws once.</summary>
public sealed class EmojiTexture
{
    public const int MinSize = 8;

    public const int MaxSize = 256;

    private readonly Texture2D _texture;

    // The pixels as the painter writes them: rows from the bottom, four bytes (red, green, blue, alpha) each.
    private readonly byte[] _buffer;

    public EmojiTexture(string text, int size)
        : this(text, size, size)
    {
    }

    public EmojiTexture(string text, int width, int height)
    {
        width = Math.Clamp(width, MinSize, MaxSize);
        height = Math.Clamp(height, MinSize, MaxSize);
        _texture = new Texture2D(width, height, "Emoji " + text) { FilterMode = FilterMode.Bilinear };
        _buffer = new byte[width * height * 4];
        Render(text);
        Length = text.Length;
    }

    /// <summary>The number of UTF-16 code units of the emoji's text.</summary>
    public int Length { get; }

    public Texture2D Texture => _texture;

    public static implicit operator Texture2D?(EmojiTexture? emoji) => emoji?._texture;

    public void Render(string text)
    {
        EmojiPainter.Render(text, _buffer, _texture.Width, _texture.Height, true);
        var pixels = _texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var at = i * 4;
            pixels[i] = new Color32(_buffer[at], _buffer[at + 1], _buffer[at + 2], _buffer[at + 3]);
        }

        _texture.Apply();
    }
}
