using GloopRumble.Platform.Saves;

namespace GloopRumble.Core;

// The settings window's "Export save" and "Restore previous save".
public sealed partial class save_load_game
{
    /// <summary>
    /// Writes the live record to a time-stamped file in the data folder's exports/. True with the
    /// file's path in <paramref name="outcome"/>, or false with the system's reason (the log names the folder too).
    /// </summary>
    public bool ExportSave(out string outcome)
    {
        try
        {
            outcome = Store.ExportStamped(progress_data);
            Log.Info($"Exported the save to {outcome}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = e.Message.ReplaceLineEndings(" ");
            Log.Warning($"The save could not be exported to {Store.ExportsFolderPath} ({outcome})");
            return false;
        }
    }

    /// <summary>Where "Export save" writes.</summary>
    public string ExportsFolder => Store.ExportsFolderPath;

    /// <summary>Whether there is a restore point to go back to.</summary>
    public bool HasPreviousSave => FileSystem.FileExists(Store.RestorePointPath);

    /// <summary>
    /// Goes back to the restore point: it is saved as the game and the scene reloads into it, and the
    /// game it replaces becomes the restore point, so the step can be undone the same way; the two
    /// games' progress histories change places with them. False with
    /// the reason when there is none, it cannot be read, or the save fails; then nothing has changed.
    /// </summary>
    public bool RestorePreviousSave(out RestoreRefusal whyNot)
    {
        serializable_data? previous;
        try
        {
            previous = Store.ReadRestorePoint();
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            var reason = e.Message.ReplaceLineEndings(" ");
            whyNot = new(RestoreRefusal.Reason.Unreadable, reason);
            Log.Warning($"The previous save {Store.RestorePointPath} cannot be read ({reason}); nothing was changed");
            return false;
        }
        if (previous is null)
        {
            whyNot = new(RestoreRefusal.Reason.NoneKept, "");
            return false;
        }

        var replaced = progress_data;
        if (!SaveAsLive(previous))
        {
            whyNot = new(RestoreRefusal.Reason.SaveFailed, LastFailure ?? "");
            return false;
        }
        KeepRestorePoint(replaced);
        FollowHistory("bring back the previous save's progress history", Store.SwapHistoryWithRestorePoint);
        Log.Info($"Went back to the previous save from {Store.RestorePointPath}");
        whyNot = default;
        reload_game();
        return true;
    }
}
