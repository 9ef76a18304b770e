using GloopRumble.Core;
using GloopRumble.Platform.Files;
using GloopRumble.Platform.Saves;
using GloopRumble.Platform.Settings;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// What a forecast plays on: a copy, held in memory, of every file in the save folder (the save, its
/// backup, the restore point, the progress history, a waiting pet), the player's switches, and the
/// time the save last stood at, where the forecast's clock starts. Taken once; every forecast made
/// from it plays on a fresh copy of its own, so nothing it does reaches the player's files.
/// </summary>
public sealed class ForecastSave
{
    /// <summary>The data folder the forecast's game sees: it exists only in the forecast's memory.</summary>
    public const string DataFolder = "/gloop-rumble-forecast";

    // Every file of the save folder is far below this; one above it is left out.
    private const long MaxFileBytes = 64L << 20;

    private readonly IReadOnlyDictionary<string, byte[]> _files;
    private readonly MemorySettingsStore _switches;

    private ForecastSave(IReadOnlyDictionary<string, byte[]> files, MemorySettingsStore switches, DateTime start)
    {
        _files = files;
        _switches = switches;
        Start = start;
    }

    /// <summary>The save's last date: the forecast's clock starts there, so no time away is paid inside it.</summary>
    public DateTime Start { get; }

    /// <summary>
    /// The save of <paramref name="dataFolder"/> as it lies on disk. A folder with no save, or a save
    /// that cannot be read, gives null and the reason, in one line.
    /// </summary>
    /// <param name="now">Where the clock starts for a save that has never stored a time.</param>
    public static ForecastSave? FromFolder(ISaveFileSystem files, string dataFolder, ISettingsStore settings, DateTime now, out string problem)
    {
        var store = new SaveFileStore(dataFolder, fileSystem: files);
        if (!files.FileExists(store.FilePath))
        {
            problem = $"There is no save to forecast in {dataFolder} (no {store.FilePath})";
            return null;
        }
        serializable_data record;
        try
        {
            record = store.ReadFile(store.FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFormatException or NewerSaveException)
        {
            problem = $"The save {store.FilePath} cannot be forecast: it cannot be read ({e.Message.ReplaceLineEndings(" ")})";
            return null;
        }
        problem = "";
        return new ForecastSave(CopyOfFolder(files, store.FolderPath), SavedSwitches.Copy(settings), StartOf(record, now));
    }

    /// <summary>
    /// The game as it stands: the live record in the place of the save file (it may be a kill ahead of
    /// it), beside the other files of its save folder.
    /// </summary>
    public static ForecastSave OfLiveGame(serializable_data live, ISaveFileSystem files, string dataFolder, ISettingsStore settings, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(live);
        var store = new SaveFileStore(dataFolder, fileSystem: files);
        var copied = CopyOfFolder(files, store.FolderPath);
        copied[SaveFileStore.FileName] = SaveCodec.Default.Encode(live);
        return new ForecastSave(copied, SavedSwitches.Copy(settings), StartOf(live, now));
    }

    /// <summary>A fresh copy of the files, in a file system of their own under <see cref="DataFolder"/>.</summary>
    public MemorySaveFileSystem NewFileSystem()
    {
        var files = new MemorySaveFileSystem();
        var folder = Path.Combine(DataFolder, SaveFileStore.FolderName);
        files.CreateDirectory(folder);
        foreach (var (name, content) in _files)
        {
            files.Put(Path.Combine(folder, name), content);
        }
        return files;
    }

    /// <summary>A fresh copy of the player's switches.</summary>
    public MemorySettingsStore NewSettings() => SavedSwitches.Copy(_switches);

    private static DateTime StartOf(serializable_data record, DateTime now) =>
        ServerDate.TryRead(record.last_date, out var last, out _) ? last : now;

    // Read, never written: a file that cannot be read (a FIFO, one far too long) is left out, as the game would refuse it.
    private static Dictionary<string, byte[]> CopyOfFolder(ISaveFileSystem files, string folder)
    {
        var copied = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (!files.DirectoryExists(folder))
        {
            return copied;
        }
        foreach (var path in files.GetFiles(folder, "*"))
        {
            try
            {
                copied[Path.GetFileName(path)] = files.ReadFile(path, MaxFileBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Gone since the listing, or not a regular file: the forecast plays without it.
            }
        }
        return copied;
    }
}
