/*
 * Drives a rebirth through a headless game started from a save file, and checks the windows, the
 * live record and the save on disk. Start writes the record and boots the game, so it comes before
 * anything that uses the host; the tests then press buttons and keys by scene path. Confirming the
 * dialog is the first half: it puts the next run's record in place, marked completed_run, and
 * opens the rebirth shop. Confirming the shop's close is the second half, which clears the mark
 * and gives control back. The closing tests call NextRunRecord directly and compare its result
 * field by field.
 */
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.Shops;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.World;

/// <summary>A rebirth on the real game: the dialog, the two halves around the rebirth shop, and the record the next run starts from.</summary>
public sealed class RebirthTests : IDisposable
{
    private const string Dialog = "window_manager/rebirth_warning";
    private const string Shop = "window_manager/rebirth_window";
    /// <summary>
    /// The question sits inside the shop window, so it can only show while the shop itself is open.
    /// </summary>
    private const string Confirmation = Shop + "/close_warning";

    private readonly TempDataFolder _data = new();
    /// <summary>
    /// Filled by Start, which each test calls first; Dispose counts on it as well.
    /// </summary>
    private HeadlessHost _host = null!;

    public void Dispose()
    {
        // The host goes first, because it works on the folder that _data owns.
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>A saved game at a stage past the tutorial, unlocked for rebirth.</summary>
    private static serializable_data Played(Action<serializable_data>? setup = null)
    {
        // A boss_stage_killed of 10 is what allows the rebirth. The other values differ from a
        // fresh record's, so a test can tell what was kept from what was reset.
        var record = new serializable_data
        {
            is_new_game = false,
            unlocked_rebirth_and_auto_play = true,
            boss_stage_killed = 10,
            current_stage = 11,
            rebirth_souls = 5000,
            gold_numeric_value = 123456,
            blue_gems = 77,
            attack_power_purchases = 9,
            character_damage = 9999,
            total_purchases = 40,
            monster_killed = 900,
            bosses_killed = 11,
            total_pet_summons = 3,
            pet_1_summoned = true,
            pet_1_damage = 55,
            rebirth_more_souls_purchases = 2,
        };
        record.character_max_hp = record.character_max_hp_base;
        // Runs last, so a test can override any value set above.
        setup?.Invoke(record);
        return record;
    }

    private void Start(serializable_data saved)
    {
        // The save has to be on disk before the game starts, as the game loads it on the way up.
        TestGame.WriteSave(_data.Path, saved);
        _host = TestGame.Start(_data.Path);
        _host.FailOnErrors = true;
        _host.RunFrames(2);
    }

    private void PressEscape()
    {
        // The key is down for one frame and up for the next, so two calls in a row count as two
        // presses and not one long one.
        _host.HoldKey(Key.CloseWindow);
        _host.RunFrames(1);
        _host.ReleaseKey(Key.CloseWindow);
        _host.RunFrames(1);
    }

    /// <summary>
    /// Asks for the whole chain of parents, so a window inside a closed one counts as closed.
    /// </summary>
    private bool Open(string path) => _host.Scene.Require(path).ActiveInHierarchy;

    /// <summary>
    /// Looked up at each use and not kept, because a rebirth reloads the scene and an old component
    /// would be stale.
    /// </summary>
    private character_control Control => _host.Scene.Require("character").RequireComponent<character_control>();

    /// <summary>
    /// Either condition is enough: the stage 10 boss allows a rebirth even at stage 1, and stage 12
    /// allows it with a boss mark of 9. Stage 11 with that mark is just short of both.
    /// </summary>
    [Theory]
    [InlineData(9, 11, false)]
    [InlineData(9, 12, true)]
    [InlineData(10, 1, true)]
    public void The_dialog_offers_a_rebirth_only_after_the_stage_10_boss_or_from_stage_12(int bossStage, int stage, bool offered)
    {
        Start(Played(record => (record.boss_stage_killed, record.current_stage) = (bossStage, stage)));
        // Only the dialog holds the gloop: no enemy stands against it.
        _host.World().hide_all_enemies();
        _host.Press("Canvas_screen_items/icon_rebirth");

        Assert.True(Open(Dialog));
        Assert.False(Control.enable_control);
        var text = _host.LabelText(Dialog + "/Scroll View/items/content");
        var confirm = _host.Scene.Require(Dialog + "/Scroll View/items/confirm_button").RequireComponent<Button>();
        // The dialog opens in both cases; a refusal shows in the disabled button and the other
        // text.
        Assert.Equal(offered, confirm.Interactable);
        Assert.Equal(offered
            ? "All of your progress except pets, rebirth points and rebirth upgrades will be lost.\nRebirth with <color=#00ffffff>5K</color> rebirth souls?"
            : "Rebirth is only available after boss of stage 10-10.", text);

        // A refused dialog never leaves the gloop frozen: Escape closes it and play goes on.
        PressEscape();
        Assert.False(Open(Dialog));
        Assert.True(Control.enable_control);
    }

    [Fact]
    public void The_dialog_also_shows_what_the_run_earned_and_how_the_next_run_would_start()
    {
        Start(Played(record => (record.boss_stage_killed, record.rebirth_initial_stage_purchases) = (11, 13)));
        _host.Press("Canvas_screen_items/icon_rebirth");
        var world = _host.World();
        // Bosses give souls from stage 10 on, so a run that has beaten stage 11 counts two of
        // them, and 12 is the next to add some. Thirteen levels of the initial-stage upgrade put
        // the next start at stage 14.
        var earned = world.BossSoulsAt(10) + world.BossSoulsAt(11);
        var plan = _host.LabelText(Dialog + "/Scroll View/items/plan");
        Assert.Contains($"Souls from this run's bosses: {NumberText.ShortScale(earned)}", plan, StringComparison.Ordinal);
        Assert.Contains($"The boss of stage 12 adds {NumberText.ShortScale(world.BossSoulsAt(12))}", plan, StringComparison.Ordinal);
        Assert.Contains("The next run starts at Zone 1 - Stage 14", plan, StringComparison.Ordinal);
    }

    [Fact]
    public void A_whole_rebirth_keeps_souls_pets_and_counters_resets_the_rest_and_counts_two_rebirths()
    {
        Start(Played());
        _host.Press("Canvas_screen_items/icon_rebirth");
        _host.Press(Dialog + "/Scroll View/items/confirm_button");
        // The rebirth reloads the scene, and the shop is open only after these frames.
        _host.RunFrames(2);

        // The first half: the record on disk is the next run's, with the shop to come.
        Assert.True(Open(Shop));
        Assert.False(Control.enable_control);
        var saved = TestGame.ReadSave(_data.Path)!;
        Assert.True(saved.completed_run);
        Assert.Equal((5000d, 40, 900d, 11d, 3d, true, 55d), (saved.rebirth_souls, saved.total_purchases, saved.monster_killed,
            saved.bosses_killed, saved.total_pet_summons, saved.pet_1_summoned, saved.pet_1_damage));
        var defaults = new serializable_data();
        Assert.Equal((defaults.gold_numeric_value, 0d, 0d, defaults.character_damage, 0),
            (saved.gold_numeric_value, saved.blue_gems, saved.attack_power_purchases, saved.character_damage, saved.boss_stage_killed));
        // The new run starts at full health, whatever the maximum comes to after the reset.
        Assert.Equal(saved.character_max_hp, saved.character_hp);
        Assert.True(saved.character_max_hp > 0);

        // The game as it stood before is kept beside the save.
        var store = new SaveFileStore(_data.Path);
        var before = store.ReadFile(store.RestorePointPath);
        Assert.Equal((123456d, 77d, false), (before.gold_numeric_value, before.blue_gems, before.completed_run));

        // Souls buy an upgrade; Escape asks first, Escape again goes back to the shop.
        _host.Press(Shop + "/Scroll View/Viewport/rebirth_upgrades/02_rebirth_attack_power_base_increase/upgrade_block/items/purchase_button");
        _host.RunFrames(2);
        // The first level costs 2500 of the 5000 souls.
        Assert.Equal((1d, 2500d), (_host.Record().rebirth_attack_power_increase_purchases, _host.Record().rebirth_souls));
        PressEscape();
        Assert.True(Open(Confirmation));
        PressEscape();
        Assert.False(Open(Confirmation));
        Assert.True(Open(Shop));

        // The second half begins the new run with the upgrade bought.
        _host.Press(Shop + "/close_button");
        _host.Press(Confirmation + "/confirm_button");
        _host.RunFrames(2);
        Assert.False(Open(Shop));
        var run = _host.Record();
        Assert.False(run.completed_run);
        // Each half adds one to total_rebirths, so a whole rebirth brings a record that had none
        // to 2. The souls left over and the upgrade bought between the halves must survive the
        // second one.
        Assert.Equal((2d, 1d, 2500d, 1, 1), (run.total_rebirths, run.rebirth_attack_power_increase_purchases, run.rebirth_souls, run.current_stage, run.current_substage));
        Assert.True(Control.enable_control);
        Assert.False(TestGame.ReadSave(_data.Path)!.completed_run);
    }

    [Fact]
    public void Quitting_in_the_rebirth_shop_opens_it_again_at_the_next_start()
    {
        // A record saved with completed_run set is what quitting between the two halves leaves
        // behind.
        Start(Played(record => record.completed_run = true));
        Assert.True(Open(Shop));
        Assert.False(Control.enable_control);
        Assert.Equal(SortingLayers.Top, _host.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer);
    }

    [Fact]
    public void A_failed_save_keeps_the_run_live_and_says_why_in_the_dialog()
    {
        Start(Played());
        // The save is meant to fail here, so a logged error must not end the test.
        _host.FailOnErrors = false;
        // Put in after Start, so the game loads normally and the first write to fail is the
        // rebirth's.
        _host.SaveStore().FileSystem = new FaultyFileSystem(diskSpace: 0);
        var live = _host.Record();
        _host.Press("Canvas_screen_items/icon_rebirth");
        _host.Press(Dialog + "/Scroll View/items/confirm_button");
        _host.RunFrames(2);

        // Compares the object itself: the record may be swapped for the next run's only once that
        // one is safely on disk.
        Assert.Same(live, _host.Record());
        Assert.False(live.completed_run);
        Assert.Equal(123456d, live.gold_numeric_value);
        Assert.True(Open(Dialog));
        Assert.StartsWith("The new run could not be saved, so nothing has changed", _host.LabelText(Dialog + "/Scroll View/items/content"),
            StringComparison.Ordinal);
        Assert.False(TestGame.ReadSave(_data.Path)!.completed_run);
    }

    [Fact]
    public void A_second_rebirth_asked_while_the_first_reloads_does_nothing()
    {
        Start(Played());
        var world = _host.World();
        // No frame runs between the two calls, so the reload asked for by the first is still
        // waiting; the second must return false and leave the count at 1.
        Assert.True(world.process_rebirth(true));
        Assert.False(world.process_rebirth(true));
        _host.RunFrames(2);
        Assert.Equal(1d, _host.Record().total_rebirths);
    }

    /// <summary>
    /// The stage is the levels plus one, held at int.MaxValue. The expected values fit twenty
    /// stages to a zone and an index that wraps after eight: stage 201 gives 200 / 20 + 1 = zone 11
    /// and index 10 % 8 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(13, 14, 1, 1)]
    [InlineData(200, 201, 11, 3)]
    [InlineData(1e12, int.MaxValue, 107374183, 7)]
    public void The_initial_stage_upgrade_starts_the_next_run_further_on(double levels, int stage, int zone, int index)
    {
        Start(Played(record => record.rebirth_initial_stage_purchases = levels));
        var next = _host.World().NextRunRecord(_host.Record(), complete_run: false);
        Assert.Equal((stage, zone, index, 1), (next.current_stage, next.current_zone, next.current_zone_index, next.current_substage));
        Assert.True(next.gold_numeric_value > 0, "the initial-stage skill starts the run with gold");
    }

    // Every field the rebirth keeps, checked against a record whose every field is unlike its default:
    // these, and the level of every upgrade the rebirth shop sells.
    private static readonly string[] Kept =
    [
        "total_purchases", "rebirth_souls", "is_new_game", "rebirth_attack_power_discount_maxed", "unlocked_rebirth_and_auto_play",
        "is_first_world_pet_summoned", "total_pet_summons", "monster_killed", "bosses_killed",
        .. RebirthShopItems.Items.Select(static item => LevelFieldName(item.Level)),
    ];

    // The record field a line's level stands for: the one field a mark written through it lands in.
    private static string LevelFieldName(RecordField level)
    {
        var marked = new serializable_data();
        // The delegate gives a reference into the record, so this writes the field itself. Single
        // then throws if no field, or more than one, holds the mark; being a double, it can only
        // be found in a double field.
        level(marked) = -7.25;
        return TestRecords.Fields.Single(field => Equals(field.GetValue(marked), -7.25)).Name;
    }

    /// <summary>
    /// Fields the next run works out anew, neither copied nor defaulted. The loop below skips them,
    /// and they are checked by the asserts after it and by the tests above.
    /// </summary>
    private static readonly string[] Worked =
    [
        "total_rebirths", "max_gold_total_multiplier_obtained", "current_stage", "current_zone", "current_zone_index",
        "gold_numeric_value", "completed_run", "character_max_hp", "character_hp",
    ];

    [Fact]
    public void The_next_run_keeps_exactly_the_kept_fields_and_both_pet_slots_and_defaults_every_other()
    {
        Start(Played());
        // With every field unlike its default, a field that was wrongly reset or wrongly kept
        // cannot pass by chance.
        var old = TestRecords.Distinct();
        var next = _host.World().NextRunRecord(old, complete_run: true);
        var defaults = new serializable_data();
        // Goes over all the record's fields, so a newly added one is expected to return to its
        // default until it is named in Kept or Worked.
        foreach (var field in TestRecords.Fields)
        {
            var name = field.Name;
            if (Worked.Contains(name))
            {
                continue;
            }
            var expected = Kept.Contains(name) || name.StartsWith("pet_1_", StringComparison.Ordinal) || name.StartsWith("pet_2_", StringComparison.Ordinal)
                ? field.GetValue(old)
                : field.GetValue(defaults);
            Assert.True(Equals(expected, field.GetValue(next)), $"{name}: expected {expected}, got {field.GetValue(next)}");
        }
        Assert.Equal(old.total_rebirths + 1, next.total_rebirths);
        Assert.True(next.completed_run);
        // The best multiplier may rise at a rebirth but must not fall.
        Assert.True(next.max_gold_total_multiplier_obtained >= old.max_gold_total_multiplier_obtained);
    }
}
