namespace GloopRumble.Platform.Saves;

/// <summary>The five member types of the save file's class record.</summary>
public enum SaveMemberKind : byte
{
    /// <summary>int32: primitive type Int32.</summary>
    Int32,

    /// <summary>float32: primitive type Single.</summary>
    Single,

    /// <summary>float64: primitive type Double.</summary>
    Double,

    /// <summary>bool: primitive type Boolean.</summary>
    Boolean,

    /// <summary>A text reference that may be null: the String type.</summary>
    String,
}

/// <summary>
/// One member of the save file's class record: its name, its type, and typed access to the matching
/// field of <see cref="serializable_data"/> (no boxing on the write path).
/// </summary>
internal abstract class SaveMember
{
    private protected SaveMember(string name, SaveMemberKind kind, int addedIn)
    {
        Name = name;
        Kind = kind;
        AddedIn = addedIn;
    }

    /// <summary>The member name in the file, which is the field name.</summary>
    public string Name { get; }

    /// <summary>The member type in the file.</summary>
    public SaveMemberKind Kind { get; }

    /// <summary>The version of the record that added the member, as its field says (<see cref="AddedInVersionAttribute"/>).</summary>
    public int AddedIn { get; private set; }

    /// <summary>This member as though a later version had appended it: how a test writes a file from before then.</summary>
    public SaveMember AppendedIn(int version)
    {
        var copy = (SaveMember)MemberwiseClone();
        copy.AddedIn = version;
        return copy;
    }

    /// <summary>The .NET type of the field.</summary>
    public Type ClrType => Kind switch
    {
        SaveMemberKind.Int32 => typeof(int),
        SaveMemberKind.Single => typeof(float),
        SaveMemberKind.Double => typeof(double),
        SaveMemberKind.Boolean => typeof(bool),
        _ => typeof(string),
    };

    /// <summary>Writes the member's value record (primitives inline; strings as their own records).</summary>
    public abstract void WriteValue(ref NrbfSpanWriter writer, serializable_data record, ref int nextObjectId);

    /// <summary>The number of bytes that <see cref="WriteValue"/> writes for this record.</summary>
    public abstract int ValueByteCount(serializable_data record);

    /// <summary>
    /// Stores a decoded value into the field. The value must have exactly the member's type
    /// (a null is accepted for a string member only); anything else is a <see cref="SaveFormatException"/>.
    /// </summary>
    public abstract void ReadValue(object? value, serializable_data record);

    public static SaveMember Int32(string name, Func<serializable_data, int> get, Action<serializable_data, int> set, int addedIn) =>
        new Int32Member(name, get, set, addedIn);

    public static SaveMember Single(string name, Func<serializable_data, float> get, Action<serializable_data, float> set, int addedIn) =>
        new SingleMember(name, get, set, addedIn);

    public static SaveMember Double(string name, Func<serializable_data, double> get, Action<serializable_data, double> set, int addedIn) =>
        new DoubleMember(name, get, set, addedIn);

    public static SaveMember Boolean(string name, Func<serializable_data, bool> get, Action<serializable_data, bool> set, int addedIn) =>
        new BooleanMember(name, get, set, addedIn);

    public static SaveMember String(string name, Func<serializable_data, string?> get, Action<serializable_data, string?> set, int addedIn) =>
        new StringMember(name, get, set, addedIn);

    private protected SaveFormatException WrongType(object? value) =>
        new($"save file member '{Name}' holds {DescribeValue(value)}, expected {Kind}");

    private static string DescribeValue(object? value) => value switch
    {
        null => "null",
        System.Formats.Nrbf.SerializationRecord record => $"a {record.RecordType} record",
        _ => $"a {value.GetType().Name}",
    };

    private sealed class Int32Member(string name, Func<serializable_data, int> get, Action<serializable_data, int> set, int addedIn)
        : SaveMember(name, SaveMemberKind.Int32, addedIn)
    {
        public override void WriteValue(ref NrbfSpanWriter writer, serializable_data record, ref int nextObjectId) =>
            writer.WriteInt32(get(record));

        public override int ValueByteCount(serializable_data record) => 4;

        public override void ReadValue(object? value, serializable_data record) =>
            set(record, value is int v ? v : throw WrongType(value));
    }

    private sealed class SingleMember(string name, Func<serializable_data, float> get, Action<serializable_data, float> set, int addedIn)
        : SaveMember(name, SaveMemberKind.Single, addedIn)
    {
        public override void WriteValue(ref NrbfSpanWriter writer, serializable_data record, ref int nextObjectId) =>
            writer.WriteSingle(get(record));

        public override int ValueByteCount(serializable_data record) => 4;

        public override void ReadValue(object? value, serializable_data record) =>
            set(record, value is float v ? v : throw WrongType(value));
    }

    private sealed class DoubleMember(string name, Func<serializable_data, double> get, Action<serializable_data, double> set, int addedIn)
        : SaveMember(name, SaveMemberKind.Double, addedIn)
    {
        public override void WriteValue(ref NrbfSpanWriter writer, serializable_data record, ref int nextObjectId) =>
            writer.WriteDouble(get(record));

        public override int ValueByteCount(serializable_data record) => 8;

        public override void ReadValue(object? value, serializable_data record) =>
            set(record, value is double v ? v : throw WrongType(value));
    }

    private sealed class BooleanMember(string name, Func<serializable_data, bool> get, Action<serializable_data, bool> set, int addedIn)
        : SaveMember(name, SaveMemberKind.Boolean, addedIn)
    {
        public override void WriteValue(ref NrbfSpanWriter writer, serializable_data record, ref int nextObjectId) =>
            writer.WriteBoolean(get(record));

        public override int ValueByteCount(serializable_data record) => 1;

        public override void ReadValue(object? value, serializable_data record) =>
            set(record, value is bool v ? v : throw WrongType(value));
    }

    private sealed class StringMember(string name, Func<serializable_data, string?> get, Action<serializable_data, string?> set, int addedIn)
        : SaveMember(name, SaveMemberKind.String, addedIn)
    {
        public override void WriteValue(ref NrbfSpanWriter writer, serializable_data record, ref int nextObjectId)
        {
            string? value = get(record);
            if (value is null)
            {
                writer.WriteByte(NrbfConstants.RecordObjectNull);
                return;
            }

            // BinaryObjectString: record type, its own object id, the length-prefixed UTF-8 text.
            writer.WriteByte(NrbfConstants.RecordBinaryObjectString);
            writer.WriteInt32(nextObjectId++);
            writer.WriteLengthPrefixedString(value);
        }

        public override int ValueByteCount(serializable_data record)
        {
            string? value = get(record);
            return value is null ? 1 : 1 + 4 + NrbfSpanWriter.LengthPrefixedStringByteCount(value);
        }

        public override void ReadValue(object? value, serializable_data record) =>
            set(record, value is null or string ? (string?)value : throw WrongType(value));
    }
}
