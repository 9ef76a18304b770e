using System.Reflection;
using System.Text;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Platform;

/// <summary>Records for save tests, built and compared through reflection (independently of the codec's table).</summary>
internal static class TestRecords
{
    /// <summary>The public instance fields of the record in declaration order.</summary>
    public static FieldInfo[] Fields { get; } = typeof(serializable_data)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    /// <summary>
    /// A record whose every field differs from its default and from every other field of its type:
    /// field i holds 100000 + 7i (int32), (i + 1) / 3 (float32, not a short binary fraction),
    /// (i + 1) × 1.000001 / 3 (float64), the opposite of its default (bool), and a text with non-ASCII
    /// letters (string).
    /// </summary>
    public static serializable_data Distinct()
    {
        var defaults = new serializable_data();
        var record = new serializable_data();
        for (int i = 0; i < Fields.Length; i++)
        {
            FieldInfo field = Fields[i];
            object? value = field.FieldType switch
            {
                Type t when t == typeof(int) => 100_000 + (i * 7),
                Type t when t == typeof(float) => (i + 1) / 3f,
                Type t when t == typeof(double) => (i + 1) * 1.000001 / 3.0,
                Type t when t == typeof(bool) => !(bool)field.GetValue(defaults)!,
                _ => $"text {i} ü€",
            };
            field.SetValue(record, value);
        }

        return record;
    }

    /// <summary>
    /// The record as a file of the given version of the record holds it: the fields appended after that
    /// version take the defaults a loaded older file gives them.
    /// </summary>
    public static serializable_data AsOfVersion(serializable_data record, int version)
    {
        var defaults = new serializable_data();
        foreach (FieldInfo field in Fields.Where(f => VersionOf(f) > version))
        {
            field.SetValue(record, field.GetValue(defaults));
        }

        return record;
    }

    /// <summary>The version of the record that added a field, as its attribute says.</summary>
    public static int VersionOf(FieldInfo field) =>
        field.GetCustomAttribute<AddedInVersionAttribute>()?.Version ?? AddedInVersionAttribute.First;

    /// <summary>A codec that writes the members of the given version of the record, as that version did.</summary>
    public static SaveCodec CodecOfVersion(string libraryName, int version) =>
        new(libraryName, [.. SaveRecordLayout.Members.Where(m => m.AddedIn <= version)]);

    /// <summary>Asserts that two records are equal field by field (floats by their bits).</summary>
    public static void AssertEqual(serializable_data expected, serializable_data actual)
    {
        foreach (FieldInfo field in Fields)
        {
            object? e = field.GetValue(expected);
            object? a = field.GetValue(actual);
            bool same = (e, a) switch
            {
                (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
                (double x, double y) => BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y),
                _ => Equals(e, a),
            };
            Assert.True(same, $"{field.Name}: expected {e ?? "null"}, got {a ?? "null"}");
        }
    }

    /// <summary>Whether two records are equal field by field.</summary>
    public static bool AreEqual(serializable_data a, serializable_data b) =>
        Fields.All(f => Equals(f.GetValue(a), f.GetValue(b)));
}

/// <summary>
/// An [MS-NRBF] writer for tests, written from the format description with <see cref="BinaryWriter"/>
/// and independent of the game's encoder: it builds golden bytes and files that a peer program might
/// write (another library name, another member order, other classes, broken members).
/// </summary>
public sealed class NrbfTestWriter : IDisposable
{
    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _writer;

    public NrbfTestWriter() => _writer = new BinaryWriter(_stream, Encoding.UTF8, leaveOpen: true);

    public enum Member : byte
    {
        // PrimitiveTypeEnumeration codes; String is BinaryTypeEnumeration String.
        Boolean = 1,
        Double = 6,
        Int32 = 8,
        Single = 11,
        String = 255,
    }

    public static Member MemberOf(Type type) =>
        type == typeof(int) ? Member.Int32
        : type == typeof(float) ? Member.Single
        : type == typeof(double) ? Member.Double
        : type == typeof(bool) ? Member.Boolean
        : Member.String;

    public byte[] ToArray()
    {
        _writer.Flush();
        return _stream.ToArray();
    }

