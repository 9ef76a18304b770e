/*
 * Tests SaveFileStore on real files in a temporary data folder, from paths and round trips to
 * failed saves, simulated crashes and start-up recovery. xunit builds a new instance of the class
 * for each test case, so a case has its own folder, log list and clock, and Dispose releases the
 * folder. A typical test saves through one store, alters the files directly, then loads through
 * another store, so the result depends on what is on disk. Gold values identify which record came
 * back, and the collected log lines and the moved file names show what recovery did.
 */
using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Platform;

/// <summary>The save file store: where the file lives, safe writing, and start-up recovery.</summary>
public sealed class SaveFileStoreTests : IDisposable
{
    /// <summary>
    /// Recovery puts this moment into the names of the files it moves, as 20311224T235958Z. Tests
    /// spell that stamp out, so a change here must be made in those literals too.
    /// </summary>
    private static readonly DateTimeOffset StartedAt = new(2031, 12, 24, 23, 59, 58, TimeSpan.Zero);

    private readonly TempDataFolder _data = new();
    /// <summary>
    /// Shared by the stores that Store() builds, so a count of its lines covers the whole test, not
    /// just the last store used.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly FixedClock _clock = new(StartedAt);

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Builds a new store over the same folder, log and clock. A second call within a test
    /// therefore acts like restarting the game: only the files carry over.
    /// </summary>
    private SaveFileStore Store(ISaveFileSystem? fileSystem = null) => new(_data.Path, _log.Add, fileSystem, _clock);

    /// <summary>
    /// Sets the gold of an otherwise unchanged test record, so one number tells which of several
    /// saves a file holds.
    /// </summary>
    private static serializable_data Record(double gold)
    {
        serializable_data record = TestRecords.Distinct();
        record.gold_numeric_value = gold;
        return record;
    }

    // ---- where the file lives; save and load ----

    [Fact]
    public void The_save_file_is_savedata_gloop_in_the_folder_save_game_under_the_data_folder()
    {
        SaveFileStore store = Store();

        Assert.Equal(Path.Combine(_data.Path, "save_game"), store.FolderPath);
        Assert.Equal(Path.Combine(_data.Path, "save_game", "savedata.gloop"), store.FilePath);
        Assert.Equal(store.FilePath + ".bak", store.BackupPath);
    }

    /// <summary>
    /// Both cases start without a folder, so they also cover its creation. The null case matters
    /// because a string that is absent must come back absent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_save_creates_the_folder_and_a_record_loads_back_equal(bool nullString)
    {
        SaveFileStore store = Store();
        serializable_data record = TestRecords.Distinct();
        if (nullString)
        {
            record.checkpoint_map_name = null;
        }
        // Shows that constructing the store creates nothing, so the folder found later must come
        // from Save.
        Assert.False(Directory.Exists(store.FolderPath));

        store.Save(record);

        Assert.True(File.Exists(store.FilePath));
        Assert.False(File.Exists(store.TemporaryPath));
        // Two fresh stores read the file, one by the fixed save path and one by an explicit path.
        // Both must give the same record.
        TestRecords.AssertEqual(record, Store().Load()!);
        TestRecords.AssertEqual(record, Store().ReadFile(store.FilePath));
    }

    /// <summary>
    /// An untouched record has null for the map name and the text "none" for the date. The two must
    /// stay distinct through the file: neither may turn into the other or into an empty string.
    /// </summary>
    [Fact]
    public void The_null_string_and_none_survive_saving_and_loading()
    {
        SaveFileStore store = Store();
        store.Save(new serializable_data());

        serializable_data back = Store().Load()!;

        Assert.Null(back.checkpoint_map_name);
        Assert.Equal("none", back.last_date);
    }

