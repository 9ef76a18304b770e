namespace GloopRumble.Platform.Saves;

/// <summary>
/// The codes of the published binary format [MS-NRBF] that the save file uses:
/// RecordTypeEnumeration (§2.1.2.1), BinaryTypeEnumeration (§2.1.2.2) and PrimitiveTypeEnumeration (§2.1.2.3).
/// </summary>
internal static class NrbfConstants
{
    // RecordTypeEnumeration
    public const byte RecordSerializedStreamHeader = 0;
    public const byte RecordClassWithMembersAndTypes = 5;
    public const byte RecordBinaryObjectString = 6;
    public const byte RecordObjectNull = 10;
    public const byte RecordMessageEnd = 11;
    public const byte RecordBinaryLibrary = 12;

    // BinaryTypeEnumeration
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeString = 1;

    // PrimitiveTypeEnumeration
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveDouble = 6;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    // SerializationHeaderRecord fields as our files carry them.
    public const int HeaderRootId = 1;
    public const int HeaderHeaderId = -1;
    public const int HeaderMajorVersion = 1;
    public const int HeaderMinorVersion = 0;

    /// <summary>Object id of the root class record.</summary>
    public const int RootObjectId = 1;

    /// <summary>Id of the library record (ids are shared with objects; a peer serializer gives it 2).</summary>
    public const int LibraryId = 2;

    /// <summary>The first object id given to a string member's BinaryObjectString record.</summary>
    public const int FirstStringObjectId = 3;

    /// <summary>The class name of the record, without a namespace.</summary>
    public const string ClassName = "serializable_data";
}
