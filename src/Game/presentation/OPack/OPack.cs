using System.Globalization;
using System.Text;

namespace OPack;

/// <summary>
/// Compact binary form of a JSON-like document tree. Every map key, and by default every scalar value,
/// is stored once in index tables ahead of the tree, and the tree refers to them by table and position.
/// One instance serves one document at a time; it is not shared between threads, and after a failure
/// it is ready for the next document.
/// </summary>
/// <remarks>
/// Trees handed to <see cref="Encode"/> and returned by <see cref="Decode"/> are built from:
/// <list type="bullet">
/// <item>maps: <see cref="IDictionary{TKey, TValue}"/> of <see cref="string"/> to <see cref="object"/>
/// (decoded as <see cref="Dictionary{TKey, TValue}"/> of <see cref="string"/> to <see cref="object"/>, in document order);</item>
/// <item>arrays: any <see cref="IList"/> (decoded as <see cref="List{T}"/> of <see cref="object"/>);</item>
/// <item>integers that keep their width and signedness: <see cref="sbyte"/>, <see cref="short"/>, <see cref="int"/>,
/// <see cref="long"/>, <see cref="byte"/>, <see cref="ushort"/>, <see cref="uint"/>, <see cref="ulong"/>;</item>
/// <item><see cref="float"/>, <see cref="double"/>, <see cref="string"/>, <see cref="bool"/>, null;</item>
/// <item>date-times: <see cref="DateTime"/>, always decoded with <see cref="DateTimeKind.Utc"/>.</item>
/// </list>
/// Entries of the index tables are shared: two references to one entry decode to the same object.
/// </remarks>
public sealed class OPack
{
    public const int MaskBit8 = 128;
    public const int Mask5Bits = 31;
    public const int Mask7Bits = 127;
    public const int MaxSpecialTables = 32;

    /// <summary>
    /// Deepest nesting of maps and arrays that is read or written. Skeleton data nests about ten deep;
    /// the bound keeps a hostile document (or a tree that contains itself) from exhausting the stack.
    /// </summary>
    public const int MaxDepth = 64;

    /// <summary>Scalar values go into value tables and the tree refers to them.</summary>
    public bool indexValues = true;

    /// <summary>Most key tables a key set may be split into; a larger set goes into one wider table.</summary>
    public int maxTableSplitForKey = 100;

    /// <summary>Most value tables a value set may be split into; a larger set goes into one wider table.</summary>
    public int maxTableSplitForValue = 150;

    /// <summary>Value references to tables 0 to 31 use the one-byte short form.</summary>
    public bool writeOptimizedIndexedTypes = true;

    private List<IndexTable> mIndexTables = [];
    private Dictionary<object, (int Table, int Position)> mPositions = new(IndexedValueComparer.Instance);
    private DocumentReader? mReader;
    private BinaryWriter? mWriter;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private DocumentReader Reader => mReader!;
    private BinaryWriter Writer => mWriter!;

