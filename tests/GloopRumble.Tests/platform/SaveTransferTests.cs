/*
 * Runs saves through a real store on temporary folders: one stands for the game's data folder, the
 * other for a place outside it. The tests export a record, import it again and read back both the
 * save and the restore point. Refused imports are judged by a byte-for-byte snapshot of the save
 * folder taken before and after. Log, clock and folders are shared by the stores of one test, and
 * Dispose removes both folders.
 */
using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Platform;

/// <summary>A save carried out of the data folder and back in, and the restore point the import keeps.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly TempDataFolder _elsewhere = new();
    private readonly List<string> _log = [];
    private readonly FixedClock _clock = new(new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero));

    public void Dispose()
    {
        _data.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// Each call builds a new store over the same folder, so reading through a second one shows
    /// what reached the disk and not what the first instance remembers.
    /// </summary>
    private SaveFileStore Store() => new(_data.Path, _log.Add, clock: _clock);

    private static serializable_data Record(double gold)
    {
        var record = TestRecords.Distinct();
        record.gold_numeric_value = gold;
        return record;
    }

    [Fact]
    public void Export_import_and_the_restore_point_carry_every_field_unchanged()
    {
        var store = Store();
        var exported = TestRecords.Distinct();
        store.Save(exported);
        var file = Path.Combine(_elsewhere.Path, "carried.gloop");
        store.Export(store.Load()!, file);

        // Another game is played meanwhile; the import brings the exported one back and keeps it.
        var playedSince = new serializable_data { gold_numeric_value = 42, current_stage = 9 };
        store.Save(playedSince);
        store.Import(file);

        // The import swaps the roles: the carried record becomes the save, and the game saved just
        // before it becomes the restore point.
        TestRecords.AssertEqual(exported, Store().Load()!);
        TestRecords.AssertEqual(playedSince, Store().ReadRestorePoint()!);
    }

    [Fact]
    public void A_stamped_export_goes_to_exports_named_after_the_time_and_never_over_another()
    {
        var store = Store();

        var first = store.ExportStamped(Record(1));
        // The clock stands still, so both exports get the stamp 070809 and the second must take
        // the suffix -2 to leave the first intact.
        var second = store.ExportStamped(Record(2));

        Assert.Equal(Path.Combine(_data.Path, "exports", "savedata-20300506-070809.gloop"), first);
        Assert.Equal(Path.Combine(_data.Path, "exports", "savedata-20300506-070809-2.gloop"), second);
        Assert.Equal((1d, 2d), (store.ReadFile(first).gold_numeric_value, store.ReadFile(second).gold_numeric_value));
    }

    /// <summary>
    /// Each case is a function and not a path, because the folder exists only once a test instance
    /// does. "Too large" is one byte over the limit, and "cut short" keeps the first 200 bytes of a
    /// valid encoding.
    /// </summary>
    public static TheoryData<string, Func<string, string>> NotSaves => new()
    {
        { "garbage", folder => Write(folder, "x.gloop", [1, 2, 3, 4, 5]) },
        { "empty", folder => Write(folder, "x.gloop", []) },
        { "cut short", folder => Write(folder, "x.gloop", SaveCodec.Default.Encode(TestRecords.Distinct())[..200]) },
        { "too large", folder => Write(folder, "x.gloop", new byte[(int)SaveFileStore.MaxFileBytes + 1]) },
        { "missing", folder => Path.Combine(folder, "nowhere.gloop") },
        { "a folder", folder => Directory.CreateDirectory(Path.Combine(folder, "dir.gloop")).FullName },
    };

    [Theory]
    [MemberData(nameof(NotSaves))]
    public void A_file_that_is_not_a_save_is_refused_with_a_one_line_reason_and_nothing_changes(string kind, Func<string, string> make)
    {
        var store = Store();
        // Saves and a restore point come first so that the snapshot holds real content a failed
        // import could damage.
        store.Save(Record(1));
        store.Save(Record(2));
        store.WriteRestorePoint(Record(3));
        var before = Snapshot();
        var file = make(_elsewhere.Path);

        var refused = Assert.ThrowsAny<Exception>(() => store.Import(file));

        // ThrowsAny accepts every exception type, so this line narrows the refusal to the two
        // allowed kinds, including types derived from IOException.
        Assert.True(refused is SaveFormatException or IOException, $"{kind}: {refused}");
        Assert.DoesNotContain('\n', refused.Message);
        Assert.NotEmpty(refused.Message);
        // Names are compared as well as bytes, so a stray file left in the save folder fails the
        // test too.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void An_import_over_an_unreadable_save_moves_that_save_aside_rather_than_lose_it()
    {
        var store = Store();
        Directory.CreateDirectory(store.FolderPath);
        File.WriteAllBytes(store.FilePath, [9, 9, 9]);
        var file = Path.Combine(_elsewhere.Path, "good.gloop");
        store.Export(Record(7), file);

        store.Import(file);

        Assert.Equal(7, Store().Load()!.gold_numeric_value);
        var aside = Assert.Single(Directory.GetFiles(store.FolderPath, "*.unreadable-*"));
        Assert.Equal([9, 9, 9], File.ReadAllBytes(aside));
        // Three bytes of 9 decode to no record, so there is nothing to keep as a restore point;
        // the raw bytes survive only in the file moved aside.
        Assert.Null(store.ReadRestorePoint());
        Assert.Contains(_log, line => line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void An_export_to_a_place_that_cannot_be_written_fails_and_leaves_no_file()
    {
        var store = Store();
        var intoMissingFolder = Path.Combine(_elsewhere.Path, "no", "such", "folder", "x.gloop");

        Assert.ThrowsAny<IOException>(() => store.Export(Record(1), intoMissingFolder));
        Assert.ThrowsAny<IOException>(() => store.Export(Record(1), _elsewhere.Path));
        // Folders count as entries here, so the check also fails if the export had created the
        // missing folder "no" on its way.
        Assert.Empty(Directory.GetFileSystemEntries(_elsewhere.Path));
    }

    private static string Write(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    // Every file of the save folder, by name, with its bytes.
    private string Snapshot() => string.Join("\n", Directory.GetFiles(Path.Combine(_data.Path, "save_game")).Order(StringComparer.Ordinal)
        .Select(path => $"{Path.GetFileName(path)} {Convert.ToHexString(File.ReadAllBytes(path))}"));
}
