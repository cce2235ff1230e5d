using System.Text;

namespace Engine;

/// <summary>
/// Reads the files the game keeps in its data folder. Their text is strict UTF-8: bytes that are
/// not would be turned into replacement characters by a lenient reader, and the next save would
/// write those back over the only copy of what was there.
/// </summary>
public static class DataFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The text of the file, without a byte-order mark; <see cref="DamagedDataFileException"/> when it is not UTF-8.</summary>
    public static string ReadAllText(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var text = bytes.AsSpan();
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
}
