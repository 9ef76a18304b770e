using GloopRumble.Desktop.Hosting;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gloop-settings-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public DesktopSettingsTests() => Directory.CreateDirectory(_folder);

    private string SettingsFile => Path.Combine(_folder, DesktopSettings.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void No_file_means_the_defaults_and_nothing_to_say()
    {
        Assert.Equal(DesktopSettings.Defaults, DesktopSettings.Load(_folder, _log.Log));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("""{ "language": "spanish" }""", "spanish")]
    [InlineData("""{ "language": " Spanish ", "time_server": "http://example.invalid" }""", "spanish")]
    [InlineData("""{ /* chosen in the settings window */ "language": "english", }""", "english")]
    [InlineData("""{ }""", null)]
    public void The_language_is_read(string json, string? language)
    {
        File.WriteAllText(SettingsFile, json);

        Assert.Equal(language, DesktopSettings.Load(_folder, _log.Log).Language);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("""{ "language": "spanish" """)]
    [InlineData("""not json at all""")]
    [InlineData("""[ "spanish" ]""")]
    public void A_file_that_cannot_be_parsed_is_named_in_the_log_and_the_defaults_are_used(string json)
    {
        File.WriteAllText(SettingsFile, json);

        Assert.Equal(DesktopSettings.Defaults, DesktopSettings.Load(_folder, _log.Log));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(SettingsFile, line.Message, StringComparison.Ordinal);
        Assert.Equal(json, File.ReadAllText(SettingsFile));
    }

    [Theory]
    [InlineData("""{ "language": "klingon" }""")]
    [InlineData("""{ "language": 1 }""")]
    public void A_language_that_makes_no_sense_is_named_and_left_to_the_default(string json)
    {
        File.WriteAllText(SettingsFile, json);

        Assert.Null(DesktopSettings.Load(_folder, _log.Log).Language);
        Assert.Contains("\"language\"", Assert.Single(_log.Lines).Message, StringComparison.Ordinal);
    }
}
