/*
 * Exercises the settings file against real JSON on disk, with a captured log. A second instance on
 * the same path plays the part of the next run, as it has to read what the first one wrote. The
 * remaining tests give it files it cannot use, where a change must hold in memory while the file
 * stays as it was.
 */
using GloopRumble.Engine;
using GloopRumble.Platform.Settings;

namespace GloopRumble.Tests.Platform;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly LogCapture _log = new();

    public void Dispose() => _data.Dispose();

    private string FilePath => Path.Combine(_data.Path, "settings.json");

    [Fact]
    public void A_change_is_read_by_the_next_run_and_every_other_key_is_kept()
    {
        File.WriteAllText(FilePath, """{ "language": "spanish", "adverts": { "seconds": 3 }, "music": true }""");

        new SettingsFile(FilePath, _log.Log).SetBool("music", false);
        var next = new SettingsFile(FilePath, _log.Log);

        Assert.False(next.GetBool("music"));
        Assert.Equal("spanish", next.GetString("language"));
        // The nested "adverts" object is not touched by the test's calls, so finding its text
        // shows that the write carried unknown content along.
        Assert.Contains("\"seconds\": 3", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_missing_file_is_created_by_the_first_change_and_a_value_of_another_kind_reads_as_missing()
    {
        var settings = new SettingsFile(FilePath, _log.Log);
        Assert.Null(settings.GetBool("music"));

        settings.SetString("music", "off");

        // The stored "off" is a string, so GetBool gives null as for an absent key, while
        // GetString still returns it.
        Assert.Null(new SettingsFile(FilePath, _log.Log).GetBool("music"));
        Assert.Equal("off", new SettingsFile(FilePath, _log.Log).GetString("music"));
    }

    /// <summary>
    /// The cases are an object cut off before its brace, a root that is an array, and an escape
    /// that is a lone surrogate, which has no valid text value.
    /// </summary>
    [Theory]
    [InlineData("""{ "music": false """)]
    [InlineData("""[ "music" ]""")]
    [InlineData("""{ "language": "\ud800" }""")]
    public void An_unreadable_file_is_never_written_over_and_the_change_holds_for_the_run(string text)
    {
        File.WriteAllText(FilePath, text);

        var settings = new SettingsFile(FilePath, _log.Log);
        settings.SetBool("music", false);

        Assert.False(settings.GetBool("music"));
        Assert.Null(settings.GetString("language"));
        Assert.Equal(text, File.ReadAllText(FilePath));
        Assert.Single(_log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(FilePath, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_far_larger_than_any_settings_is_refused_unread_and_never_written_over()
    {
        using (var file = File.Create(FilePath))
        {
            file.SetLength(SettingsFile.MaxFileBytes + 1); // sparse: nothing to read, had it been read
        }

        var settings = new SettingsFile(FilePath, _log.Log);
        settings.SetBool("music", false);

        Assert.False(settings.GetBool("music"));
        // Writing the small changed settings would shrink the file, so an unchanged length shows
        // it was left alone.
        Assert.Equal(SettingsFile.MaxFileBytes + 1, new FileInfo(FilePath).Length);
        Assert.Contains($"holds {SettingsFile.MaxFileBytes + 1} bytes", Assert.Single(_log.Lines).Message, StringComparison.Ordinal);
    }
}
