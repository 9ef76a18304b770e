/*
 * Checks the two steps that settle where data is kept: DataFolder.Resolve picks an absolute path,
 * and DataFolder.Prepare creates it, returning null on success or a one-line problem. Every test
 * instance works under its own randomly named temporary root, which Dispose deletes with its
 * contents.
 */
using GloopRumble.Desktop.Hosting;

namespace GloopRumble.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gloop-data-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_command_line_wins_over_the_environment_which_wins_over_the_default()
    {
        var fromOption = Path.Combine(_root, "option");
        var fromEnvironment = Path.Combine(_root, "environment");
        Func<string, string?> environment = name => name == DataFolder.EnvironmentVariable ? fromEnvironment : null;

        Assert.Equal(fromOption, DataFolder.Resolve(fromOption, environment));
        Assert.Equal(fromEnvironment, DataFolder.Resolve(null, environment));
        // A blank option counts as not given, so the environment decides.
        Assert.Equal(fromEnvironment, DataFolder.Resolve("  ", environment));
        // With neither source set, only the last folder name and the path being absolute are
        // checked, because the parent depends on the machine.
        var fallback = DataFolder.Resolve(null, static _ => null);
        Assert.Equal(DataFolder.FolderName, Path.GetFileName(fallback));
        Assert.True(Path.IsPathRooted(fallback));
    }

    [Fact]
    public void A_relative_folder_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", static _ => null));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        var folder = Path.Combine(_root, "new", "deeper");

        Assert.Null(DataFolder.Prepare(folder));
        Assert.True(Directory.Exists(folder));
        // Prepare must leave the new folder empty, without any trial file.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Theory]
    [InlineData("blocker/GloopRumble", "blocker is a file, not a folder")]
    [InlineData("blocker/deeper/GloopRumble", "blocker is a file, not a folder")]
    [InlineData("blocker", "a file of that name is in its place")]
    public void A_file_in_the_way_is_named_as_what_it_is_in_one_line(string under, string reason)
    {
        // A file where the folder should be stops even a privileged user.
        File.WriteAllText(Path.Combine(_root, "blocker"), "");
        var folder = Path.Combine(_root, under);

        var problem = DataFolder.Prepare(folder);

        // The rows write "blocker" for short, and the replacement puts in its full path. The third
        // reason does not contain the word and stays as it is.
        Assert.Equal($"The data folder {folder} cannot be used: {reason.Replace("blocker", Path.Combine(_root, "blocker"), StringComparison.Ordinal)}",
            problem);
    }
}