    /// <summary>
    /// The second save turns the first file into the backup, leaving 2 in the save file and 1 in
    /// the backup. Many recovery tests below use this pair of saves as their starting point.
    /// </summary>
    [Fact]
    public void Saving_twice_leaves_the_second_record_and_keeps_the_first_as_backup()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));

        store.Save(Record(2));

        Assert.Equal(2, store.Load()!.gold_numeric_value);
        Assert.Equal(1, store.ReadFile(store.BackupPath).gold_numeric_value);
        Assert.False(File.Exists(store.TemporaryPath));
    }

    [Fact]
    public void A_zone_9_save_keeps_its_zone_and_zone_index()
    {
        var record = new serializable_data { current_zone = 9, current_stage = 161, current_zone_index = 1 };
        Store().Save(record);

        serializable_data back = Store().Load()!;

        Assert.Equal(9, back.current_zone);
        Assert.Equal(1, back.current_zone_index);
    }

    /// <summary>
    /// A missing file is a normal state for Load, which returns null, whereas ReadFile throws for a
    /// path that does not exist. Start-up treats it as a first run, so nothing is logged.
    /// </summary>
    [Fact]
    public void Without_a_file_load_gives_nothing_and_start_up_is_a_new_game_without_a_log_line()
    {
        Assert.Null(Store().Load());

        SaveStartupResult result = Store().LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.NoSave, result.Outcome);
        Assert.Null(result.Record);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_good_file_loads_at_start_up_without_a_log_line()
    {
        serializable_data record = TestRecords.Distinct();
        Store().Save(record);

        SaveStartupResult result = Store().LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.Loaded, result.Outcome);
        TestRecords.AssertEqual(record, result.Record!);
        Assert.Empty(_log);
    }

    /// <summary>
    /// Only LoadAtStartup recovers from bad files; ReadFile, WriteFile and Load pass the error to
    /// their caller. WriteFile also does not create a missing folder, unlike Save.
    /// </summary>
    [Fact]
    public void The_file_operations_propagate_their_errors()
    {
        SaveFileStore store = Store();
        string path = Path.Combine(_data.Path, "elsewhere.gloop");
        File.WriteAllBytes(path, [1, 2, 3]);

        Assert.Throws<SaveFormatException>(() => store.ReadFile(path));
        Assert.Throws<FileNotFoundException>(() => store.ReadFile(Path.Combine(_data.Path, "none.gloop")));
        Assert.Throws<DirectoryNotFoundException>(() => store.WriteFile(new serializable_data(), Path.Combine(_data.Path, "no", "x.gloop")));
        // Nothing has been saved yet, so the folder must be made by hand before a bad save file
        // can be put in it.
        Directory.CreateDirectory(store.FolderPath);
        File.WriteAllBytes(store.FilePath, [1, 2, 3]);
        Assert.Throws<SaveFormatException>(() => store.Load());
    }

    [Fact]
    public void Delete_removes_the_file_and_its_backup_so_start_up_is_a_new_game()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        store.Save(Record(2));
        // Plants a leftover temporary file, because a finished save leaves none for Delete to
        // remove.
        File.WriteAllBytes(store.TemporaryPath, [1]);

        store.Delete();

        Assert.False(File.Exists(store.FilePath));
        Assert.False(File.Exists(store.BackupPath));
        Assert.False(File.Exists(store.TemporaryPath));
        // NoSave proves the backup is gone too: a backup without its save file would give
        // NewGameBackupSetAside instead.
        Assert.Equal(SaveStartupOutcome.NoSave, Store().LoadAtStartup().Outcome);
    }

    /// <summary>
    /// Delete must accept both kinds of nothing to do, a missing folder and an empty one, and must
    /// leave the folder itself as it found it.
    /// </summary>
    [Fact]
    public void Delete_without_the_folder_makes_none_and_without_the_file_succeeds()
    {
        SaveFileStore store = Store();
        store.Delete();
        Assert.False(Directory.Exists(store.FolderPath));

        Directory.CreateDirectory(store.FolderPath);
        store.Delete();
        Assert.True(Directory.Exists(store.FolderPath));
    }

    /// <summary>
    /// A missing folder gives an empty list, not an exception. The list stays empty after a save
    /// because savedata.gloop does not match; only a file whose whole name is .gloop does.
    /// </summary>
    [Fact]
    public void GetFilePaths_matches_only_a_file_named_exactly_gloop()
    {
        SaveFileStore store = Store();
        Assert.Empty(store.GetFilePaths());
        store.Save(Record(1));
        Assert.Empty(store.GetFilePaths());

        File.WriteAllBytes(Path.Combine(store.FolderPath, ".gloop"), []);

        Assert.Equal([Path.Combine(store.FolderPath, ".gloop")], store.GetFilePaths());
    }

    // ---- a save that fails ----

    [Fact]
    public void A_full_disk_fails_the_save_and_leaves_the_previous_save_and_no_temporary_file()
    {
        Store().Save(Record(1));
        Store().Save(Record(2));
        // An encoded record has at least 4000 bytes, since Unreadable slices that many from one,
        // so a space of 1000 runs out before the new file is complete.
        SaveFileStore full = Store(new FaultyFileSystem(diskSpace: 1000));

        Assert.Throws<IOException>(() => full.Save(Record(3)));
        // The same failure seen through TrySave, which returns false and hands over the exception
        // that Save throws.
        Assert.False(full.TrySave(Record(3), out Exception? error));

        Assert.IsType<IOException>(error);
        Assert.False(File.Exists(full.TemporaryPath));
        // Neither file may have moved on: the save file still holds 2 and the backup still holds
        // 1. Had the backup been replaced before the write failed, it would hold 2.
        Assert.Equal(2, Store().Load()!.gold_numeric_value);
        Assert.Equal(1, Store().ReadFile(full.BackupPath).gold_numeric_value);
    }

    [Fact]
    public void A_save_folder_that_cannot_be_created_fails_the_save()
    {
        string blocked = Path.Combine(_data.Path, "blocked");
        File.WriteAllBytes(blocked, []); // a file where the data folder should be
        var store = new SaveFileStore(blocked, _log.Add);

        // ThrowsAny also accepts subclasses of IOException, while Throws demands the exact type.
        // The precise error for a blocked folder is not part of what is tested.
        Assert.ThrowsAny<IOException>(() => store.Save(Record(1)));
        Assert.False(store.TrySave(Record(1), out Exception? error));
        Assert.NotNull(error);
    }

    /// <summary>
    /// The same store made the folder once already, so the test fails if a store creates the folder
    /// only on its first save.
    /// </summary>
    [Fact]
    public void A_save_after_the_folder_was_removed_creates_it_again()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        Directory.Delete(store.FolderPath, recursive: true);

        Assert.True(store.TrySave(Record(2), out _));

        Assert.Equal(2, store.Load()!.gold_numeric_value);
    }

    // ---- a crash at any moment leaves a loadable save ----

    public static TheoryData<string> SavesBefore => new() { "none", "one", "two" };

    /// <summary>
    /// For every byte of the file and every file operation of the save, a crash there leaves files
    /// from which start-up loads the old record or the new one, and never a new game when a save
    /// existed; a backup that existed before still exists and holds the record it held or the old
    /// one; and start-up removes whatever the interrupted save left half-done.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavesBefore))]
    public void A_save_interrupted_at_any_step_leaves_the_old_or_the_new_record(string savesBefore)
    {
        // In the starting state older is the backup and old is the save file; updated is the
        // record whose save gets interrupted.
        serializable_data older = Record(1), old = Record(2), updated = Record(3);
        var store = new SaveFileStore(_data.Path);
        byte[] olderBytes = SaveCodec.Default.Encode(older), oldBytes = SaveCodec.Default.Encode(old);
        byte[] updatedBytes = SaveCodec.Default.Encode(updated);
        var outcomes = new HashSet<string>();

        // Each round lets the save go one step further than the last before the crash. The loop
        // ends at the first budget that lets the save finish, so the number of steps need not be
        // known here.
        for (long budget = 0; ; budget++)
        {
            // Resets the folder, since the previous round left its own files there. For "none" the
            // folder goes too, so that creating it is among the steps that can be interrupted.
            if (Directory.Exists(store.FolderPath))
            {
                Array.ForEach(Directory.GetFiles(store.FolderPath), File.Delete);
                if (savesBefore == "none")
                {
                    Directory.Delete(store.FolderPath);
                }
            }

            // Writes the starting files directly instead of through Save, so their bytes are known
            // exactly and do not depend on the code under test.
            if (savesBefore != "none")
            {
                Directory.CreateDirectory(store.FolderPath);
                File.WriteAllBytes(store.FilePath, oldBytes);
                if (savesBefore == "two")
                {
                    File.WriteAllBytes(store.BackupPath, olderBytes);
                }
            }

            var faulty = new FaultyFileSystem(crashBudget: budget);
            bool completed;
            try
            {
                new SaveFileStore(_data.Path, fileSystem: faulty).Save(updated);
                completed = true;
            }
            catch (SimulatedCrashException)
            {
                completed = false;
            }

            // Whatever the crash left must carry one of the four names the store knows. A file
            // under another name would be missed by the clean-up at start-up. Sorting both sides
            // makes the order of the directory listing irrelevant.
            Assert.Equal(
                new[] { store.FilePath, store.TemporaryPath, store.BackupPath, store.BackupTemporaryPath }.Where(File.Exists).Order(),
                Directory.Exists(store.FolderPath) ? Directory.GetFiles(store.FolderPath).Order() : []);
            // A backup that exists must be whole, byte for byte, holding either the older or the
            // old record. It may be absent only if there was none before the save.
            if (File.Exists(store.BackupPath))
            {
                byte[] backup = File.ReadAllBytes(store.BackupPath);
                Assert.True(backup.AsSpan().SequenceEqual(olderBytes) || backup.AsSpan().SequenceEqual(oldBytes), $"crash after {budget} steps spoilt the backup");
            }
            else
            {
                Assert.True(savesBefore != "two", $"crash after {budget} steps lost the backup");
            }

            // Recovery runs on a new store without the faulty file system, as after a restart, and
            // is the first here to write to the shared log.
            SaveStartupResult result = new SaveFileStore(_data.Path, _log.Add, clock: _clock).LoadAtStartup();
            if (result.Record is null)
            {
                // Starting without a record is acceptable only if there was no save before and the
                // new one did not finish.
                Assert.True(savesBefore == "none" && !completed, $"crash after {budget} steps lost the save: {result.Outcome}");
                outcomes.Add("new game");
            }
            else if (SaveCodec.Default.Encode(result.Record).AsSpan().SequenceEqual(updatedBytes))
            {
                outcomes.Add("new record");
            }
            else
            {
                Assert.True(SaveCodec.Default.Encode(result.Record).AsSpan().SequenceEqual(oldBytes), $"crash after {budget} steps loaded neither the old nor the new record");
                // Once Save has returned, the new record must be the one that loads; the old
                // record is a valid result only after a crash.
                Assert.False(completed);
                outcomes.Add("old record");
            }

            // An interrupted save must not leave an unreadable save file, so recovery has nothing
            // to move aside.
            Assert.Empty(result.MovedAside);
            Assert.False(File.Exists(store.TemporaryPath) || File.Exists(store.BackupTemporaryPath), $"crash after {budget} steps: start-up left a half-done file");
            if (completed)
            {
                // Guards the test itself. If the faulty file system did not count the written
                // bytes, the save would finish at a small budget and hardly any crash point would
                // have been tried.
                Assert.True(budget >= updatedBytes.Length, "the save completed before all its bytes were written");
                TestRecords.AssertEqual(updated, result.Record!);
                break;
            }
        }

        // Requires that the rounds reached both sides of the change. Without this, a test in which
        // no crash ever left the earlier state would also pass.
        Assert.Contains("new record", outcomes);
        Assert.Contains(savesBefore == "none" ? "new game" : "old record", outcomes);
        Assert.All(_log, line => Assert.Contains("left behind by a save that was interrupted; the save and its backup are whole", line, StringComparison.Ordinal));
    }

    // ---- start-up recovery from a file that cannot be read ----

    public static TheoryData<string> UnreadableKinds => new() { "truncated", "garbage", "empty", "wrong class", "missing member" };

    /// <summary>
    /// Gives the same bytes on every call, so a test can call it again to compare. Garbage follows
    /// a formula: 0, 37, 74 and so on, with 259 wrapping to 8 at index 7. The last two kinds carry
    /// record data, but under another class and library name or without the first field. The
    /// default arm serves "missing member" and would also take a misspelt kind.
    /// </summary>
    private static byte[] Unreadable(string kind) => kind switch
    {
        "truncated" => SaveCodec.Default.Encode(Record(9))[..4000],
        "garbage" => [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 37 % 251))],
        "empty" => [],
        "wrong class" => NrbfTestWriter.RecordFile(Record(9), "Other, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null", className: "save_data"),
        _ => NrbfTestWriter.RecordFile(Record(9), SaveCodec.DefaultLibraryName, TestRecords.Fields.Skip(1)),
    };

    [Theory]
    [MemberData(nameof(UnreadableKinds))]
    public void An_unreadable_file_is_moved_aside_with_its_bytes_and_the_backup_is_loaded(string kind)
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        store.Save(Record(2)); // backup: record 1
        byte[] bad = Unreadable(kind);
        // From here the save file is bad and the backup holds record 1, so a gold of 1 below can
        // come only from the backup.
        File.WriteAllBytes(store.FilePath, bad);

        SaveStartupResult result = Store().LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.LoadedBackup, result.Outcome);
        Assert.Equal(1, result.Record!.gold_numeric_value);
        string movedTo = Assert.Single(result.MovedAside);
        Assert.Equal(store.FilePath + ".unreadable-20311224T235958Z", movedTo);
        Assert.Equal(bad, File.ReadAllBytes(movedTo));
        Assert.Equal(1, Store().Load()!.gold_numeric_value); // restored: the next start needs no recovery
        // Restoring copies the backup rather than using it up: the save file and the backup both
        // hold record 1 afterwards.
        Assert.Equal(1, Store().ReadFile(store.BackupPath).gold_numeric_value);
        // The whole recovery is reported in one line, and the result carries the same text, so the
        // caller can show what was logged.
        string line = Assert.Single(_log);
        Assert.Equal(result.LogLine, line);
        Assert.Contains("could not be read", line, StringComparison.Ordinal);
        Assert.Contains(movedTo, line, StringComparison.Ordinal);
        Assert.Contains("loaded the backup", line, StringComparison.Ordinal);
        Assert.EndsWith("restored it as the save file", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// With no backup to fall back on, the bad file is still kept under its new name, byte for
    /// byte, before the new game starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableKinds))]
    public void An_unreadable_file_without_backup_is_moved_aside_and_a_new_game_starts(string kind)
    {
        SaveFileStore store = Store();
        Directory.CreateDirectory(store.FolderPath);
        byte[] bad = Unreadable(kind);
        File.WriteAllBytes(store.FilePath, bad);

        SaveStartupResult result = store.LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.NewGameAfterUnreadable, result.Outcome);
        Assert.Null(result.Record);
        Assert.Equal(bad, File.ReadAllBytes(Assert.Single(result.MovedAside)));
        Assert.Contains("starting a new game", Assert.Single(_log), StringComparison.Ordinal);
    }

    [Fact]
    public void When_the_backup_is_unreadable_too_both_are_moved_aside_and_a_new_game_starts()
    {
        SaveFileStore store = Store();
        Directory.CreateDirectory(store.FolderPath);
        File.WriteAllBytes(store.FilePath, Unreadable("garbage"));
        File.WriteAllBytes(store.BackupPath, Unreadable("truncated"));

        SaveStartupResult result = store.LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.NewGameAfterUnreadable, result.Outcome);
        // The order is fixed, the save file first and then the backup, and the indexes below rely
        // on it.
        Assert.Equal(
            [store.FilePath + ".unreadable-20311224T235958Z", store.BackupPath + ".unreadable-20311224T235958Z"],
            result.MovedAside);
        Assert.Equal(Unreadable("garbage"), File.ReadAllBytes(result.MovedAside[0]));
        Assert.Equal(Unreadable("truncated"), File.ReadAllBytes(result.MovedAside[1]));
        string line = Assert.Single(_log);
        Assert.Contains("either", line, StringComparison.Ordinal);
        Assert.Contains("starting a new game", line, StringComparison.Ordinal);

        // The new game's first save is a normal save again.
        store.Save(Record(5));
        Assert.Equal(SaveStartupOutcome.Loaded, Store().LoadAtStartup().Outcome);
    }

    /// <summary>
    /// The fixed clock forces a name clash. The plain name and "-2" are both taken, so the file
    /// must get "-3"; the numbering starts at 2.
    /// </summary>
    [Fact]
    public void A_moved_aside_file_never_overwrites_an_earlier_one()
    {
        SaveFileStore store = Store();
        Directory.CreateDirectory(store.FolderPath);
        string first = store.FilePath + ".unreadable-20311224T235958Z";
        File.WriteAllBytes(first, [1]);
        File.WriteAllBytes(first + "-2", [2]);

        File.WriteAllBytes(store.FilePath, [3]);
        SaveStartupResult result = store.LoadAtStartup();

        Assert.Equal(first + "-3", Assert.Single(result.MovedAside));
        Assert.Equal([1], File.ReadAllBytes(first));
        Assert.Equal([2], File.ReadAllBytes(first + "-2"));
        Assert.Equal([3], File.ReadAllBytes(first + "-3"));
    }

    /// <summary>The save file is only ever renamed over: a backup without it means the player removed it.</summary>
    [Fact]
    public void A_missing_file_beside_a_good_backup_starts_a_new_game_and_sets_the_backup_aside()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        store.Save(Record(2));
        File.Delete(store.FilePath);

        SaveStartupResult result = Store().LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.NewGameBackupSetAside, result.Outcome);
        Assert.Null(result.Record);
        // This backup is readable, so it gets the suffix "set-aside" instead of "unreadable".
        string setAside = store.BackupPath + ".set-aside-20311224T235958Z";
        Assert.Equal([setAside], result.MovedAside);
        Assert.Equal(1, store.ReadFile(setAside).gold_numeric_value);
        Assert.False(File.Exists(store.BackupPath));
        string line = Assert.Single(_log);
        Assert.Contains("is missing", line, StringComparison.Ordinal);
        Assert.Contains($"moved it to {setAside}", line, StringComparison.Ordinal);
        // With the backup renamed, the next start finds neither file and reports an ordinary
        // NoSave, so the move happens only once.
        Assert.Equal(SaveStartupOutcome.NoSave, Store().LoadAtStartup().Outcome);
    }

    [Fact]
    public void Leftovers_of_an_interrupted_save_are_removed_at_start_up_and_the_save_loads()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        // One leftover is empty and the other is a complete copy of the save. Both must go, so the
        // clean-up cannot depend on whether a leftover could be read.
        File.WriteAllBytes(store.TemporaryPath, []);
        File.Copy(store.FilePath, store.BackupTemporaryPath);

        SaveStartupResult result = Store().LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.Loaded, result.Outcome);
        // Only one save was made, so there is no backup, and the save file must be all that
        // remains. The two log lines are one for each removed file.
        Assert.Equal([store.FilePath], Directory.GetFiles(store.FolderPath));
        Assert.Equal(2, _log.Count);
        Assert.All(_log, line => Assert.StartsWith("Removed ", line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_far_larger_than_any_real_one_is_refused_unread_and_kept()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        store.Save(Record(2));
        // This is 3,221,225,472 bytes, more than a .NET byte array can hold. The L is needed
        // because the shift would overflow an int and give a negative length.
        long huge = 3L << 30; // sparse: reading it whole would fail, not merely take long
        // Truncate drops the old content and SetLength then sets the size without writing the
        // bytes. The block must close the file before start-up opens or moves it.
        using (var file = new FileStream(store.FilePath, FileMode.Truncate))
        {
            file.SetLength(huge);
        }

        SaveStartupResult result = Store().LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.LoadedBackup, result.Outcome);
        Assert.Equal(huge, new FileInfo(Assert.Single(result.MovedAside)).Length);
        Assert.Contains($"holds {huge} bytes, far more than the game ever writes there", Assert.Single(_log), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_in_the_save_files_place_is_reported_and_left_and_the_backup_is_loaded()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        store.Save(Record(2));
        // The file has to go first, since a folder cannot be created under a name that a file
        // holds.
        File.Delete(store.FilePath);
        Directory.CreateDirectory(store.FilePath);

        SaveStartupResult result = Store().LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.LoadedBackup, result.Outcome);
        Assert.Equal(1, result.Record!.gold_numeric_value);
        Assert.Empty(result.MovedAside);
        Assert.True(Directory.Exists(store.FilePath));
        string line = Assert.Single(_log);
        Assert.Contains($"a folder is in the save file's place ({store.FilePath})", line, StringComparison.Ordinal);
        // The folder still occupies the save file's name, so the backup is loaded but not
        // restored, and the line ends without the words about restoring.
        Assert.EndsWith($"loaded the backup {store.BackupPath}", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Recovery leaves record 1 in both files, so the next save has a good file to keep as backup.
    /// If the garbage were still in place when saving, it could push out the only good copy.
    /// </summary>
    [Fact]
    public void After_recovering_from_the_backup_the_next_save_keeps_that_backup()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        store.Save(Record(2));
        File.WriteAllBytes(store.FilePath, Unreadable("garbage"));
        Assert.Equal(SaveStartupOutcome.LoadedBackup, store.LoadAtStartup().Outcome);

        store.Save(Record(3));

        Assert.Equal(3, store.Load()!.gold_numeric_value);
        Assert.Equal(1, store.ReadFile(store.BackupPath).gold_numeric_value);
    }

    [Fact]
    public void A_file_that_cannot_be_moved_aside_is_left_in_place_and_the_backup_is_still_tried()
    {
        SaveFileStore store = Store();
        store.Save(Record(1));
        store.Save(Record(2));
        File.WriteAllBytes(store.FilePath, Unreadable("garbage"));

        // With moves refused, the bad file keeps its name and bytes, so the backup cannot be
        // restored over it. Loading must go on regardless, and the log gives the reason for the
        // refusal in brackets.
        SaveStartupResult result = Store(new FaultyFileSystem(refuseMoves: true)).LoadAtStartup();

        Assert.Equal(SaveStartupOutcome.LoadedBackup, result.Outcome);
        Assert.Empty(result.MovedAside);
        Assert.Equal(Unreadable("garbage"), File.ReadAllBytes(store.FilePath));
        Assert.Contains("could not be moved aside (Read-only file system)", Assert.Single(_log), StringComparison.Ordinal);
    }
}
