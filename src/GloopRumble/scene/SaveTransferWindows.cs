using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// The settings window's rows "Export save" and "Restore previous save", the warning the second one
/// asks first ("restore_save_warning"), and the message that says what either did
/// ("save_transfer_message", its text at "message").
/// </summary>
internal static class SaveTransferWindows
{
    private static readonly Vector2 WarningSize = new(480f, 440f);
    private static readonly Vector2 MessageSize = new(500f, 420f);

    public static void AddRows(RowStack rows, window_manager windows)
    {
        ButtonRow.Build(rows, "export_save", TextKey.ExportRow, TextKey.ExportButton, windows.ExportSave);
        ButtonRow.Build(rows, "restore_save", TextKey.RestoreRow, TextKey.RestoreButton, windows.AskRestorePreviousSave);
    }

    public static void BuildRestoreWarning(Scene scene, GameArt art, window_manager windows) =>
        MessageWindow.Build(scene, art, windows, window_manager.RestoreSaveWarningName, TextKey.RestoreTitle, WarningSize, TextKey.RestoreWarning,
            [
                new MessageButton("restore_button", TextKey.RestoreButton, windows.RestorePreviousSave),
                new MessageButton("cancel_button", TextKey.RestoreCancel, windows.CloseRestoreSaveWarning),
            ]);

    public static void BuildMessage(Scene scene, GameArt art, window_manager windows) =>
        MessageWindow.Build(scene, art, windows, window_manager.SaveTransferMessageName, TextKey.SaveMessageTitle, MessageSize, TextKey.RestoreNone,
            [new MessageButton("ok_button", TextKey.SaveMessageOk, windows.CloseSaveTransferMessage)]);
}
