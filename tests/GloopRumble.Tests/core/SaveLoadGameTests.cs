/*
 * Runs the real game on a temporary data folder and follows the save file through its life: saved
 * and continued, failing on a full or blocked disk, damaged, out of range, and deleted. Most tests
 * first put a file or an obstacle in the folder, then start the game, whose first frame runs the
 * start-up, and finally compare the live record, the log and what is on disk. Faulty disks are
 * swapped into the store only after start-up, so that the start itself succeeds.
 */
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Core;

public sealed class SaveLoadGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder.
    /// </summary>
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// A record well into a game: every field away from its default and from its neighbours, with the
    /// position, the structure constants and the pet slots at values a real game could reach.
    /// </summary>
    private static serializable_data PlayedRecord()
    {
        // Gives each field a value of its own; the fields set below need values that start-up will
        // not correct. Stage 23 with 20 stages to a zone gives (23 - 1) / 20 + 1 = 2, so zone 2
        // has to be stored with it.
        var record = TestRecords.Distinct();
        (record.current_zone, record.current_stage, record.current_substage, record.current_zone_index) = (2, 23, 4, 2);
        (record.enemies_per_stage, record.stages_per_zone, record.gold_base, record.boss_stage_killed) = (6, 20, 11100, 22);
        (record.current_background_sprite, record.total_purchases) = (1, 41);
        (record.pet_1_zone_summoned, record.pet_1_sprite, record.pet_1_tier, record.pet_1_effect) = (1, 5, 2, 1);
        (record.pet_2_zone_summoned, record.pet_2_sprite, record.pet_2_tier, record.pet_2_effect) = (2, 7, 4, 3);
        record.checkpoint_map_name = null;
        record.last_date = "2020-05-17-13-04-59";
        return record;
    }

    [Fact]
    public void A_game_saved_quit_and_started_again_continues_with_every_field()
    {
        serializable_data saved;
        // The first game is disposed before the second starts, so the file is the only way the
        // record can get across.
        using (var first = TestGame.Start(_data.Path))
        {
            Assert.False(File.Exists(first.SaveStore().FilePath));
            first.SaveStore().progress_data = PlayedRecord();
            saved = first.Record();
            Assert.True(first.SaveStore().save_game());
        }

        // Built afresh rather than taken from `saved`, which the first game held and could have
        // changed while it ran.
        var expected = PlayedRecord();
        using var second = TestGame.Start(_data.Path);
        var continued = second.Record();

        // Start-up derives the maximum hit points from the pets again, fills them, and marks the game as begun.
        expected.character_max_hp = expected.character_max_hp_base * (1 + expected.pet_1_character_hp + expected.pet_2_character_hp);
        expected.is_new_game = false;
        expected.character_hp = expected.character_max_hp;
        TestRecords.AssertEqual(expected, continued);
        // Equal values alone would also pass if both games held one object; this shows that the
        // second record was read anew.
        Assert.NotSame(saved, continued);
        Assert.Empty(second.Log.Errors);
    }

    [Fact]
    public void A_new_game_without_a_save_plays_on_the_default_record_and_writes_nothing()
    {
        using var host = TestGame.Start(_data.Path);

        var expected = new serializable_data { is_new_game = false };
        // A default record has no pet bonus to add, so the maximum is the base itself.
        expected.character_max_hp = expected.character_max_hp_base;
        expected.character_hp = expected.character_max_hp;
        TestRecords.AssertEqual(expected, host.Record());
        Assert.False(Directory.Exists(Path.Combine(_data.Path, "save_game")));
    }

    [Fact]
    public void A_save_that_fails_during_play_is_logged_once_and_play_goes_on_until_a_save_succeeds_again()
    {
        using var host = TestGame.Start(_data.Path);
        var store = host.SaveStore();
        host.Record().gold_numeric_value = 100;
        Assert.True(store.save_game());

        // Room for 64 bytes only, so a write runs out of space and the save with 100 gold must
        // survive it.
        store.FileSystem = new FaultyFileSystem(diskSpace: 64);
        host.Record().gold_numeric_value = 200;
        Assert.False(store.save_game());
        // Fails for the same reason as the call before: it is counted but adds no second error
        // line.
        Assert.False(store.save_game());

        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("No space left on device", error.Message, StringComparison.Ordinal);
        Assert.Contains(store.FilePath, error.Message, StringComparison.Ordinal);
        Assert.Equal(100, TestGame.ReadSave(_data.Path)!.gold_numeric_value);

        host.RunSeconds(1);
        Assert.Equal(200, host.Record().gold_numeric_value);

        // A failure that says something new is logged too, and is the one a refused restore shows.
        File.Delete(store.FilePath);
        // The third failure in a row. With the old file gone the message differs from the last
        // one, which is why it is logged although the failing spell goes on.
        Assert.False(store.save_game());
        Assert.Equal(2, host.Log.Errors.Count);
        Assert.Contains("there is no save file yet", host.Log.Errors[1].Message, StringComparison.Ordinal);
        Assert.Equal(host.Log.Errors[1].Message, store.LastFailure);

        store.FileSystem = PhysicalSaveFileSystem.Instance;
        Assert.True(store.save_game());
        Assert.Equal(200, TestGame.ReadSave(_data.Path)!.gold_numeric_value);
        // Counts failures, not logged lines: two with the old save present and one without, though
        // only two errors were written.
        Assert.Contains(host.Log.Lines, line => line.Message.EndsWith("again, after 3 failed save(s)", StringComparison.Ordinal));
        Assert.Null(store.LastFailure);
    }

    [Fact]
    public void A_save_folder_that_cannot_be_created_is_one_clear_line_and_play_goes_on()
    {
        // A plain file where the data folder's parent should be: no folder can be made below it.
        var blocker = Path.Combine(_data.Path, "not_a_folder");
        File.WriteAllText(blocker, "");
        using var host = TestGame.Start(Path.Combine(blocker, "data"));

        Assert.False(host.SaveStore().save_game());
        Assert.False(host.SaveStore().save_game());
        host.RunSeconds(1);

        var error = Assert.Single(host.Log.Errors);
        Assert.StartsWith("The save folder ", error.Message, StringComparison.Ordinal);
        Assert.Contains("could not be created", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_in_the_save_files_place_is_reported_at_start_up_and_named_when_a_save_fails()
    {
        var file = new SaveFileStore(_data.Path).FilePath;
        Directory.CreateDirectory(file);

        using var host = TestGame.Start(_data.Path);

        Assert.Single(host.Logged(LogLevel.Warning, $"a folder is in the save file's place ({file})"));
        Assert.False(host.SaveStore().save_game());
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("a folder is in the save file's place: move it away so the game can save", error.Message, StringComparison.Ordinal);
        // No earlier save exists here, so the message must not speak of one left as it was.
        Assert.DoesNotContain("unchanged", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_save_file_at_start_up_is_moved_aside_and_the_backup_is_loaded()
    {
        TestGame.WriteSave(_data.Path, new serializable_data { gold_numeric_value = 111, is_new_game = false });
        // The second write turns the first into the backup, so 111 gold after start-up can only
        // come from the backup, and 222 would mean the main file.
        TestGame.WriteSave(_data.Path, new serializable_data { gold_numeric_value = 222, is_new_game = false });
        var file = new SaveFileStore(_data.Path).FilePath;
        byte[] damaged = [0, 1, 2, 3, 4, 5];
        File.WriteAllBytes(file, damaged);

        using var host = TestGame.Start(_data.Path);

        Assert.Equal(111, host.Record().gold_numeric_value);
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "savedata.gloop.unreadable-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var warning = Assert.Single(host.Logged(LogLevel.Warning, "could not be read"));
        Assert.Contains("loaded the backup", warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Stage and substage are corrected separately: substage 11 becomes 10 while stage 45 stays,
    /// and -5 and 0 both rise to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 1, 10)]
    [InlineData(-5, 0, 1, 1)]
    [InlineData(45, 11, 45, 10)]
    public void A_saved_position_outside_the_world_continues_at_the_nearest_valid_one(
        int stage, int substage, int expectedStage, int expectedSubstage)
    {
        TestGame.WriteSave(_data.Path, new serializable_data { current_stage = stage, current_substage = substage, is_new_game = false });

        using var host = TestGame.Start(_data.Path);

        Assert.Equal((expectedStage, expectedSubstage), (host.Record().current_stage, host.Record().current_substage));
        // Integer division keeps a zone's last stage inside it: stage 20 gives 19 / 20 + 1 = 1,
        // and stage 45 gives 44 / 20 + 1 = 3.
        Assert.Equal(((expectedStage - 1) / 20) + 1, host.Record().current_zone);
        Assert.Single(host.Logged(LogLevel.Warning, $"stands at stage {stage}, substage {substage}, which is outside the world"));
    }

    [Theory]
    [InlineData(45, 20, 12, 3, 3)]
    [InlineData(161, 20, 0, 9, 1)]
    [InlineData(45, 0, 5, 3, 3)]
    public void A_loaded_game_works_out_its_zone_from_its_stage_and_a_zero_zone_length_plays_with_the_default(
        int stage, int stagesPerZone, int savedIndex, int zone, int index)
    {
        // Zone 1 and the saved indexes disagree with the stage on purpose, so the expected values
        // can only be worked out anew: stage 161 gives 160 / 20 + 1 = 9. A zone length of 0 could
        // not be divided by, and 20 takes its place.
        TestGame.WriteSave(_data.Path, new serializable_data
        {
            current_stage = stage, stages_per_zone = stagesPerZone, current_zone = 1, current_zone_index = savedIndex, is_new_game = false,
        });

        using var host = TestGame.Start(_data.Path);
        Assert.Equal((zone, index, 20), (host.Record().current_zone, host.Record().current_zone_index, host.Record().stages_per_zone));
        Assert.Equal(stagesPerZone == 0 ? 1 : 0, host.Logged(LogLevel.Warning, "stages to a zone").Count);
    }

    [Fact]
    public void Deleting_the_save_starts_a_new_game_with_or_without_a_save_folder_and_nothing_is_saved_before_the_reload()
    {
        using var host = TestGame.Start(_data.Path);
        // Nothing has been saved yet, and a deletion with nothing to delete still counts as a
        // success. The scene is loaded again in the next frame, not inside the call.
        Assert.True(host.SaveStore().delete_save_game(out _));
        host.RunFrames(1);
        Assert.Equal(2, host.SceneHost.LoadCount);

        host.Record().gold_numeric_value = 500;
        host.SaveStore().save_game();
        // From here until the next frame the old record is still live, so any save made in between
        // would write the deleted game back.
        Assert.True(host.SaveStore().delete_save_game(out _));
        // A kill in the same frame saves, and so does the window closing: neither brings the old game back.
        var enemy = host.Scene.AllComponents().OfType<GloopRumble.Combat.enemy>().First(static e => e.Owner.ActiveInHierarchy);
        enemy.die();
        host.SceneHost.Pause(true);
        Assert.Null(TestGame.ReadSave(_data.Path));
        host.RunFrames(1);

        Assert.Equal(3, host.SceneHost.LoadCount);
        Assert.Equal(0, host.Record().gold_numeric_value);
        Assert.Null(TestGame.ReadSave(_data.Path));
        // The block on saving must end with the reload, or the new game could never be kept.
        Assert.True(host.SaveStore().save_game(), "The new game saves");
    }

    [Fact]
    public void A_deletion_that_fails_is_logged_with_its_reason_and_the_game_goes_on_saving_as_it_was()
    {
        var files = new FaultyFileSystem();
        using var host = TestGame.Start(_data.Path);
        host.SaveStore().FileSystem = files;
        host.Record().gold_numeric_value = 500;
        Assert.True(host.SaveStore().save_game());
        files.RefuseDeletes = true;

        Assert.False(host.SaveStore().delete_save_game(out var failure));
        // Gives a wrongly requested reload time to happen before the load count is checked.
        host.RunFrames(2);

        Assert.Contains("denied", failure, StringComparison.Ordinal);
        Assert.Equal(1, host.SceneHost.LoadCount);
        Assert.Single(host.Logged(LogLevel.Error, "could not be deleted"));
        Assert.Equal(500, host.Record().gold_numeric_value);
        files.RefuseDeletes = false;
        // A new amount, so that finding 600 on disk proves this save was written and the failed
        // deletion left no block on saving.
        host.Record().gold_numeric_value = 600;
        Assert.True(host.SaveStore().save_game());
        Assert.Equal(600, TestGame.ReadSave(_data.Path)!.gold_numeric_value);
    }
}
