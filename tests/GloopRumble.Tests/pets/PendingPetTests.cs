/*
 * Follows a newly summoned pet that has no free slot from the summon to the player's choice,
 * across restarts and changes of save. While the choice is open the pet lies in its own file
 * beside the save, so most tests check both the open windows and whether that file exists.
 * Stopping the game is done by disposing one host, and starting it again by creating another on
 * the same folder. The pet may leave the disk only when it is chosen, given up, or no longer
 * belongs to the save.
 */
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Core;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Pets;

public sealed class PendingPetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gloop-pending-").FullName;

    /// <summary>
    /// Runs before each test, so each starts from its own save with two summoned pets. Their
    /// different damage values show later whether a pet was replaced.
    /// </summary>
    public PendingPetTests() => TestGame.WriteSave(_folder, new serializable_data
    {
        is_new_game = false,
        total_pet_summons = 2,
        pet_1_summoned = true,
        pet_2_summoned = true,
        pet_1_damage = 0.2,
        pet_2_damage = 0.3,
    });

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PendingPath => Path.Combine(_folder, SaveFileStore.FolderName, PendingPetFile.FileName);

    private static pet_manager Manager(HeadlessHost host) => host.Scene.Require("world_monitor").RequireComponent<pet_manager>();

    private static window_manager Windows(HeadlessHost host) => host.Scene.Require("window_manager").RequireComponent<window_manager>();

    /// <summary>
    /// Raises the summon count by hand and calls the manager directly, so no gems are needed. The 2
    /// is the new pet's picture, found again in pet_1_sprite once it has replaced pet 1.
    /// </summary>
    private static void Summon(HeadlessHost host)
    {
        host.Record().total_pet_summons += 1;
        Manager(host).generate_new_pet(2);
    }

    [Fact]
    public void A_pet_waiting_for_a_slot_when_the_game_stops_waits_again_at_the_next_start_and_can_still_be_chosen()
    {
        PetStats waiting;
        string values;
        using (var first = TestGame.Start(_folder))
        {
            Summon(first);
            // Copied before the host is disposed, to be compared with what the next start shows.
            // The game stops here with no choice made.
            waiting = Manager(first).TempStats;
            values = Manager(first).TempValues;
        }

        using var second = TestGame.Start(_folder);
        Assert.True(Windows(second).IsOpen(window_manager.SummonCompareName));
        Assert.Equal(values, second.LabelText("window_manager/summon_window_compare/Scroll View/items/values"));
        // Closing the comparison does not give the pet up; it leads on to the comparator, where a
        // slot is chosen.
        Windows(second).close_individual_compare_pet_window();
        Assert.Equal(values, second.LabelText("window_manager/summon_comparator/Scroll View/items_p3/values"));

        second.Press("window_manager/summon_comparator/Scroll View/items_p1/replace_button");
        Assert.Equal(waiting, second.Record().PetSlot(1).Stats);
        Assert.Equal(2, second.Record().pet_1_sprite);
        // Once the pet is in a slot the file must go, or the same pet would be offered again at
        // the next start.
        Assert.False(File.Exists(PendingPath));
    }

    [Fact]
    public void Giving_the_new_pet_up_keeps_the_pets_and_nothing_waits_at_the_next_start()
    {
        using (var first = TestGame.Start(_folder))
        {
            Summon(first);
            Assert.True(File.Exists(PendingPath));
            // The two closings lead only as far as the warning. The file has to survive both and
            // go with the discard button.
            Windows(first).close_individual_compare_pet_window();
            Windows(first).close_pet_comparator_window();
            Assert.True(File.Exists(PendingPath), "The pet goes before the player has said so");
            first.Press("window_manager/discard_pet_warning/discard_button");
            Assert.False(File.Exists(PendingPath));
        }
        using var second = TestGame.Start(_folder);
        Assert.False(Windows(second).IsOpen(window_manager.SummonCompareName));
        Assert.Equal(0.2, second.Record().pet_1_damage);
    }

    // A pet that cost thousands of gems is never thrown away by one click or two Escapes: the
    // comparator's close button and Escape both ask first, and "Choose" goes back to the slots.
    [Theory]
    [InlineData("close button")]
    [InlineData("Escape")]
    public void Leaving_the_comparator_asks_before_the_new_pet_is_given_up(string how)
    {
        using var host = TestGame.Start(_folder);
        Summon(host);
        Assert.True(Windows(host).IsOpen(window_manager.SummonCompareName));
        // Both ways of leaving become one action, so the steps after it are the same for the
        // button and the key. The cast gives the conditional expression its type.
        var leave = how == "Escape" ? () => Escape(host) : (Action)(() => host.Press("window_manager/summon_comparator/close_button"));
        // The summon opens the single comparison first, so one step is needed to reach the
        // comparator that the test is about.
        if (how == "Escape")
        {
            Escape(host);
        }
        else
        {
            Windows(host).close_individual_compare_pet_window();
        }
        Assert.True(Windows(host).IsOpen(window_manager.SummonComparatorName));

        leave();
        Assert.True(Windows(host).IsOpen(window_manager.DiscardPetWarningName));
        Assert.True(File.Exists(PendingPath));
        Assert.Equal("Give up the new pet?", host.LabelText("window_manager/discard_pet_warning/panel/title"));

        host.Press("window_manager/discard_pet_warning/keep_button");
        Assert.False(Windows(host).IsOpen(window_manager.DiscardPetWarningName));
        Assert.True(Windows(host).IsOpen(window_manager.SummonComparatorName));
        Assert.True(File.Exists(PendingPath));

        // After "keep" the question must come up again on the next attempt, and only its discard
        // button ends the wait.
        leave();
        host.Press("window_manager/discard_pet_warning/discard_button");
        Assert.False(Windows(host).IsOpen(window_manager.SummonComparatorName));
        Assert.False(File.Exists(PendingPath));
        Assert.Equal(0.2, host.Record().pet_1_damage);
    }

    /// <summary>
    /// The key is held for one frame and then released for another, so that a second call counts as
    /// a new press.
    /// </summary>
    private static void Escape(HeadlessHost host)
    {
        host.HoldKey(Key.CloseWindow);
        host.RunFrames(1);
        host.ReleaseKey(Key.CloseWindow);
        host.RunFrames(1);
    }

    [Fact]
    public void A_damaged_waiting_pet_is_named_in_the_log_and_moved_aside_and_the_game_starts()
    {
        // The folder is made sure of first, because writing a file does not create its folder.
        Directory.CreateDirectory(Path.GetDirectoryName(PendingPath)!);
        File.WriteAllText(PendingPath, "{ not a pet");
        using var host = TestGame.Start(_folder);
        Assert.Single(host.Logged(LogLevel.Warning, "could not be read"));
        // The damaged file is kept under another name, so the next start does not stumble over it
        // and its content is not lost.
        Assert.True(File.Exists(PendingPath + ".damaged"));
        Assert.False(Windows(host).IsOpen(window_manager.SummonCompareName));
    }

    /// <summary>
    /// Each name selects a branch in the test below; the import changes the save between two
    /// starts, the others while the second game runs.
    /// </summary>
    public static TheoryData<string> OtherSaves => new() { "an import", "the previous save", "a rebirth's restore point", "a deleted save" };

    [Theory]
    [MemberData(nameof(OtherSaves))]
    public void A_waiting_pet_that_meets_another_save_is_dropped_with_one_line(string other)
    {
        var store = new SaveFileStore(_folder);
        var before = store.Load()!;
        if (other == "a rebirth's restore point")
        {
            // The saved game gets one rebirth and the restore point none, which makes the restore
            // point an earlier run of the same game.
            before.total_rebirths = 0; // the run before the rebirth that this game is in
            var saved = store.Load()!;
            saved.total_rebirths = 1;
            store.Save(saved);
        }
        // Written before the game starts, so that a previous save is there to be restored.
        store.WriteRestorePoint(before);
        using (var first = TestGame.Start(_folder))
        {
            Summon(first);
            Assert.True(File.Exists(PendingPath));
        }
        if (other == "an import")
        {
            var elsewhere = Path.Combine(_folder, "elsewhere.gloop");
            // Another store writes the export, with 40 purchases as the mark by which the imported
            // game is recognised after the start.
            new SaveFileStore(Path.Combine(_folder, "another"))
                .Export(new serializable_data { is_new_game = false, total_pet_summons = 3, total_purchases = 40 }, elsewhere);
            store.Import(elsewhere);
        }

        using var second = TestGame.Start(_folder);
        if (other == "an import")
        {
            Assert.Equal(40, second.Record().total_purchases);
        }
        else
        {
            // Here the second start still finds the pet's own save, and the pet meets the other
            // one only through the reload that follows.
            Assert.True(other == "a deleted save" ? second.SaveStore().delete_save_game(out _) : second.SaveStore().RestorePreviousSave(out _));
            second.RunFrames(2); // the reload into the other game
        }

        Assert.False(Windows(second).IsOpen(window_manager.SummonCompareName));
        Assert.False(File.Exists(PendingPath));
        // Exactly one line: the dropped pet must be reported, but not again by a later step of the
        // same change.
        Assert.Single(second.Logged(LogLevel.Warning, "was summoned in another save"));
    }

    [Fact]
    public void A_summon_whose_save_failed_leaves_no_waiting_pet_on_disk()
    {
        using var host = TestGame.Start(_folder);
        // Replaced only after the start, so the limit touches the summon's writes and not the
        // loading of the game.
        host.SaveStore().FileSystem = new GloopRumble.Tests.Platform.FaultyFileSystem(diskSpace: 5000); // room for a waiting pet, not for a save

        Summon(host);

        Assert.True(Windows(host).IsOpen(window_manager.SummonCompareName)); // the player still chooses now
        // With the save failed, the summon is not on disk either. A pet file left behind would
        // offer a pet at the next start that the save knows nothing of.
        Assert.False(File.Exists(PendingPath));
    }
}
