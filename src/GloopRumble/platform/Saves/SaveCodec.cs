using System.Buffers;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace GloopRumble.Platform.Saves;

/// <summary>
/// The save file format: one progress record in the published binary format [MS-NRBF].
/// <para>
/// Writing is our own encoder. The records, in order: the serialization header (root id 1, header
/// id −1, version 1.0); a BinaryLibrary record (id 2) naming the library; a ClassWithMembersAndTypes
/// record (object id 1) for the class "serializable_data" with its member names, binary types and
/// primitive types; the member values inline, each string member as a BinaryObjectString record with
/// its own object id (3, 4, … in member order) or an ObjectNull record; the MessageEnd record. This
/// is the layout that a peer serializer of the format writes for the class.
/// </para>
/// <para>
/// Reading is <see cref="NrbfDecoder"/>, which never creates types named by the file. The root must
/// be a class record named "serializable_data" (from any library); the record starts from its
/// defaults (its constructor) and is filled member by member by name, each value of exactly the
/// member's type. Members may come in any order. Values are taken as they stand (no range or
/// finiteness check).
/// </para>
/// <para>
/// The record grows at its end, each appended member marked with the version that added it. A file
/// is as new as the newest member it holds: one written before a member was appended lacks it, and
/// the member keeps its default (the reader is told, for one log line); a file that lacks a member of
/// its own version or older is damaged. A file with members the record does not have comes from a
/// newer version of the game: <see cref="NewerSaveException"/>, and nothing of it is taken.
/// </para>
/// </summary>
public sealed class SaveCodec
{
    private static readonly SaveMember[] Members = SaveRecordLayout.Members;

    private static readonly HashSet<string> MemberNames = Members.Select(m => m.Name).ToHashSet(StringComparer.Ordinal);

    private static readonly PayloadOptions PayloadOptions = new();

    private readonly SaveMember[] _members;
    private readonly byte[] _prefix;
    private readonly int _fixedValueByteCount;

    /// <summary>A codec whose library record names the library that declares <see cref="serializable_data"/>.</summary>
    public SaveCodec()
        : this(DefaultLibraryName)
    {
    }

    /// <summary>A codec whose library record carries the given library name.</summary>
    public SaveCodec(string libraryName)
        : this(libraryName, Members)
    {
    }

    /// <summary>A codec that writes the given members: how a test writes a file of an earlier version of the record.</summary>
    internal SaveCodec(string libraryName, SaveMember[] members)
    {
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        LibraryName = libraryName;
        _members = members;
        _prefix = BuildPrefix(libraryName, members);
        _fixedValueByteCount = members.Where(m => m.Kind != SaveMemberKind.String).Sum(m => m.Kind switch
        {
            SaveMemberKind.Double => 8,
            SaveMemberKind.Boolean => 1,
            _ => 4,
        });
    }

    /// <summary>The shared codec with the default library name.</summary>
    public static SaveCodec Default { get; } = new();

    /// <summary>The full name of the library that declares <see cref="serializable_data"/>, as a peer serializer writes it.</summary>
    public static string DefaultLibraryName => typeof(serializable_data).Assembly.FullName!;

    /// <summary>The library name that this codec's files carry.</summary>
    public string LibraryName { get; }

    /// <summary>The exact length of the file that <see cref="Encode(serializable_data, Span{byte})"/> writes.</summary>
    public int GetByteCount(serializable_data record)
    {
        ArgumentNullException.ThrowIfNull(record);
        int count = _prefix.Length + _fixedValueByteCount + 1;
        foreach (SaveMember member in _members)
        {
            if (member.Kind == SaveMemberKind.String)
            {
                count += member.ValueByteCount(record);
            }
        }

        return count;
    }

