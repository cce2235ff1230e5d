/*
 * Lets the codec tests spell out expected documents as a mix of numbers, text and ready-made runs
 * of bytes. Of joins the pieces in order, and the other helpers produce runs that can be passed to
 * it.
 */
using System.Text;

namespace Game.Tests.Presentation.OPack;

/// <summary>Builds expected byte vectors from readable pieces.</summary>
internal static class Bytes
{
    /// <summary>
    /// Each int becomes one byte, text becomes its UTF-8 bytes without any length, and byte runs
    /// are copied in. Of(99, "abc") therefore gives four bytes. An int outside 0 to 255 throws
    /// OverflowException through the checked cast, so a wrong expectation is not cut down silently.
    /// A part of another type, even a single byte value, is refused.
    /// </summary>
    public static byte[] Of(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (var part in parts)
        {
            switch (part)
            {
                case int value:
                    bytes.Add(checked((byte)value));
                    break;
                case string text:
                    bytes.AddRange(Encoding.UTF8.GetBytes(text));
                    break;
                case IEnumerable<byte> run:
                    bytes.AddRange(run);
                    break;
                default:
                    throw new ArgumentException($"No byte form for {part.GetType().Name}");
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// Lowest byte first: 25501 is 0x639D, so width 2 gives 9D 63. Bits above the given width are
    /// dropped without an error.
    /// </summary>
    public static byte[] LittleEndian(ulong value, int width)
    {
        var bytes = new byte[width];
        for (var i = 0; i < width; i++)
        {
            bytes[i] = (byte)(value >> (8 * i));
        }
        return bytes;
    }

    /// <summary>A reference to a key of a Tiny first table: one byte below 128, else 128 and the position.</summary>
    public static byte[] KeyInFirstTable(int position) => position < 128 ? [(byte)position] : [128, (byte)position];

    public static byte[] Repeat(byte value, int count) => Enumerable.Repeat(value, count).ToArray();
}
