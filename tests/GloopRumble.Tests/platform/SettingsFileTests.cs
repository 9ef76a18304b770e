/*
 * Runs SettingsFile against a real settings.json in a temporary folder. Most tests put a document
 * on disk, open it, change a key through SetBool or SetString, and then open a second SettingsFile
 * on the same path, since only a fresh instance shows what reached the disk. The theory feeds a
 * table of good and damaged documents through the reads of a whole run and checks the verdict, the
 * file afterwards and the warnings. All instances in a test normally share one log capture, so a
 * warning given twice shows up as an extra line.
 */
using GloopRumble.Desktop.Hosting;
using GloopRumble.Engine;
using GloopRumble.Platform.Settings;

namespace GloopRumble.Tests.Platform;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so the folder
    /// and the log start out empty every time.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly LogCapture _log = new();

    public void Dispose() => _data.Dispose();

    private string FilePath => Path.Combine(_data.Path, "settings.json");

    [Fact]
    public void A_change_is_read_by_the_next_run_and_every_other_key_is_kept()
    {
        // The nested "adverts" object is there because a rewrite must carry over values that the
        // test never reads through SettingsFile.
        File.WriteAllText(FilePath, """{ "language": "spanish", "adverts": { "seconds": 3 }, "music": true }""");

        // The instance is dropped right after the call, with no save or dispose step, so SetBool
        // itself has to write the file.
        new SettingsFile(FilePath, _log.Log).SetBool("music", false);
        var next = new SettingsFile(FilePath, _log.Log);

        Assert.False(next.GetBool("music"));
        Assert.Equal("spanish", next.GetString("language"));
        Assert.Contains("\"seconds\": 3", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_missing_file_is_created_by_the_first_change_and_a_value_of_another_kind_reads_as_missing()
    {
        var settings = new SettingsFile(FilePath, _log.Log);
        // Null tells a missing key from one that is set to false.
        Assert.Null(settings.GetBool("music"));

        settings.SetString("music", "off");

        // The key is present but holds the text "off": GetBool gives null for it rather than
        // converting, while GetString still returns the text.
        Assert.Null(new SettingsFile(FilePath, _log.Log).GetBool("music"));
        Assert.Equal("off", new SettingsFile(FilePath, _log.Log).GetString("music"));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    // Each document: what it is, its bytes, whether the reader accepts it, and the warnings it gives,
    // one fragment each, in order, for the whole run (the program's settings read once, the game's
    // switches read at two scene loads).
    public static TheoryData<string, byte[], bool, string[]> Documents => new()
    {
        { "comments, a trailing comma and a byte-order mark", [0xEF, 0xBB, 0xBF, .. Utf8("""{ /* mine */ "music": false, }""")], true, [] },
        { "not JSON", Utf8("""{ "music": false """), false, ["cannot be read"] },
        { "not an object", Utf8("""[ "music" ]"""), false, ["does not hold a JSON object"] },
        { "a byte-order mark and nothing else", [0xEF, 0xBB, 0xBF], false, ["cannot be read"] },
        { "bad UTF-8 outside the texts", [0xFF, 0xFE, 0x00, 0x7B], false, ["cannot be read"] },
        { "a lone surrogate", Utf8("""{ "language": "\ud800" }"""), false, ["cannot be read"] },
        { "a lone surrogate in a nested value", Utf8("""{ "music": true, "keys": { "walk_left": ["\udc00"] } }"""), false, ["cannot be read"] },
        { "bad UTF-8 in a nested value", [.. Utf8("{ \"adverts\": { \"outcome\": \""), 0xC3, 0x28, .. Utf8("\" } }")], false, ["cannot be read"] },
        { "bad UTF-8 in a key", [.. Utf8("{ \""), 0xC3, 0x28, .. Utf8("\": 1 }")], false, ["cannot be read"] },
        { "a key given twice", Utf8("""{ "music": true, "music": false }"""), true, ["\"music\" is given more than once"] },
        { "a nested key given twice", Utf8("""{ "adverts": { "seconds": 1, "seconds": 2, "seconds": 3 } }"""), true, ["\"adverts\".\"seconds\" is given more than once"] },
        { "a megabyte-long value", Utf8($$"""{ "language": "{{new string('x', 1_000_000)}}" }"""), true, ["\"language\" must be one of english, spanish, not \"xxxx"] },
        { "a megabyte-long key", Utf8($$"""{ "keys": { "{{new string('k', 1_000_000)}}": "A" } }"""), true, ["\"keys\" has no control \"kkkk"] },
        { "music of the wrong kind", Utf8("""{ "music": "off" }"""), true, ["\"music\" must be true or false, not \"off\""] },
        { "sound effects of the wrong kind", Utf8("""{ "sound_effects": null }"""), true, ["\"sound_effects\" must be true or false, not null"] },
        { "an auto-play mode of the wrong kind", Utf8("""{ "autoplay_mode": 1 }"""), true, ["\"autoplay_mode\" must be a text in double quotes, not 1"] },
        { "every switch wrong", Utf8("""{ "autoplay_mode": [], "music": {}, "sound_effects": 2 }"""), true, ["\"music\"", "\"sound_effects\"", "\"autoplay_mode\""] },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void Each_document_gets_one_verdict_and_every_value_left_aside_is_named_once_and_short(string kind, byte[] bytes, bool accepted, string[] warnings)
    {
        // Written as bytes, because several rows hold malformed UTF-8 that could not pass through
        // a string unchanged.
        File.WriteAllBytes(FilePath, bytes);

        var settings = new SettingsFile(FilePath, _log.Log);
        _ = DesktopSettings.Load(settings, _log.Log);
        // Both rounds ask the same instance, so a warning must not come back on the second. The
        // row with every switch wrong makes six reads here and still expects three lines, in the
        // order of these reads and not in the order of the document.
        for (var load = 0; load < 2; load++)
        {
            _ = (settings.GetBool("music"), settings.GetBool("sound_effects"), settings.GetString("autoplay_mode"));
        }
        // Changed only after all the reads, so that the checks below see what a write does to an
        // accepted file and to a refused one.
        settings.SetBool("autoplay_on_start", true);

        Assert.True(accepted == settings.Accepted, kind);
        // Holds for refused documents too: the change counts in memory for this run even though it
        // does not go to disk.
        Assert.True(settings.GetBool("autoplay_on_start"), kind);
        if (accepted)
        {
            // The switch is kept in the file, beside everything else it held.
            Assert.True(new SettingsFile(FilePath, Log.Silent).GetBool("autoplay_on_start"), kind);
        }
        else
        {
            // Compared byte for byte, so a damaged file stays exactly as the player left it and
            // can still be repaired by hand.
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(FilePath)), $"{kind}: the file is left as it was");
        }
        var said = _log.Lines.Select(static line => line.Message).ToList();
        // The counts are compared first because Zip stops at the shorter sequence and would let a
        // missing or surplus warning pass.
        Assert.True(warnings.Length == said.Count, $"{kind}: {string.Join(" / ", said)}");
        Assert.All(_log.Lines, line => Assert.Equal(LogLevel.Warning, line.Level));
        foreach (var (line, fragment) in said.Zip(warnings))
        {
            Assert.Contains(fragment, line, StringComparison.Ordinal);
            // The rows with a million-character key or value must be quoted in shortened form to
            // stay under this limit.
            Assert.True(line.Length < 400, $"{kind}: a line of {line.Length} characters");
        }
    }

    [Fact]
    public void A_duplicate_key_is_written_once_with_the_value_that_counted()
    {
        File.WriteAllText(FilePath, """{ "music": true, "language": "spanish", "music": false }""");

        // Of the two "music" entries the later one, false, counts. Setting another key rewrites
        // the file, and that rewrite must keep this value.
        new SettingsFile(FilePath, _log.Log).SetBool("sound_effects", false);
        var next = new SettingsFile(FilePath, _log.Log);

        Assert.False(next.GetBool("music"));
        Assert.Equal("spanish", next.GetString("language"));
        // The one line is the first instance's warning about the duplicate. Had both entries been
        // written back, the second instance would have added another.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_file_far_larger_than_any_settings_is_refused_unread_and_never_written_over()
    {
        // The block closes the handle before SettingsFile opens the path; File.Create allows no
        // sharing while it is open.
        using (var file = File.Create(FilePath))
        {
            file.SetLength(SettingsFile.MaxFileBytes + 1); // sparse: nothing to read, had it been read
        }

        var settings = new SettingsFile(FilePath, _log.Log);
        settings.SetBool("music", false);

        // The change lives in memory only; the unchanged length below shows that no short JSON
        // text replaced the file.
        Assert.False(settings.GetBool("music"));
        Assert.Equal(SettingsFile.MaxFileBytes + 1, new FileInfo(FilePath).Length);
        Assert.Contains($"holds {SettingsFile.MaxFileBytes + 1} bytes", Assert.Single(_log.Lines).Message, StringComparison.Ordinal);
    }
}
