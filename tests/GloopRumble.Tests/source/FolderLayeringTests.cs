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

    [Fact]
    public void The_architecture_pages_list_of_what_each_folder_uses_is_the_code_s()
    {
        var actual = string.Join('\n', GameSource.FolderUses.OrderBy(static pair => pair.Key, StringComparer.Ordinal)
            .Select(static pair => $"{pair.Key} → {(pair.Value.Count == 0 ? "nothing" : string.Join(", ", pair.Value))}"));

        var documented = DocumentedFolderUses();

        if (documented != actual)
        {
            Assert.Fail($"The block under \"{FolderUsesHeading}\" in docs/architecture.md should read:\n{actual}\nbut reads:\n{documented}");
        }
    }

    private const string FolderUsesHeading = "### What each folder uses";

    // The fenced block that follows the heading, one "folder → folders" line each.
    private static string DocumentedFolderUses()
    {
        var lines = File.ReadAllLines(Path.Combine(GameSource.Root, "docs", "architecture.md"));
        var heading = Array.IndexOf(lines, FolderUsesHeading);
        Assert.True(heading >= 0, $"docs/architecture.md has no \"{FolderUsesHeading}\"");
        var open = Array.FindIndex(lines, heading, static line => line.StartsWith("```", StringComparison.Ordinal));
        var close = Array.FindIndex(lines, open + 1, static line => line.StartsWith("```", StringComparison.Ordinal));
        return string.Join('\n', lines[(open + 1)..close].Select(static line => string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries))));
    }
}
