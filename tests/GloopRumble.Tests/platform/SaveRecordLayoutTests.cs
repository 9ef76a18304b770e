using System.Reflection;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Platform;

/// <summary>The codec's explicit member table against the record's declared fields.</summary>
public sealed class SaveRecordLayoutTests
{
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
        Assert.Equal(TestRecords.Fields.Select(f => f.GetCustomAttribute<AddedInVersionAttribute>()?.Version ?? AddedInVersionAttribute.First), versions);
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

        TestRecords.AssertEqual(source, target);
    }
}
