/*
 * Puts a FIFO, a device link, a folder or a huge file where the game expects a plain one, and
 * checks that each reader reports it instead of reading it. The main theory saves a good game
 * twice, lets Place swap the target path, then runs Read under a time limit through Bounded. Read
 * drives the chosen reader and returns its one message, which must name the path and the kind of
 * thing found. Two further tests cover saving over a device link and the size bound of
 * RegularFile.
 */
using System.Diagnostics;
using GloopRumble.Engine;
using GloopRumble.Platform.Files;
using GloopRumble.Platform.History;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;

namespace GloopRumble.Tests.Platform;

/// <summary>
/// Something other than a plain file in the place of each file the game reads: every reader refuses
/// it unread with one line naming it, none hangs (a FIFO) or runs out of memory (a device), and the
/// good files beside it are kept.
/// </summary>
public sealed class NonRegularFileTests : IDisposable
{
    /// <summary>
    /// Long enough for a slow machine, yet finite: opening a FIFO that has no writer would
    /// otherwise block the test run.
    /// </summary>
    private static readonly TimeSpan NoHang = TimeSpan.FromSeconds(20);

    private readonly TempDataFolder _data = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the log starts empty. The
    /// Assert.Single(_log) checks below rely on that.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _data.Dispose();

    private string SaveFolder => Path.Combine(_data.Path, SaveFileStore.FolderName);

    /// <summary>What may stand in a file's place.</summary>
    private static readonly string[] Kinds = ["fifo", "link to /dev/zero", "link to /dev/urandom", "folder", "sparse 3 GiB file"];

    /// <summary>Each reader: the file it reads, and what it does with the thing there (the text it reports).</summary>
    public static TheoryData<string, string> Cases()
    {
        // Crosses 7 readers with 5 kinds, which gives 35 cases. The reader names must match the
        // strings tested in the theory and in Read, where an unknown name would fall through to
        // the settings branch.
        var cases = new TheoryData<string, string>();
        foreach (var reader in (string[])["save", "backup", "restore point", "import", "pending pet", "history", "settings"])
        {
            foreach (var kind in Kinds)
            {
                cases.Add(reader, kind);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_reader_refuses_what_is_not_a_regular_file_unread_and_keeps_the_rest(string reader, string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // FIFOs and device links are the Unix hazards this guards against
        }
        var store = new SaveFileStore(_data.Path, _log.Add);
        var good = new serializable_data { current_stage = 7, is_new_game = false };
        string path = reader switch
        {
            "save" => store.FilePath,
            "backup" => store.BackupPath,
            "restore point" => store.RestorePointPath,
            "import" => Path.Combine(_data.Path, "incoming.gloop"),
            "pending pet" => Path.Combine(SaveFolder, PendingPetFile.FileName),
            "history" => Path.Combine(SaveFolder, HistoryFile.FileName),
            _ => Path.Combine(_data.Path, "settings.json"),
        };
        // The first save creates the file and the second moves it to the backup, so both hold
        // stage 7. This has to come before Place, which would otherwise have its object replaced
        // by the save.
        store.Save(good);
        store.Save(good); // a good backup beside the save
        if (reader == "backup")
        {
            File.WriteAllBytes(store.FilePath, [1, 2, 3]); // a damaged save sends the start-up to the backup
        }
        Place(kind, path);

        string report = Bounded(() => Read(reader, store, path));

        Assert.Contains(path, report, StringComparison.Ordinal);
        // The sparse file is a regular file refused for its size, so its message speaks of bytes.
        // Both device links end in the same words, since the target of the link is what gets
        // reported.
        Assert.Contains(kind.StartsWith("sparse", StringComparison.Ordinal) ? "bytes" : kind switch
        {
            "fifo" => "FIFO",
            "folder" => "folder",
            _ => "character device",
        }, report, StringComparison.Ordinal);
        // Only readers that leave a loadable save behind are checked here. For example, ("save",
        // "fifo") is checked because the start-up has put the backup in place, while ("history",
        // "fifo") is not.
        if (reader is "import" or "restore point" || (reader, kind) is ("save", not "folder"))
        {
            Assert.Equal(7, store.Load()!.current_stage); // the save (or the backup put in its place) is whole
        }
    }

    [Fact]
    public void A_save_that_became_a_device_link_is_moved_aside_and_never_rotated_over_the_backup()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var store = new SaveFileStore(_data.Path, _log.Add);
        store.Save(new serializable_data { current_stage = 1 });
        store.Save(new serializable_data { current_stage = 2 });
        // Place deletes the save of stage 2 before linking, so stage 1 in the backup is the only
        // good copy left. Rotating the link over it would lose that too.
        Place("link to /dev/zero", store.FilePath);

        Bounded(() =>
        {
            store.Save(new serializable_data { current_stage = 3 });
            // Bounded takes a function that returns text, and a save has none to give.
            return "";
        });

        Assert.Equal(3, store.Load()!.current_stage);
        Assert.Equal(1, store.ReadFile(store.BackupPath).current_stage);
        var aside = Assert.Single(Directory.GetFiles(SaveFolder, SaveFileStore.FileName + SaveFileStore.UnreadableSuffix + "*"));
        // LinkTarget reads the link itself, so the device is not opened. It shows that the link
        // was renamed rather than followed.
        Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget);
        Assert.Contains("character device", Assert.Single(_log), StringComparison.Ordinal);
    }

