using GloopRumble.Core;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

// The settings window's "Export save" and "Restore previous save", and the two windows they open:
// the warning before going back, and the message that says what happened.
public sealed partial class window_manager
{
    public const string RestoreSaveWarningName = "restore_save_warning";
    public const string SaveTransferMessageName = "save_transfer_message";

    /// <summary>Below the message window: the text that says what happened.</summary>
    public const string SaveTransferMessageText = "message";

    /// <summary>The settings window's "Export save": a copy in exports/, and where it went.</summary>
    public void ExportSave()
    {
        var store = world.RequireComponent<save_load_game>();
        // The folder and the file on lines of their own, so a long path never breaks inside the file's name.
        ShowSaveTransferMessage(store.ExportSave(out var outcome)
            ? Caption.Of(TextKey.ExportedTo, Path.GetDirectoryName(outcome) + Path.DirectorySeparatorChar, Path.GetFileName(outcome))
            : Caption.Of(TextKey.ExportFailed, store.ExportsFolder, outcome));
    }

    /// <summary>The settings window's "Restore previous save": asks first, when there is one to go back to.</summary>
    public void AskRestorePreviousSave()
    {
        if (world.RequireComponent<save_load_game>().HasPreviousSave)
        {
            OpenWindow(RestoreSaveWarningName);
        }
        else
        {
            ShowSaveTransferMessage(TextKey.RestoreNone);
        }
    }

    /// <summary>The warning's yes: the game goes back to the restore point and starts again from it.</summary>
    public void RestorePreviousSave()
    {
        CloseRestoreSaveWarning();
        if (!world.RequireComponent<save_load_game>().RestorePreviousSave(out var whyNot))
        {
            ShowSaveTransferMessage(whyNot.Why switch
            {
                RestoreRefusal.Reason.NoneKept => TextKey.RestoreNone,
                RestoreRefusal.Reason.Unreadable => Caption.Of(TextKey.RestoreUnreadable, whyNot.Detail),
                _ => Caption.Of(TextKey.RestoreFailed, whyNot.Detail),
            });
        }
    }

    public void CloseRestoreSaveWarning() => CloseListedWindow(RestoreSaveWarningName);

    public void CloseSaveTransferMessage() => CloseListedWindow(SaveTransferMessageName);

    private void ShowSaveTransferMessage(Caption text)
    {
        ViewOf(SaveTransferMessageName).Text(SaveTransferMessageText, text);
        OpenWindow(SaveTransferMessageName);
    }
}
