namespace GloopRumble.Platform.Saves;

/// <summary>
/// On a field of <see cref="serializable_data"/> appended after the first version of the save file:
/// the version of the record that added it. A file written before then lacks the member, and loading
/// it gives the field the default the record's constructor sets. Fields without it are in every file.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class AddedInVersionAttribute(int version) : Attribute
{
    /// <summary>The record's first version, which every unmarked field belongs to.</summary>
    public const int First = 1;

    public int Version { get; } = version > First ? version : throw new ArgumentOutOfRangeException(nameof(version), version, "an appended field comes after the first version");
}