    /// <summary>Encodes a document tree whose root may be any supported value (see the type's remarks).</summary>
    public byte[] Encode(object? data)
    {
        try
        {
            BuildTables(data);
            using var stream = new MemoryStream();
            mWriter = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
            Writer.Write((byte)mIndexTables.Count);
            foreach (var table in mIndexTables)
            {
                WriteTable(table);
            }
            WriteElement(data, 0);
            Writer.Flush();
            return stream.ToArray();
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>
    /// Decodes a document into a tree of the types listed in the type's remarks. Fails with an
    /// <see cref="Exception"/> carrying the codec's message for a bad table type, element code or table
    /// index; <see cref="EndOfStreamException"/> when the document ends early or announces more than it
    /// holds; <see cref="ArgumentException"/> for a repeated key in one map;
    /// <see cref="ArgumentOutOfRangeException"/> for a position past its table's end or an impossible
    /// date-time; <see cref="InvalidCastException"/> for a key that is not a string; and
    /// <see cref="InvalidDataException"/> for nesting deeper than <see cref="MaxDepth"/>.
    /// </summary>
    public object? Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            mReader = new DocumentReader(data);
            int tableCount = Reader.ReadByte();
            var tables = new List<IndexTable>(tableCount);
            for (var i = 0; i < tableCount; i++)
            {
                tables.Add(ReadTable());
            }
            // Entries are read while no table is visible, so an entry that refers to a table fails
            // instead of letting a document multiply itself through chains of shared entries.
            mIndexTables = tables;
            return ReadElement(0);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>
    /// Writes the code of a map, array or string (named by its 8-bit code) that has
    /// <paramref name="count"/> entries, elements or bytes, in the narrowest form that holds the count.
    /// </summary>
    internal static void EncodeTypeWithPrecision(BinaryWriter writer, ElementType type, int count)
    {
        var shortFirst = type switch
        {
            ElementType.Map8 => ElementType.Map5First,
            ElementType.Array8 => ElementType.Array5First,
            ElementType.String8 => ElementType.String5First,
            _ => throw new Exception("Invalid use of EncodeTypeWithPrecision"),
        };
        if (count <= Mask5Bits)
        {
            writer.Write((byte)((int)shortFirst + count));
        }
        else if (count <= byte.MaxValue)
        {
            writer.Write((byte)type);
            writer.Write((byte)count);
        }
        else if (count <= ushort.MaxValue)
        {
            writer.Write((byte)(type + 1));
            writer.Write((ushort)count);
        }
        else
        {
            writer.Write((byte)(type + 2));
            writer.Write((uint)count);
        }
    }

    private void Reset()
    {
        mIndexTables = [];
        mPositions = new(IndexedValueComparer.Instance);
        mReader = null;
        mWriter?.Dispose();
        mWriter = null;
    }

    private static void EnterContainer(int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new InvalidDataException($"Maps and arrays nest deeper than {MaxDepth} levels");
        }
    }

    private void BuildTables(object? data)
    {
        var keys = new DistinctValues();
        var values = new DistinctValues();
        Collect(data, keys, values, 0);
        mIndexTables =
        [
            .. IndexTable.FromCollection(keys.Items, maxTableSplitForKey),
            .. IndexTable.FromCollection(values.Items, maxTableSplitForValue),
        ];
        if (mIndexTables.Count > byte.MaxValue)
        {
            throw new InvalidOperationException(
                $"A document holds at most {byte.MaxValue} index tables; this one would need {mIndexTables.Count}");
        }
        for (var table = 0; table < mIndexTables.Count; table++)
        {
            var entries = mIndexTables[table].entries;
            for (var position = 0; position < entries.Count; position++)
            {
                mPositions.TryAdd(entries[position]!, (table, position));
            }
        }
    }

    private void Collect(object? value, DistinctValues keys, DistinctValues values, int depth)
    {
        switch (value)
        {
            case null or bool or sbyte or byte:
                return;
            case IDictionary<string, object?> map:
                EnterContainer(depth);
                foreach (var (key, item) in map)
                {
                    keys.Add(key);
                    Collect(item, keys, values, depth + 1);
                }
                return;
            case IList list:
                EnterContainer(depth);
                foreach (var item in list)
                {
                    Collect(item, keys, values, depth + 1);
                }
                return;
            default:
                if (indexValues)
                {
                    values.Add(value);
                }
                return;
        }
    }

    private void WriteTable(IndexTable table)
    {
        Writer.Write((byte)table.type);
        WriteUnsigned(table.Width, table.entries.Count);
        foreach (var entry in table.entries)
        {
            WriteFull(entry!);
        }
    }

    private void WriteElement(object? value, int depth)
    {
        switch (value)
        {
            case null:
                WriteCode(ElementType.Null);
                break;
            case bool flag:
                WriteCode(flag ? ElementType.True : ElementType.False);
                break;
            case sbyte number:
                WriteCode(ElementType.Int8);
                Writer.Write(number);
                break;
            case byte number:
                WriteCode(ElementType.UInt8);
                Writer.Write(number);
                break;
            case IDictionary<string, object?> map:
                EnterContainer(depth);
                EncodeTypeWithPrecision(Writer, ElementType.Map8, map.Count);
                foreach (var (key, item) in map)
                {
                    WriteKeyReference(key);
                    WriteElement(item, depth + 1);
                }
                break;
            case IList list:
                EnterContainer(depth);
                EncodeTypeWithPrecision(Writer, ElementType.Array8, list.Count);
                foreach (var item in list)
                {
                    WriteElement(item, depth + 1);
                }
                break;
            default:
                if (indexValues)
                {
                    WriteReference(value);
                }
                else
                {
                    WriteFull(value);
                }
                break;
        }
    }

    private void WriteKeyReference(string key)
    {
        if (!mPositions.TryGetValue(key, out var at))
        {
            throw new Exception("Key was not found in tables");
        }
        if (at.Table == 0 && at.Position < MaskBit8)
        {
            Writer.Write((byte)at.Position);
            return;
        }
        if (at.Table >= MaskBit8)
        {
            throw new Exception("Key must have table index less than 128");
        }
        Writer.Write((byte)(MaskBit8 + at.Table));
        WriteUnsigned(mIndexTables[at.Table].Width, at.Position);
    }

    private void WriteReference(object value)
    {
        if (!mPositions.TryGetValue(value, out var at))
        {
            throw new Exception(
                $"Indexed value not found in tables: {Convert.ToString(value, CultureInfo.InvariantCulture)}, type: {value.GetType().Name}");
        }
        if (writeOptimizedIndexedTypes && at.Table < MaxSpecialTables)
        {
            Writer.Write((byte)((int)ElementType.Indexed5First + at.Table));
        }
        else
        {
            WriteCode(ElementType.Indexed);
            Writer.Write((byte)at.Table);
        }
        WriteUnsigned(mIndexTables[at.Table].Width, at.Position);
    }

    private void WriteFull(object value)
    {
        switch (value)
        {
            case string text:
                var bytes = StrictBytes(text);
                EncodeTypeWithPrecision(Writer, ElementType.String8, bytes.Length);
                Writer.Write(bytes);
                break;
            case DateTime date:
                WriteCode(ElementType.DateTime);
                Writer.Write(date.ToFileTimeUtc());
                break;
            case short number:
                WriteCode(ElementType.Int16);
                Writer.Write(number);
                break;
            case int number:
                WriteCode(ElementType.Int32);
                Writer.Write(number);
                break;
            case long number:
                WriteCode(ElementType.Int64);
                Writer.Write(number);
                break;
            case ushort number:
                WriteCode(ElementType.UInt16);
                Writer.Write(number);
                break;
            case uint number:
                WriteCode(ElementType.UInt32);
                Writer.Write(number);
                break;
            case ulong number:
                WriteCode(ElementType.UInt64);
                Writer.Write(number);
                break;
            case float number:
                WriteCode(ElementType.Float);
                Writer.Write(number);
                break;
            case double number:
                WriteCode(ElementType.Double);
                Writer.Write(number);
                break;
            default:
                throw new Exception("Invalid type found while encoding: " + value.GetType().Name);
        }
    }

    /// <summary>
    /// A lone surrogate has no UTF-8 form: a lenient encoder would write a replacement character,
    /// so the text would come back changed and two keys that differ only there would collide.
    /// </summary>
    private static byte[] StrictBytes(string text)
    {
        try
        {
            return StrictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException exception)
        {
            throw new Exception(string.Format(CultureInfo.InvariantCulture,
                "Invalid string found while encoding: lone surrogate U+{0:X4} at position {1}", (int)exception.CharUnknown, exception.Index), exception);
        }
    }

    private void WriteCode(ElementType code) => Writer.Write((byte)code);

    private void WriteUnsigned(int width, int value)
    {
        switch (width)
        {
            case 1:
                Writer.Write((byte)value);
                break;
            case 2:
                Writer.Write((ushort)value);
                break;
            default:
                Writer.Write((uint)value);
                break;
        }
    }

    private IndexTable ReadTable()
    {
        var type = Reader.ReadByte();
        if (type is < (byte)IndexTable.Type.Tiny or > (byte)IndexTable.Type.Normal)
        {
            throw new Exception("Invalid index table type found");
        }
        var count = Reader.ReadUnsigned(IndexTable.WidthOf((IndexTable.Type)type));
        Reader.Require(count); // every entry takes at least its code byte
        var entries = new List<object?>((int)count);
        for (var i = 0u; i < count; i++)
        {
            entries.Add(ReadElement(0));
        }
        return new IndexTable((IndexTable.Type)type, entries);
    }

    private object? ReadElement(int depth)
    {
        var code = Reader.ReadByte();
        return code switch
        {
            (byte)ElementType.Null => null,
            (byte)ElementType.True => BoxedTrue,
            (byte)ElementType.False => BoxedFalse,
            (byte)ElementType.Indexed => ReadIndexed(Reader.ReadByte()),
            >= (byte)ElementType.Map8 and <= (byte)ElementType.Map32
                => ReadMap(ReadCount(code - (byte)ElementType.Map8), depth),
            >= (byte)ElementType.Array8 and <= (byte)ElementType.Array32
                => ReadArray(ReadCount(code - (byte)ElementType.Array8), depth),
            (byte)ElementType.Int8 => Reader.ReadSByte(),
            (byte)ElementType.Int16 => Reader.ReadInt16(),
            (byte)ElementType.Int32 => Reader.ReadInt32(),
            (byte)ElementType.Int64 => Reader.ReadInt64(),
            (byte)ElementType.UInt8 => Reader.ReadByte(),
            (byte)ElementType.UInt16 => Reader.ReadUInt16(),
            (byte)ElementType.UInt32 => Reader.ReadUInt32(),
            (byte)ElementType.UInt64 => Reader.ReadUInt64(),
            (byte)ElementType.Float => Reader.ReadSingle(),
            (byte)ElementType.Double => Reader.ReadDouble(),
            >= (byte)ElementType.String8 and <= (byte)ElementType.String32
                => Reader.ReadUtf8(ReadCount(code - (byte)ElementType.String8)),
            (byte)ElementType.DateTime => DateTime.FromFileTimeUtc(Reader.ReadInt64()),
            >= (byte)ElementType.Map5First and < (byte)ElementType.Array5First => ReadMap(code & Mask5Bits, depth),
            >= (byte)ElementType.Array5First and < (byte)ElementType.Indexed5First => ReadArray(code & Mask5Bits, depth),
            >= (byte)ElementType.Indexed5First and < (byte)ElementType.Indexed5First + MaxSpecialTables
                => ReadIndexed(code & Mask5Bits),
            >= (byte)ElementType.String5First => Reader.ReadUtf8(code & Mask5Bits),
            _ => throw new Exception("Invalid element type found: " + code),
        };
    }

    /// <summary>A count that follows a map, array or string code: 1, 2 or 4 bytes for the 8, 16 and 32-bit codes.</summary>
    private uint ReadCount(int widthStep) => Reader.ReadUnsigned(1 << widthStep);

    private Dictionary<string, object?> ReadMap(long count, int depth)
    {
        EnterContainer(depth);
        Reader.Require(count * 2); // a key reference and a value take at least a byte each
        var map = new Dictionary<string, object?>((int)count);
        for (var i = 0L; i < count; i++)
        {
            var key = ReadKey();
            map.Add(key, ReadElement(depth + 1));
        }
        return map;
    }

    private List<object?> ReadArray(long count, int depth)
    {
        EnterContainer(depth);
        Reader.Require(count); // every element takes at least its code byte
        var list = new List<object?>((int)count);
        for (var i = 0L; i < count; i++)
        {
            list.Add(ReadElement(depth + 1));
        }
        return list;
    }

    private string ReadKey()
    {
        var reference = Reader.ReadByte();
        var key = reference < MaskBit8
            ? EntryAt(TableAt(0), reference)
            : ReadIndexed(reference & Mask7Bits);
        return key as string
            ?? throw new InvalidCastException($"Map keys must be strings, found {key?.GetType().Name ?? "null"}");
    }

    private object? ReadIndexed(int tableIndex)
    {
        var table = TableAt(tableIndex);
        return EntryAt(table, Reader.ReadUnsigned(table.Width));
    }

    private IndexTable TableAt(int index)
    {
        if (index >= mIndexTables.Count)
        {
            throw new Exception(string.Format(CultureInfo.InvariantCulture,
                "Invalid table index found {0} (tables: {1})", index, mIndexTables.Count));
        }
        return mIndexTables[index];
    }

    private static object? EntryAt(IndexTable table, uint position)
    {
        if (position >= table.entries.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(position), position,
                $"Position past the end of an index table of {table.entries.Count} entries");
        }
        return table.entries[(int)position];
    }
}