    [Fact]
    public void A_regular_file_at_the_bound_reads_and_one_byte_more_is_refused()
    {
        var path = Path.Combine(_data.Path, "bounded");
        File.WriteAllBytes(path, new byte[100_000]);

        // The limit is inclusive: 100,000 bytes pass a limit of 100,000 and fail one of 99,999. A
        // missing file keeps its own exception type, so callers can tell absent from refused.
        Assert.Equal(100_000, RegularFile.ReadAll(path, 100_000).Length);
        var refused = Assert.Throws<RefusedFileException>(() => RegularFile.ReadAll(path, 99_999));
        Assert.Contains("holds 100000 bytes", refused.Message, StringComparison.Ordinal);
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAll(path + ".missing", 10));
    }

    private string Read(string reader, SaveFileStore store, string path)
    {
        switch (reader)
        {
            case "save":
            case "backup":
                // A new store plays the part of a fresh game start. With a bad save it falls back
                // to the backup; with a damaged save and a bad backup it has nothing left and
                // begins a new game.
                var startup = new SaveFileStore(_data.Path, _log.Add).LoadAtStartup();
                Assert.Equal(reader == "save" ? SaveStartupOutcome.LoadedBackup : SaveStartupOutcome.NewGameAfterUnreadable, startup.Outcome);
                return Assert.Single(_log);
            case "restore point":
                return Assert.ThrowsAny<IOException>(() => store.ReadRestorePoint()).Message;
            case "import":
                return Assert.ThrowsAny<IOException>(() => store.Import(path)).Message;
            case "pending pet":
                Assert.Null(new PendingPetFile(PhysicalSaveFileSystem.Instance, SaveFolder, _log.Add).Read(new serializable_data()));
                return Assert.Single(_log);
            case "history":
                var history = new ProgressHistory();
                history.Open(_data.Path, _log.Add);
                history.Append(default); // kept in memory, never written into the thing there
                Assert.Single(history.Samples);
                // A second line from Append would fail this check, so the refusal is reported
                // once, at Open.
                return Assert.Single(_log);
            default:
                var log = new LogCapture();
                _ = new SettingsFile(path, log.Log);
                return Assert.Single(log.Lines).Message;
        }
    }

    /// <summary>Runs a read on a worker and fails, rather than hangs, when it does not end.</summary>
    private static string Bounded(Func<string> read)
    {
        // When the time runs out Wait returns false and the assertion fails, but the worker is not
        // cancelled. It sits on a background pool thread, which does not keep the process alive.
        var task = Task.Run(read);
        Assert.True(task.Wait(NoHang), "the read did not end: it waited on the file");
        return task.Result;
    }

    private static void Place(string kind, string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "sparse 3 GiB file":
                using (var file = new FileStream(path, FileMode.Create))
                {
                    // The long literal matters: 3 << 30 would overflow an int, while 3L << 30
                    // gives 3,221,225,472 bytes. That is more than one byte array can hold, and
                    // SetLength reaches it without writing the data.
                    file.SetLength(3L << 30);
                }
                break;
            default:
                // Cuts off the leading words, so "link to /dev/zero" leaves "/dev/zero" as the
                // target.
                File.CreateSymbolicLink(path, kind["link to ".Length..]);
                break;
        }
    }
}
