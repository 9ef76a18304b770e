/*
 * Checks the export and restore rows of the settings window against the files they leave behind.
 * Export must write the record in play to a new file and tell the player where it is. Restore must
 * ask first, then swap the current save with the restore point. The tests open a SaveFileStore of
 * their own on the game's data folder, so results are read from disk and not only from the running
 * game.
 */
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Ui;

/// <summary>The settings window's "Export save" and "Restore previous save", played through their buttons.</summary>
public sealed class SaveTransferWindowTests
{
    private const string Rows = "window_manager/settings_window/Scroll View/Viewport/content_stats/panel_stats/upgrade_block/items/";
    private const string Warning = "window_manager/restore_save_warning";
    private const string Message = "window_manager/save_transfer_message";

    private static void OpenSettings(CombatGame game) => game.Host.Press("settings_button");

    [Fact]
    public void Export_save_writes_the_live_game_to_exports_and_shows_where()
    {
        using var game = new CombatGame(new serializable_data { gold_numeric_value = 4321 });
        OpenSettings(game);

        game.Host.Press(Rows + "export_save/button");

        Assert.True(game.Scene.Require(Message).ActiveSelf);
        // Single also proves that one press leaves exactly one file in the folder.
        var exported = Assert.Single(Directory.GetFiles(Path.Combine(game.Host.App.DataFolder, "exports")));
        // The folder and the file each on a line of its own, so the file's name is never cut.
        var lines = game.Host.LabelText(Message + "/message").Split('\n');
        Assert.Contains(Path.GetDirectoryName(exported) + Path.DirectorySeparatorChar, lines);
        Assert.Contains(lines, line => line.EndsWith(Path.GetFileName(exported), StringComparison.Ordinal));
        // Reading the file back through the store shows that the export is a loadable save holding
        // the whole record, not just the gold.
        TestRecords.AssertEqual(game.Record, new SaveFileStore(game.Host.App.DataFolder).ReadFile(exported));

        game.Host.Press(Message + "/ok_button");
        Assert.False(game.Scene.Require(Message).ActiveSelf);
        Assert.True(game.Scene.Require("window_manager/settings_window").ActiveSelf);
    }

    [Fact]
    public void Restore_asks_first_then_brings_the_previous_save_back_and_keeps_the_replaced_one()
    {
        using var game = new CombatGame(new serializable_data { gold_numeric_value = 100 });
        var store = new SaveFileStore(game.Host.App.DataFolder);
        var previous = TestRecords.Distinct();
        // Puts a restore point in place before the button is pressed; with none, the game shows a
        // message in place of the warning.
        store.WriteRestorePoint(previous);
        // Taken before the restore, because game.Record reads the restored game afterwards.
        var replaced = game.Record;
        OpenSettings(game);

        game.Host.Press(Rows + "restore_save/button");
        Assert.True(game.Scene.Require(Warning).ActiveSelf);
        game.Host.Press(Warning + "/cancel_button");
        // Cancelling must leave the save on disk alone: its gold is still the 100 the game began
        // with.
        Assert.Equal(100, store.Load()!.gold_numeric_value);

        game.Host.Press(Rows + "restore_save/button");
        game.Host.Press(Warning + "/restore_button");
        // Gives the game frames in which to take up the restored save before its record is read.
        game.Host.RunFrames(2);

        TestRecords.AssertEqual(previous, store.Load()!);
        // The two saves change places, so the replaced game becomes the restore point and a second
        // restore could bring it back.
        TestRecords.AssertEqual(replaced, store.ReadRestorePoint()!);
        Assert.Equal(previous.gold_numeric_value, game.Record.gold_numeric_value);
    }

    [Fact]
    public void Restore_without_a_previous_save_says_so_and_changes_nothing()
    {
        using var game = new CombatGame(new serializable_data { gold_numeric_value = 100 });
        OpenSettings(game);

        game.Host.Press(Rows + "restore_save/button");

        // With nothing to restore the question is skipped, and the message window alone explains
        // why.
        Assert.False(game.Scene.Require(Warning).ActiveSelf);
        Assert.Contains("no previous save", game.Host.LabelText(Message + "/message"), StringComparison.Ordinal);
        Assert.Equal(100, TestGame.ReadSave(game.Host.App.DataFolder)!.gold_numeric_value);
    }
}
