/*
 * Checks how DesktopSettings.Load reads the settings file from a folder. A missing file gives the
 * defaults silently, an unreadable one gives the defaults and one warning, and a bad language
 * loses only that value. Each test writes its own file into a fresh temporary folder, loads it,
 * then looks at the result and at the lines captured in _log. Several also check that Load left
 * the file's content alone.
 */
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

    /// <summary>
    /// The rows show what is tolerated without a log line: spaces and capitals in the language, a
    /// further "time_server" entry, a comment, a trailing comma and an empty object, which leaves
    /// the language null.
    /// </summary>
    [Theory]
    [InlineData("""{ "language": "spanish" }""", "spanish")]
    [InlineData("""{ "language": " Spanish ", "time_server": "http://example.invalid/gloop_rumble/time.php" }""", "spanish")]
    [InlineData("""{ /* chosen in the settings window */ "language": "english", }""", "english")]
    [InlineData("""{ }""", null)]
    public void The_language_is_read(string json, string? language)
    {
        File.WriteAllText(SettingsFile, json);

        Assert.Equal(language, DesktopSettings.Load(_folder, _log.Log).Language);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The third row is valid JSON, but its root is an array and not an object, so it is handled
    /// like text that cannot be parsed.
    /// </summary>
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
        // The user's text must survive a failed load, so that a typing mistake can still be
        // corrected by hand.
        Assert.Equal(json, File.ReadAllText(SettingsFile));
    }

    /// <summary>
    /// The first row is well-formed bytes and fails only when the escape is turned into a string.
    /// In the second, 0xC3 opens a two-byte character that 0x28 cannot complete. The name in each
    /// row serves as the failure message.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "a lone surrogate escape", """{ "language": "\ud800" }"""u8.ToArray() },
        { "invalid UTF-8 in a string", [.. "{ \"language\": \""u8, 0xC3, 0x28, .. "\" }"u8] },
        { "invalid UTF-8 outside strings", [0xFF, 0xFE, 0x00, 0x7B] },
        { "a byte-order mark and nothing else", [0xEF, 0xBB, 0xBF] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Any_unreadable_file_is_named_in_the_log_and_kept_and_the_defaults_are_used(string kind, byte[] bytes)
    {
        File.WriteAllBytes(SettingsFile, bytes);

        // Uses Assert.True because it accepts a message, which names the kind of file that failed.
        Assert.True(DesktopSettings.Defaults == DesktopSettings.Load(_folder, _log.Log), kind);
        Assert.Contains(SettingsFile, Assert.Single(_log.Lines).Message, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(SettingsFile));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_normally()
    {
        File.WriteAllBytes(SettingsFile, [0xEF, 0xBB, 0xBF, .. """{ "language": "spanish" }"""u8]);

        Assert.Equal("spanish", DesktopSettings.Load(_folder, _log.Log).Language);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_file_far_larger_than_any_settings_is_refused_unread_and_kept()
    {
        // One byte over the limit, the smallest size that must be refused.
        const long tooLarge = GloopRumble.Platform.Settings.SettingsFile.MaxFileBytes + 1;
        // The block closes the file before Load runs, so the open handle cannot be what makes the
        // load fail.
        using (var file = File.Create(SettingsFile))
        {
            file.SetLength(tooLarge); // a sparse file: nothing to read, had it been read
        }

        Assert.Equal(DesktopSettings.Defaults, DesktopSettings.Load(_folder, _log.Log));
        var line = Assert.Single(_log.Lines).Message;
        Assert.Contains($"{SettingsFile} holds {tooLarge} bytes", line, StringComparison.Ordinal);
        Assert.Equal(tooLarge, new FileInfo(SettingsFile).Length);
    }

    /// <summary>
    /// One row has an unknown name and the other the wrong JSON type. Both end as a null Language
    /// and a single log line that names the setting.
    /// </summary>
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