    /// <summary>Writes the file's bytes into <paramref name="destination"/> and returns their number.</summary>
    /// <exception cref="ArgumentException">The destination is shorter than <see cref="GetByteCount"/>.</exception>
    public int Encode(serializable_data record, Span<byte> destination)
    {
        int byteCount = GetByteCount(record);
        if (destination.Length < byteCount)
        {
            throw new ArgumentException($"the save needs {byteCount} bytes, the destination has {destination.Length}", nameof(destination));
        }

        var writer = new NrbfSpanWriter(destination);
        writer.WriteBytes(_prefix);
        int nextObjectId = NrbfConstants.FirstStringObjectId;
        foreach (SaveMember member in _members)
        {
            member.WriteValue(ref writer, record, ref nextObjectId);
        }

        writer.WriteByte(NrbfConstants.RecordMessageEnd);
        return writer.Position;
    }

    /// <summary>The file's bytes as a new array.</summary>
    public byte[] Encode(serializable_data record)
    {
        byte[] bytes = new byte[GetByteCount(record)];
        Encode(record, bytes);
        return bytes;
    }

    /// <summary>Writes the file's bytes to a stream in one write, through a pooled buffer.</summary>
    public void Encode(serializable_data record, Stream destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(GetByteCount(record));
        try
        {
            int written = Encode(record, buffer);
            destination.Write(buffer, 0, written);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Reads a progress record from a file's bytes.</summary>
    /// <param name="defaulted">Told, in one line, of the members a file from an older version lacked, which keep their defaults.</param>
    /// <exception cref="SaveFormatException">The bytes do not hold a readable progress record.</exception>
    /// <exception cref="NewerSaveException">The file comes from a newer version of the game.</exception>
    public static serializable_data Decode(byte[] bytes, Action<string>? defaulted = null) => Decode(bytes, Members, defaulted);

    /// <summary>Reads a progress record from a stream positioned at the start of a file.</summary>
    /// <exception cref="SaveFormatException">The bytes do not hold a readable progress record.</exception>
    /// <exception cref="NewerSaveException">The file comes from a newer version of the game.</exception>
    /// <exception cref="IOException">The stream failed (other than by ending early, which is a format error).</exception>
    public static serializable_data Decode(Stream source, Action<string>? defaulted = null) => Decode(source, Members, defaulted);

    /// <summary><see cref="Decode(byte[], Action{string})"/> against another member table (a test's record of a later version).</summary>
    internal static serializable_data Decode(byte[] bytes, IReadOnlyList<SaveMember> members, Action<string>? defaulted)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        return Decode(stream, members, defaulted);
    }

    private static serializable_data Decode(Stream source, IReadOnlyList<SaveMember> members, Action<string>? defaulted)
    {
        ArgumentNullException.ThrowIfNull(source);
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(source, PayloadOptions, leaveOpen: true);
        }
        catch (Exception e) when (IsFormatFault(e))
        {
            throw new SaveFormatException($"the save file is not a readable record: {e.Message}", e);
        }

        if (root is not ClassRecord classRecord || !string.Equals(classRecord.TypeName.FullName, NrbfConstants.ClassName, StringComparison.Ordinal))
        {
            throw new SaveFormatException($"the save file's root object is {DescribeRoot(root)}, not the class \"{NrbfConstants.ClassName}\"");
        }

        var record = new serializable_data();
        List<SaveMember>? missing = null;
        int fileVersion = AddedInVersionAttribute.First;
        foreach (SaveMember member in members)
        {
            object? value;
            try
            {
                value = classRecord.GetRawValue(member.Name);
            }
            catch (KeyNotFoundException)
            {
                (missing ??= []).Add(member);
                continue;
            }
            catch (Exception e) when (IsFormatFault(e))
            {
                throw new SaveFormatException($"save file member '{member.Name}' cannot be read: {e.Message}", e);
            }

            member.ReadValue(value, record);
            fileVersion = Math.Max(fileVersion, member.AddedIn);
        }

        if (classRecord.MemberNames.Count() > members.Count - (missing?.Count ?? 0))
        {
            ThrowNewerOrDamaged(classRecord, members, missing);
        }

        if (missing is not null)
        {
            // A file is as new as the newest member it holds: it must hold every member of its version.
            if (missing.Find(m => m.AddedIn <= fileVersion) is { } lost)
            {
                throw new SaveFormatException($"save file member '{lost.Name}' is missing");
            }
            defaulted?.Invoke($"it was written by version {fileVersion} of the record, before {string.Join(", ", missing.Select(m => m.Name))} came in: they start at their defaults");
        }

        return record;
    }

