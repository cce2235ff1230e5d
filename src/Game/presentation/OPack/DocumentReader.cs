using System.Buffers.Binary;
using System.Text;

namespace OPack;

/// <summary>
/// Little-endian reads over a document's bytes. Every read and every announced length is checked
/// against what is left, so a truncated or lying document fails before anything is allocated for it.
/// </summary>
internal sealed class DocumentReader(byte[] data)
{
    private int position;

    public int Remaining => data.Length - position;

    /// <summary>Fails unless at least <paramref name="count"/> bytes are left.</summary>
    public void Require(long count)
    {
        if (count > Remaining)
        {
            throw new EndOfStreamException();
        }
    }

    public byte ReadByte()
    {
        Require(1);
        return data[position++];
    }

    public sbyte ReadSByte() => unchecked((sbyte)ReadByte());

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>An unsigned number of 1, 2 or 4 bytes.</summary>
    public uint ReadUnsigned(int width) => width switch
    {
        1 => ReadByte(),
        2 => ReadUInt16(),
        _ => ReadUInt32(),
    };

    public string ReadUtf8(long byteCount)
    {
        Require(byteCount);
        return byteCount == 0 ? string.Empty : Encoding.UTF8.GetString(Take((int)byteCount));
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        Require(count);
        var span = new ReadOnlySpan<byte>(data, position, count);
        position += count;
        return span;
    }
}
