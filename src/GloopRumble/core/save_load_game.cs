using System.Diagnostics.CodeAnalysis;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.World;

namespace GloopRumble.Core;

/// <summary>
/// The save store on "world_monitor": owns the live progress record and keeps one copy of it in
/// "savedata.gloop" in the folder "save_game" under the application's data folder. The file work
/// itself (atomic replace, backup, recovery of unreadable files) is <see cref="SaveFileStore"/>'s.
/// <para>
/// A save that fails (disk full, folder gone or not creatable) is logged and play goes on with the
/// record in memory; the next save tries again. At start-up an unreadable file is moved aside and the
/// backup tried before a new game starts.
/// </para>
/// </summary>
public sealed partial class save_load_game : Component
{
    public const string folderName = SaveFileStore.FolderName;
    public const string fileExtension = SaveFileStore.FileExtension;

    /// <summary>The live record. A new game plays on this one; loading a save replaces it.</summary>
    public serializable_data progress_data = new();

    private ISaveFileSystem? _fileSystem;
    private SaveFileStore? _store;
    private FailureEpisode? _saveFailures;
    private FailureEpisode? _restorePointFailures;

    // From a confirmed deletion of the save to the reload that starts the new game.
    private bool _saveDeleted;

    /// <summary>
    /// The file-system steps under the store: the run's (<see cref="GameServices.Files"/>), unless a
    /// test puts in one that fails on purpose.
    /// </summary>
    public ISaveFileSystem FileSystem
    {
        get => _fileSystem ??= GameServices.Of(Scene).Files;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _fileSystem = value;
            _store = null;
        }
    }

    /// <summary>data folder / "save_game" / "savedata.gloop".</summary>
    public string FilePath => Store.FilePath;

    // Every kill saves: a disk that stays full would otherwise fill the log with the same line.
    private FailureEpisode SaveFailures => _saveFailures ??= new FailureEpisode(Log.Error, Log.Info, "failed save(s)", eachNewReason: true);

    private FailureEpisode RestorePointFailures => _restorePointFailures ??= new FailureEpisode(Log.Warning, Log.Info);

    private SaveFileStore Store => _store ??= new SaveFileStore(Scene.App.DataFolder, Log.Warning, FileSystem);

    /// <summary>
    /// The save comes from a newer version of the game: nothing is saved or recorded beside it, and the
    /// game has been asked to quit.
    /// </summary>
    public bool StoppedForNewerSave { get; private set; }

    /// <summary>What the last failed save said; null once a save has worked again.</summary>
    public string? LastFailure => _saveFailures?.Reported;

    /// <summary>
    /// Saves <paramref name="next"/> and, once it is on disk, makes it the live record. When the save
    /// fails the record that was live stays live, and false says so (the failure is in the log and in
    /// <see cref="LastFailure"/>).
    /// </summary>
    public bool SaveAsLive(serializable_data next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var live = progress_data;
        progress_data = next;
        if (save_game())
        {
            return true;
        }
        progress_data = live;
        return false;
    }

    /// <summary>
    /// Keeps the record beside the save as the one restore point; a failure is a warning (once while
    /// it repeats), keeps nothing, and what asked for it goes on. A restore point of the live game as it
    /// stood (<paramref name="sharesHistory"/>, a rebirth's) shares its progress history.
    /// </summary>
    public bool KeepRestorePoint(serializable_data record, bool sharesHistory = false)
    {
        try
        {
            Store.WriteRestorePoint(record);
            if (sharesHistory)
            {
                Store.ShareHistoryWithRestorePoint();
            }
            RestorePointFailures.Worked($"A restore point is kept at {Store.RestorePointPath} again");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RestorePointFailures.Failed($"No restore point could be kept at {Store.RestorePointPath} ({e.Message.ReplaceLineEndings(" ")}); the game goes on without one");
            return false;
        }
    }

    /// <summary>
    /// Writes the live record to the save file. Returns false when it could not be written; the
    /// failure is logged, the file on disk is left as it was, and the record in memory stays live.
    /// Once the save has been deleted nothing is written (false, quietly) until the reload: a kill in
    /// the same frame, or the window closing, must not bring back the game the player threw away.
    /// </summary>
    public bool save_game()
    {
        if (_saveDeleted || StoppedForNewerSave)
        {
            return false;
        }
        NoteWrite();
        if (Store.TrySave(progress_data, out var error))
        {
            // Checked first so that a save that works, as nearly all do, makes no line.
            if (SaveFailures.Failing)
            {
                SaveFailures.Worked($"Saved to {Store.FilePath} again");
            }
            return true;
        }
        SaveFailures.Failed(DescribeFailure(error));
        return false;
    }

    /// <summary>
    /// Going to the background, or away for good (the window closing, a simulation's end), saves: the
    /// gems of a kill are added after its save and would otherwise be lost.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            save_game();
        }
    }

    /// <summary>
    /// Replaces the live record with the saved one, when there is one, and brings the world in line with
    /// it. An unreadable file is moved aside and the backup is read instead; with neither readable the
    /// record of a new game stays. Either recovery writes one line to the log. A save from a newer
    /// version of the game is left as it is and the game quits (<see cref="StoppedForNewerSave"/>).
    /// </summary>
    public void load_game()
    {
        var startup = Store.LoadAtStartup();
        if (startup.Outcome == SaveStartupOutcome.NewerVersion)
        {
            // The line is in the log already; the file must outlive this version untouched.
            StoppedForNewerSave = true;
            Scene.App.Quit();
            return;
        }
        var loaded = startup.Record;
        if (loaded is null)
        {
            // A new game: a history left beside no save is another game's.
            FollowHistory("set aside the progress history of the game that is gone", () => Store.DetachHistory(setAside: true));
            return;
        }

        progress_data = loaded;
        // A loaded game always starts at full hit points.
        progress_data.character_hp = progress_data.character_max_hp;
        Owner.RequireComponent<world_script>().update_loaded_data();
    }

    /// <summary>
    /// Deletes the save file and its backup, then starts over with a new game: the scene reloads once
    /// this frame ends, whether or not there was a save to delete, and nothing is saved before it does.
    /// A deletion that fails is logged, <paramref name="failure"/> says why, and the game goes on as it
    /// was, saving again; whatever the deletion had removed by then, the save file itself is still there.
    /// </summary>
    public bool delete_save_game([NotNullWhen(false)] out string? failure)
    {
        _saveDeleted = true;
        try
        {
            Store.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveDeleted = false;
            failure = e.Message.ReplaceLineEndings(" ");
            Log.Error($"The save file {Store.FilePath} could not be deleted ({failure}); the game goes on as it was");
            return false;
        }
        failure = null;
        FollowHistory("remove the deleted game's progress history", () => Store.DetachHistory(setAside: false));
        reload_game();
        return true;
    }

    /// <summary>
    /// Moves the histories beside the save to follow their games, and has the history read again at the
    /// next load; a failure is a warning and the game goes on (the charts may show the other game's).
    /// </summary>
    private void FollowHistory(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not {what} ({e.Message.ReplaceLineEndings(" ")})");
        }
        GameServices.Of(Scene).History.Close();
    }

    /// <summary>Starts a new play-through: the scene is built again once this frame ends.</summary>
    public void reload_game() => Scene.RequestReload();

    /// <summary>Writes a record to a save file at a path, never cutting the file there short.</summary>
    public void _savegame(serializable_data data, string path) => Store.WriteFile(data, path);

    /// <summary>Reads the record in the save file at a path.</summary>
    public serializable_data _loadgame(string path) => Store.ReadFile(path);

    /// <summary>The save files in the save folder; nothing in the game calls it.</summary>
    public List<string> GetFilePaths() => [.. Store.GetFilePaths()];

    private string DescribeFailure(Exception error)
    {
        var reason = error.Message.ReplaceLineEndings(" ");
        if (!FileSystem.DirectoryExists(Store.FolderPath))
        {
            return $"The save folder {Store.FolderPath} could not be created ({reason}); play goes on without saving, and the next save tries again";
        }
        var there = FileSystem.DirectoryExists(Store.FilePath) ? "a folder is in the save file's place: move it away so the game can save"
            : FileSystem.FileExists(Store.FilePath) ? "the previous save is unchanged"
            : "there is no save file yet";
        return $"Saving to {Store.FilePath} failed ({reason}); {there}; play goes on and the next save tries again";
    }
}
