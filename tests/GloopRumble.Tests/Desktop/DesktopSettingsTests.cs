/*
 * Checks how DesktopSettings reads its JSON file and what it logs about it. Each test writes a
 * file into a folder of its own, calls Load, and looks at both the settings and the captured log
 * lines, since a readable file must cause no message and a bad one exactly one.
 */
using GloopRumble.Desktop.Hosting;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class DesktopSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case its own folder
    /// and no file is left over from another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gloop-settings-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public DesktopSettingsTests() => Directory.CreateDirectory(_folder);

    private string SettingsFile => Path.Combine(_folder, DesktopSettings.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Reads the file anew at each call, so a test must write it first.
    /// </summary>
    private DesktopSettings Load() => DesktopSettings.Load(new GloopRumble.Platform.Settings.SettingsFile(SettingsFile, _log.Log), _log.Log);

    [Fact]
    public void No_file_means_the_defaults_and_nothing_to_say()
    {
        Assert.Equal(DesktopSettings.Defaults, Load());
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The rows show what is tolerated in silence: spaces and capitals around a known language, a
    /// second key, a comment, a trailing comma, and no language at all, which reads as null.
    /// </summary>
    [Theory]
    [InlineData("""{ "language": "spanish" }""", "spanish")]
    [InlineData("""{ "language": " Spanish ", "time_server": "http://example.invalid/gloop_rumble/time.php" }""", "spanish")]
    [InlineData("""{ /* chosen in the settings window */ "language": "english", }""", "english")]
    [InlineData("""{ }""", null)]
    public void The_language_is_read(string json, string? language)
    {
        File.WriteAllText(SettingsFile, json);

        Assert.Equal(language, Load().Language);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_normally()
    {
        // Written as bytes because File.WriteAllText adds no byte order mark by default.
        File.WriteAllBytes(SettingsFile, [0xEF, 0xBB, 0xBF, .. """{ "language": "spanish" }"""u8]);

        Assert.Equal("spanish", Load().Language);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_far_larger_than_any_settings_is_refused_unread_and_kept()
    {
        // One byte over the limit, the smallest size that must be refused.
        const long tooLarge = GloopRumble.Platform.Settings.SettingsFile.MaxFileBytes + 1;
        using (var file = File.Create(SettingsFile))
        {
            file.SetLength(tooLarge); // a sparse file: nothing to read, had it been read
        }

        Assert.Equal(DesktopSettings.Defaults, Load());
        var line = Assert.Single(_log.Lines).Message;
        Assert.Contains($"{SettingsFile} holds {tooLarge} bytes", line, StringComparison.Ordinal);
        // The length is unchanged, so the refused file was neither deleted nor cut short.
        Assert.Equal(tooLarge, new FileInfo(SettingsFile).Length);
    }

    [Theory]
    [InlineData("""{ "language": "klingon" }""")]
    [InlineData("""{ "language": 1 }""")]
    public void A_language_that_makes_no_sense_is_named_and_left_to_the_default(string json)
    {
        File.WriteAllText(SettingsFile, json);

        Assert.Null(Load().Language);
        Assert.Contains("\"language\"", Assert.Single(_log.Lines).Message, StringComparison.Ordinal);
    }
}
