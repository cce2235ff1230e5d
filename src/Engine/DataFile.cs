using System.Text;

namespace Engine;

/// <summary>
/// Reads the files the game keeps in its data folder. Their text is strict UTF-8: bytes that are
/// not would be turned into replacement characters by a lenient reader, and the next save would
/// write those back over the only copy of what was there. None of them grows anywhere near
/// <see cref="MaxBytes"/>; a larger one is damaged and is not read at all, as reading it whole
/// could end the game for want of memory on every start.
/// </summary>
public static class DataFile
{
    public const long MaxBytes = 16L * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The text of the file, without a byte-order mark; <see cref="DamagedDataFileException"/> when it is not UTF-8.</summary>
    public static string ReadAllText(string path)
    {
        var text = ReadAllBytes(path).AsSpan();
        if (text.StartsWith(ByteOrderMark))
        {
            text = text[ByteOrderMark.Length..];
        }

        try
        {
            return StrictUtf8.GetString(text);
        }
        catch (DecoderFallbackException exception)
        {
            throw new DamagedDataFileException($"\"{path}\" is not UTF-8 text", exception);
        }
    }

    /// <summary>The bytes of the file; <see cref="DamagedDataFileException"/> when it holds more than <see cref="MaxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxBytes)
        {
            throw new DamagedDataFileException($"\"{path}\" holds {stream.Length} bytes, more than the {MaxBytes / (1024 * 1024)} MB a data file may hold");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Writes the file whole or not at all: a temporary file beside it is flushed to the disk and
    /// then renamed over it, so a crash leaves either the old file or the new one, never half of one.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>A name beside the file that no earlier damaged copy holds, so none is ever overwritten.</summary>
    public static string FreeAsideName(string path)
    {
        var stamped = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var aside = stamped;
        for (var copy = 2; Path.Exists(aside); copy++)
        {
            aside = $"{stamped}-{copy}";
        }

        return aside;
    }
}
