using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Checks the table directory of a TrueType or OpenType file (or of one face of a collection) before
/// the rasteriser reads it: the rasteriser trusts every offset it finds, so a truncated or foreign
/// file must be refused here with a clear message instead of being read past its end.
/// </summary>
internal static class FontFileLayout
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordLength = 16;
    private const int DirectoryHeaderLength = 12;

    private static readonly uint[] OutlineVersions =
    [
        0x00010000, // TrueType outlines
        0x4F54544F, // "OTTO", compact font format outlines
        0x74727565, // "true"
        0x31000000, // "1", old TrueType
    ];

    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>The offset of the face's table directory; throws when the face cannot be read safely.</summary>
    public static int FaceOffset(ReadOnlySpan<byte> data, int faceIndex, string source)
    {
        if (data.Length < DirectoryHeaderLength)
        {
            throw Refuse(source, $"it holds only {data.Length} bytes");
        }

        var offset = DirectoryOffset(data, faceIndex, source);
        var version = ReadUInt32(data, offset);
        if (Array.IndexOf(OutlineVersions, version) < 0)
        {
            throw Refuse(source, "it is not a TrueType or OpenType face");
        }

        CheckTables(data, offset, source);
        return offset;
    }

    private static int DirectoryOffset(ReadOnlySpan<byte> data, int faceIndex, string source)
    {
        if (ReadUInt32(data, 0) != CollectionTag)
        {
            return faceIndex == 0
                ? 0
                : throw Refuse(source, $"it holds one face, and face {faceIndex} was asked for");
        }

        var faceCount = ReadUInt32(data, 8);
        if (faceIndex < 0 || faceIndex >= faceCount || DirectoryHeaderLength + (4L * (faceIndex + 1)) > data.Length)
        {
            throw Refuse(source, $"it holds {faceCount} faces, and face {faceIndex} was asked for");
        }

        var offset = ReadUInt32(data, DirectoryHeaderLength + (4 * faceIndex));
        return offset <= data.Length - DirectoryHeaderLength
            ? (int)offset
            : throw Refuse(source, $"face {faceIndex} starts past the end of the file");
    }

    private static void CheckTables(ReadOnlySpan<byte> data, int offset, string source)
    {
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[(offset + 4)..]);
        var recordsEnd = offset + DirectoryHeaderLength + (tableCount * TableRecordLength);
        if (recordsEnd > data.Length)
        {
            throw Refuse(source, "its table directory runs past the end of the file");
        }

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var record = offset + DirectoryHeaderLength; record < recordsEnd; record += TableRecordLength)
        {
            var tag = System.Text.Encoding.ASCII.GetString(data.Slice(record, 4));
            var start = ReadUInt32(data, record + 8);
            var length = ReadUInt32(data, record + 12);
            if ((ulong)start + length > (ulong)data.Length)
            {
                throw Refuse(source, $"its table \"{tag}\" runs past the end of the file");
            }

            found.Add(tag);
        }

        var missing = RequiredTables.Where(tag => !found.Contains(tag)).ToList();
        if (!found.Contains("CFF ") && !(found.Contains("glyf") && found.Contains("loca")))
        {
            missing.Add("glyf");
        }

        if (missing.Count > 0)
        {
            throw Refuse(source, $"it lacks the tables {string.Join(", ", missing)}");
        }
    }

    private static uint ReadUInt32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);

    private static InvalidDataException Refuse(string source, string reason) => new($"The font \"{source}\" cannot be read: {reason}.");
}
