using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>
/// The bytes of a font file, in memory of their own outside the collected heap: the rasteriser
/// keeps a raw pointer into them, and the game's fonts (some 15 MB) would otherwise count towards
/// the collections of the start. Nothing writes them once read, so one file can serve the faces
/// of several fonts, on any thread. The memory goes with the last face that reads it.
/// </summary>
public sealed unsafe class FontFile
{
    private readonly byte* bytes;

    private FontFile(byte* bytes, int length, string source)
    {
        this.bytes = bytes;
        Length = length;
        Source = source;
    }

    ~FontFile() => NativeMemory.Free(bytes);

    /// <summary>Where the bytes came from, for messages.</summary>
    public string Source { get; }

    public int Length { get; }

    internal byte* Start => bytes;

    internal ReadOnlySpan<byte> Bytes => new(bytes, Length);

    /// <summary>Reads the file straight into its memory, with no copy in between.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static FontFile Read(string path)
    {
        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > Array.MaxLength)
        {
            throw new InvalidDataException($"The font \"{path}\" cannot be read: it holds {length} bytes.");
        }

        var memory = (byte*)NativeMemory.Alloc((nuint)Math.Max(1L, length));
        try
        {
            var span = new Span<byte>(memory, (int)length);
            var read = 0;
            while (read < span.Length)
            {
                var count = RandomAccess.Read(handle, span[read..], read);
                if (count == 0)
                {
                    throw new IOException($"The font \"{path}\" ended after {read} of its {length} bytes while it was read.");
                }

                read += count;
            }
        }
        catch
        {
            NativeMemory.Free(memory);
            throw;
        }

        return new FontFile(memory, (int)length, path);
    }

    /// <summary>A copy of bytes held elsewhere.</summary>
    public static FontFile Copy(ReadOnlySpan<byte> bytes, string source)
    {
        var memory = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, bytes.Length));
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        return new FontFile(memory, bytes.Length, source);
    }
}
