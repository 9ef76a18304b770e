using System.Formats.Nrbf;
using System.Reflection;
using System.Text.RegularExpressions;
using GloopRumble.Generators;
using GloopRumble.Platform.Saves;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace GloopRumble.Tests.Platform;

/// <summary>
/// The codec's member table, which the build writes from the record, against the record's fields and
/// against a file the first version of the record wrote: a field reordered, renamed, retyped or removed
/// no longer reads that file back to the same record and bytes.
/// </summary>
public sealed partial class SaveRecordLayoutTests
{
    private const int FirstVersionFileVersion = AddedInVersionAttribute.First;

    /// <summary>
    /// <see cref="TestRecords.Distinct"/> with a null checkpoint_map_name, as the game's codec wrote it
    /// when the record was at its first version (library "GloopRumble, Version=0.1.0.0").
    /// </summary>
    private static byte[] FirstVersionFile() =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "platform", "files", "savedata-version-1.gloop"));

    private static serializable_data FirstVersionRecord()
    {
        serializable_data record = TestRecords.Distinct();
        record.checkpoint_map_name = null;
        return TestRecords.AsOfVersion(record, FirstVersionFileVersion);
    }

    [Fact]
    public void The_member_table_lists_the_declared_fields_in_order_with_their_types()
    {
        SaveMember[] members = SaveRecordLayout.Members;

        Assert.Equal(TestRecords.Fields.Select(f => f.Name), members.Select(m => m.Name));
        Assert.Equal(TestRecords.Fields.Select(f => f.FieldType), members.Select(m => m.ClrType));
    }

    [Fact]
    public void Appended_members_come_last_in_the_order_of_the_versions_that_added_them()
    {
        int[] versions = [.. SaveRecordLayout.Members.Select(m => m.AddedIn)];

        Assert.Equal(versions.Order(), versions);
        Assert.Equal(AddedInVersionAttribute.First, versions[0]);
        Assert.Equal(TestRecords.Fields.Select(TestRecords.VersionOf), versions);
    }

    [Fact]
    public void Each_member_reads_and_writes_the_field_of_its_name()
    {
        serializable_data source = TestRecords.Distinct();
        var target = new serializable_data();

        foreach (SaveMember member in SaveRecordLayout.Members)
        {
            FieldInfo field = typeof(serializable_data).GetField(member.Name)!;
            member.ReadValue(field.GetValue(source), target);
            Assert.Equal(field.GetValue(source), field.GetValue(target));
        }

        // The loop checks only fields the table names; this pass covers the declared ones, and
        // catches a later read that overwrote an earlier field.
        TestRecords.AssertEqual(source, target);
    }

    [Fact]
    public void The_first_versions_file_reads_back_to_its_record_and_writes_back_to_its_bytes()
    {
        byte[] file = FirstVersionFile();
        using var stream = new MemoryStream(file);
        string library = NrbfDecoder.DecodeClassRecord(stream).TypeName.AssemblyName!.FullName;

        serializable_data back = SaveCodec.Decode(file);

        TestRecords.AssertEqual(FirstVersionRecord(), back);
        byte[] again = TestRecords.CodecOfVersion(library, FirstVersionFileVersion).Encode(back);
        Assert.Equal(Convert.ToHexString(file), Convert.ToHexString(again));
    }

    [Fact]
    public void A_record_field_of_a_type_the_file_cannot_hold_stops_the_build_naming_it()
    {
        CancellationToken cancel = TestContext.Current.CancellationToken;

        Compilation built = BuiltWithTheTable("public class serializable_data { public int level; public decimal price; }", cancel);

        Diagnostic error = Assert.Single(built.GetDiagnostics(cancel), d => d.Id == "CS1029");
        Assert.Contains("'price' is a decimal", error.GetMessage(), StringComparison.Ordinal);
    }

    // The game's record has no appended field yet, so only a record of its own shows the table taking a
    // field's version from its attribute, and leaving out what is not a public instance field.
    [Fact]
    public void The_table_holds_each_public_instance_field_in_order_with_the_version_that_appended_it()
    {
        CancellationToken cancel = TestContext.Current.CancellationToken;
        const string record = """
            namespace GloopRumble.Platform.Saves
            {
                [System.AttributeUsage(System.AttributeTargets.Field)]
                public sealed class AddedInVersionAttribute : System.Attribute
                {
                    public AddedInVersionAttribute(int version) => Version = version;

                    public int Version { get; }
                }
            }

            public class serializable_data
            {
                public const int Width = 3;
                public static int made;
                private int hidden;
                public int level;
                internal double share;
                public string? name;
                [GloopRumble.Platform.Saves.AddedInVersion(3)] public float speed;
                public int Hidden => hidden;
            }
            """;

        Compilation built = BuiltWithTheTable(record, cancel);

        string table = built.SyntaxTrees.Single(tree => tree.FilePath.EndsWith("SaveRecordLayout.g.cs", StringComparison.Ordinal)).GetText(cancel).ToString();
        string[] members =
        [
            .. TableLine().Matches(table).Select(line => $"{line.Groups["kind"].Value} {line.Groups["name"].Value} {line.Groups["version"].Value}"),
        ];
        Assert.Equal(["Int32 level AddedInVersionAttribute.First", "String name AddedInVersionAttribute.First", "Single speed 3"], members);
    }

    /// <summary>A record's source compiled with the table the build writes from it.</summary>
    private static Compilation BuiltWithTheTable(string record, CancellationToken cancel)
    {
        var compilation = CSharpCompilation.Create(
            "Record",
            [CSharpSyntaxTree.ParseText(record, cancellationToken: cancel)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]);

        CSharpGeneratorDriver.Create(new SaveRecordLayoutGenerator()).RunGeneratorsAndUpdateCompilation(compilation, out var built, out _, cancel);
        return built;
    }

    [GeneratedRegex(@"SaveMember\.(?<kind>\w+)\(nameof\(serializable_data\.(?<name>\w+)\),.*addedIn: (?<version>[^)]+)\),")]
    private static partial Regex TableLine();
}
