/*
 * Swaps one save for another, by import, restore, rebirth and deletion, and checks which progress
 * history the game then holds. Samples are taken by calling the recorder directly instead of
 * playing for minutes. Each game starts at its own stage, so the stage numbers in the history tell
 * whose samples they are. A swap inside a running game needs a few frames for the reload before
 * the history is read.
 */
using GloopRumble.Engine;
using GloopRumble.History;
using GloopRumble.Platform;
using GloopRumble.Platform.History;
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.History;

/// <summary>
/// The progress history belongs to its save: another game coming in (an import, the previous save, a
/// new game after a deletion) brings its own history or an empty one, and the history it displaced
/// comes back with its game.
/// </summary>
public sealed class HistoryFollowsSaveTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private static IEnumerable<int> Stages(HeadlessHost host) => GameServices.Of(host.Scene).History.Samples.Select(s => s.Stage);

    private static void Record(HeadlessHost host, int samples)
    {
        var recorder = host.Scene.Require("world_monitor").RequireComponent<ProgressRecorder>();
        for (int i = 0; i < samples; i++)
        {
            recorder.RecordSample();
        }
    }

    private static void RestorePreviousSave(HeadlessHost host)
    {
        // The reason is passed as the message so that a refused restore explains itself in the
        // test result.
        Assert.True(host.SaveStore().RestorePreviousSave(out var whyNot), whyNot.ToString());
        host.RunFrames(2); // the reload into the other game
    }

    [Fact]
    public void An_imported_game_starts_its_own_history_and_each_restore_brings_back_the_others()
    {
        TestGame.WriteSave(_data.Path, new serializable_data { current_stage = 7, is_new_game = false });
        // The first game is disposed before the import, so the save changes while no game is
        // running.
        using (var first = TestGame.Start(_data.Path))
        {
            Record(first, 3);
        }
        var elsewhere = Path.Combine(_data.Path, "elsewhere.gloop");
        // The store in another folder serves only to write an export file with a stage 3 game.
        // Importing it displaces the stage 7 game, which becomes the previous save.
        new SaveFileStore(Path.Combine(_data.Path, "another")).Export(new serializable_data { current_stage = 3, is_new_game = false }, elsewhere);
        new SaveFileStore(_data.Path).Import(elsewhere);

        using var second = TestGame.Start(_data.Path);
        Assert.Empty(Stages(second));
        Record(second, 1);

        RestorePreviousSave(second);
        Assert.Equal([7, 7, 7], Stages(second));

        // A restore is an exchange: the stage 3 game became the previous save when stage 7 came
        // back, so restoring again returns to it with its one sample.
        RestorePreviousSave(second);
        Assert.Equal([3], Stages(second));
    }

    [Fact]
    public void A_rebirth_keeps_the_history_a_deleted_save_starts_an_empty_one_and_the_restore_point_keeps_what_it_shared()
    {
        TestGame.WriteSave(_data.Path, new serializable_data { current_stage = 12, boss_stage_killed = 11, is_new_game = false });
        using var host = TestGame.Start(_data.Path);
        Record(host, 2);
        Assert.True(host.World().process_rebirth(complete_run: true));
        host.RunFrames(2);
        Assert.Equal([12, 12], Stages(host)); // the same game, reborn
        // One more sample after the rebirth makes three, which is how the restore below shows that
        // samples from both sides of the rebirth are kept.
        Record(host, 1);

        Assert.True(host.SaveStore().delete_save_game(out var failure), failure?.ToString());
        host.RunFrames(2);
        Assert.Empty(Stages(host));

        RestorePreviousSave(host);
        Assert.Equal(3, Stages(host).Count());
        Assert.Equal([12, 12], Stages(host).Take(2));
        Assert.Empty(host.Logged(LogLevel.Warning, "progress history"));
    }
}
