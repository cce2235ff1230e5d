namespace OPack;

/// <summary>
/// The code byte that starts every element of a document. The short forms each own a block of 32 codes:
/// the code minus the block's first code is a string's byte count, a map's or array's entry count, or
/// the index of the table an indexed value lives in.
/// </summary>
public enum ElementType : byte
{
    None = 0,
    Null = 1,
    True = 2,
    False = 3,
    Indexed = 4,
    Map8 = 5,
    Map16 = 6,
    Map32 = 7,
    Array8 = 8,
    Array16 = 9,
    Array32 = 10,
    Int8 = 11,
    Int16 = 12,
    Int32 = 13,
    Int64 = 14,
    UInt8 = 15,
    UInt16 = 16,
    UInt32 = 17,
    UInt64 = 18,
    Float = 19,
    Double = 20,
    String8 = 21,
    String16 = 22,
    String32 = 23,
    DateTime = 24,
    String5First = 96,
    Map5First = 128,
    Array5First = 160,
    Indexed5First = 192,
}