    /// <summary>SerializationHeaderRecord: RecordTypeEnum 0, RootId, HeaderId, MajorVersion, MinorVersion.</summary>
    public NrbfTestWriter Header(int rootId = 1, int headerId = -1, int major = 1, int minor = 0)
    {
        _writer.Write((byte)0);
        _writer.Write(rootId);
        _writer.Write(headerId);
        _writer.Write(major);
        _writer.Write(minor);
        return this;
    }

    /// <summary>BinaryLibrary: RecordTypeEnum 12, LibraryId, LibraryName (length-prefixed).</summary>
    public NrbfTestWriter Library(int libraryId, string name)
    {
        _writer.Write((byte)12);
        _writer.Write(libraryId);
        _writer.Write(name);
        return this;
    }

    /// <summary>
    /// ClassWithMembersAndTypes: RecordTypeEnum 5; ClassInfo (ObjectId, Name, MemberCount, MemberNames);
    /// MemberTypeInfo (BinaryTypeEnums, then AdditionalInfos: a PrimitiveTypeEnum per primitive member); LibraryId.
    /// </summary>
    public NrbfTestWriter Class(int objectId, string className, IReadOnlyList<(string Name, Member Type)> members, int libraryId)
    {
        _writer.Write((byte)5);
        _writer.Write(objectId);
        _writer.Write(className);
        _writer.Write(members.Count);
        foreach ((string name, _) in members)
        {
            _writer.Write(name);
        }

        foreach ((_, Member type) in members)
        {
            _writer.Write(type == Member.String ? (byte)1 : (byte)0);
        }

        foreach ((_, Member type) in members)
        {
            if (type != Member.String)
            {
                _writer.Write((byte)type);
            }
        }

        _writer.Write(libraryId);
        return this;
    }

    /// <summary>A member value: primitives inline, strings as BinaryObjectString (6) or ObjectNull (10).</summary>
    public NrbfTestWriter Value(object? value, ref int nextStringId)
    {
        switch (value)
        {
            case int v: _writer.Write(v); break;
            case float v: _writer.Write(v); break;
            case double v: _writer.Write(v); break;
            case bool v: _writer.Write(v); break;
            case null: _writer.Write((byte)10); break;
            case string v:
                _writer.Write((byte)6);
                _writer.Write(nextStringId++);
                _writer.Write(v);
                break;
            default: throw new ArgumentException($"no NRBF value for {value.GetType()}", nameof(value));
        }

        return this;
    }

    /// <summary>BinaryObjectString as a root object.</summary>
    public NrbfTestWriter ObjectString(int objectId, string value)
    {
        _writer.Write((byte)6);
        _writer.Write(objectId);
        _writer.Write(value);
        return this;
    }

    /// <summary>MessageEnd: RecordTypeEnum 11.</summary>
    public NrbfTestWriter End()
    {
        _writer.Write((byte)11);
        return this;
    }

    /// <summary>
    /// A whole file for a record, as a peer program might write it: the given library name, the
    /// members in the given order (default: declaration order), the given class name.
    /// </summary>
    public static byte[] RecordFile(
        serializable_data record,
        string libraryName,
        IEnumerable<FieldInfo>? memberOrder = null,
        string className = "serializable_data",
        int libraryId = 2,
        Func<FieldInfo, (Member Type, object? Value)>? member = null)
    {
        FieldInfo[] fields = (memberOrder ?? TestRecords.Fields).ToArray();
        member ??= f => (MemberOf(f.FieldType), f.GetValue(record));
        var described = fields.Select(f => (f.Name, member(f))).ToArray();

        using var w = new NrbfTestWriter();
        w.Header().Library(libraryId, libraryName)
            .Class(1, className, described.Select(d => (d.Name, d.Item2.Type)).ToArray(), libraryId);
        int stringId = Math.Max(libraryId, 1) + 1;
        foreach (var d in described)
        {
            w.Value(d.Item2.Value, ref stringId);
        }

        return w.End().ToArray();
    }

    public void Dispose()
    {
        _writer.Dispose();
        _stream.Dispose();
    }
}

/// <summary>A clock standing still at a chosen moment.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>A fresh temporary data folder per test, removed afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gloop-save-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Leftovers in the temporary folder do no harm.
        }
    }
}
