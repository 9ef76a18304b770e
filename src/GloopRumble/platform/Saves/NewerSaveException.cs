namespace GloopRumble.Platform.Saves;

/// <summary>
/// A save file from a newer version of the game: its record has members this version does not know.
/// It is not damaged, so it is never set aside, saved over or read in part; the game says which
/// version wrote it and stops.
/// </summary>
public sealed class NewerSaveException(string writer, IReadOnlyList<string> unknownMembers)
    : IOException($"it was written by a newer version of the game ({writer}), with members this version does not have ({string.Join(", ", unknownMembers)})")
{
    /// <summary>The library that the file names as its writer, with its version.</summary>
    public string Writer { get; } = writer;

    public IReadOnlyList<string> UnknownMembers { get; } = unknownMembers;
}
