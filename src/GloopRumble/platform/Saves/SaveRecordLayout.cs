// The save file's member table: the members of the class record "serializable_data" in file order,
// with typed access to the fields of those names. serializable_data is the one place a field of the
// save is declared (its name, type, default and the version that appended it); the build writes this
// table from it (src/GloopRumble.Generators/SaveRecordLayoutGenerator.cs), so the file's order is the
// order of the declarations, whatever order reflection happens to list fields in, and building the
// table at start-up costs no reflection.

namespace GloopRumble.Platform.Saves;

internal static partial class SaveRecordLayout
{
    /// <summary>The members in file order: the record's public instance fields, as they are declared.</summary>
    public static partial SaveMember[] Members { get; }
}
