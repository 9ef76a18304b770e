namespace GloopRumble.Tests.Source;

/// <summary>
/// Inside the game the bottom folders stay at the bottom: core/ (the record, the save store, numbers,
/// the shared enums and small types) builds on platform/ alone, and art/ (the pictures) on core/ alone.
/// Components go on calling each other as the game design has them, so core's save store may still
/// call the world controller; no other type of a folder above is named in core or art.
/// </summary>
public sealed class FolderLayeringTests
{
    [Fact]
    public void Core_builds_on_platform_alone_and_art_on_core_alone()
    {
        Assert.Subset(new SortedSet<string>(["platform"]), GameSource.FolderTypeUses["core"]);
        Assert.Subset(new SortedSet<string>(["core"]), GameSource.FolderUses["art"]);
    }
}
