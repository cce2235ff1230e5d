namespace Engine;

/// <summary>A colour with 8-bit channels, as textures and vertex colours keep it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Color32 Lerp(Color32 from, Color32 to, float t) => Color.Lerp(from, to, t);

    /// <summary>The colour as 0xAABBGGRR, the byte order of an RGBA pixel read as a little-endian word.</summary>
    public uint Packed => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f);
}
