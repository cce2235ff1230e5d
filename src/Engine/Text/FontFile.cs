namespace Engine.Text;

/// <summary>
/// The bytes of a font file, on the pinned heap, where the rasteriser can keep a raw pointer into
/// them. Nothing writes them once read, so one file can serve the faces of several fonts, on any
/// thread.
/// </summary>
public sealed class FontFile
{
    private FontFile(byte[] bytes, string source)
    {
        Bytes = bytes;
        Source = source;
    }

    /// <summary>Where the bytes came from, for messages.</summary>
    public string Source { get; }

    internal byte[] Bytes { get; }

    /// <summary>Reads the file straight into pinned memory, with no copy in between.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static FontFile Read(string path)
    {
        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > Array.MaxLength)
        {
            throw new InvalidDataException($"The font \"{path}\" cannot be read: it holds {length} bytes.");
        }

        var bytes = GC.AllocateUninitializedArray<byte>((int)length, pinned: true);
        var read = 0;
        while (read < bytes.Length)
        {
            var count = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            if (count == 0)
            {
                throw new IOException($"The font \"{path}\" ended after {read} of its {length} bytes while it was read.");
            }

            read += count;
        }

        return new FontFile(bytes, path);
    }

    /// <summary>A pinned copy of bytes held elsewhere.</summary>
    public static FontFile Copy(ReadOnlySpan<byte> bytes, string source)
    {
        var copy = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(copy);
        return new FontFile(copy, source);
    }
}
