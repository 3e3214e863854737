namespace Beaconshore.Engine.Storage;

/// <summary>The first byte of an MS-NRBF record, for the records that the encoder writes.</summary>
internal enum RecordKind : byte
{
    Header = 0,
    ClassWithId = 1,
    SystemClass = 4,
    LibraryClass = 5,
    String = 6,
    Array = 7,
    Reference = 9,
    Null = 10,
    MessageEnd = 11,
    Library = 12,
    PrimitiveArray = 15,
    StringArray = 17,
}

/// <summary>How a class record declares one of its members, and an array its elements.</summary>
internal enum DeclaredKind : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    LibraryClass = 4,
    StringArray = 6,
    PrimitiveArray = 7,
}

internal enum PrimitiveKind : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    DateTime = 13,
}

internal enum ArrayKind : byte
{
    Single = 0,
    Rectangular = 2,
}