    /// <summary>
    /// The file names members the record does not have. With every member of ours there too, it comes
    /// from a newer version of the record; with one of ours missing, a name was damaged on the disk.
    /// </summary>
    private static void ThrowNewerOrDamaged(ClassRecord classRecord, IReadOnlyList<SaveMember> members, List<SaveMember>? missing)
    {
        if (missing is not null)
        {
            throw new SaveFormatException($"save file member '{missing[0].Name}' is missing");
        }
        var known = ReferenceEquals(members, Members) ? MemberNames : members.Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        var unknown = classRecord.MemberNames.Where(name => !known.Contains(name)).ToList();
        throw new NewerSaveException(classRecord.TypeName.AssemblyName?.FullName ?? "a library the file does not name", unknown);
    }

    private static bool IsFormatFault(Exception e) => e is SerializationException
        or EndOfStreamException
        or NotSupportedException
        or ArgumentException // includes DecoderFallbackException (invalid UTF-8)
        or FormatException
        or OverflowException
        or InvalidOperationException
        or InvalidCastException;

    private static string DescribeRoot(SerializationRecord root) => root switch
    {
        ClassRecord c => $"the class \"{c.TypeName.FullName}\"",
        _ => $"a {root.RecordType} record",
    };

    private static byte[] BuildPrefix(string libraryName, SaveMember[] members)
    {
        int size = 17
            + 1 + 4 + NrbfSpanWriter.LengthPrefixedStringByteCount(libraryName)
            + 1 + 4 + NrbfSpanWriter.LengthPrefixedStringByteCount(NrbfConstants.ClassName) + 4;
        foreach (SaveMember member in members)
        {
            size += NrbfSpanWriter.LengthPrefixedStringByteCount(member.Name) + 1 + (member.Kind == SaveMemberKind.String ? 0 : 1);
        }

        size += 4;

        byte[] prefix = new byte[size];
        var w = new NrbfSpanWriter(prefix);

        // SerializationHeaderRecord
        w.WriteByte(NrbfConstants.RecordSerializedStreamHeader);
        w.WriteInt32(NrbfConstants.HeaderRootId);
        w.WriteInt32(NrbfConstants.HeaderHeaderId);
        w.WriteInt32(NrbfConstants.HeaderMajorVersion);
        w.WriteInt32(NrbfConstants.HeaderMinorVersion);

        // BinaryLibrary
        w.WriteByte(NrbfConstants.RecordBinaryLibrary);
        w.WriteInt32(NrbfConstants.LibraryId);
        w.WriteLengthPrefixedString(libraryName);

        // ClassWithMembersAndTypes: ClassInfo, MemberTypeInfo, LibraryId
        w.WriteByte(NrbfConstants.RecordClassWithMembersAndTypes);
        w.WriteInt32(NrbfConstants.RootObjectId);
        w.WriteLengthPrefixedString(NrbfConstants.ClassName);
        w.WriteInt32(members.Length);
        foreach (SaveMember member in members)
        {
            w.WriteLengthPrefixedString(member.Name);
        }

        foreach (SaveMember member in members)
        {
            w.WriteByte(member.Kind == SaveMemberKind.String ? NrbfConstants.BinaryTypeString : NrbfConstants.BinaryTypePrimitive);
        }

        foreach (SaveMember member in members)
        {
            switch (member.Kind)
            {
                case SaveMemberKind.Int32: w.WriteByte(NrbfConstants.PrimitiveInt32); break;
                case SaveMemberKind.Single: w.WriteByte(NrbfConstants.PrimitiveSingle); break;
                case SaveMemberKind.Double: w.WriteByte(NrbfConstants.PrimitiveDouble); break;
                case SaveMemberKind.Boolean: w.WriteByte(NrbfConstants.PrimitiveBoolean); break;
                default: break; // the String type has no additional information
            }
        }

        w.WriteInt32(NrbfConstants.LibraryId);

        if (w.Position != prefix.Length)
        {
            throw new InvalidOperationException($"save prefix size mismatch: {w.Position} written, {prefix.Length} computed");
        }

        return prefix;
    }
}
