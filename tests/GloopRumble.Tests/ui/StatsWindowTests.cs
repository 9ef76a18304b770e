/*
 * Checks the statistics window: the text of its rows, and how it opens and closes over the game
 * and over another window. Each test builds its own CombatGame, from a prepared record where the
 * numbers matter, and opens the window by its button or through window_manager. Row then reads the
 * label that the player would see, so the tests cover the path from record to formatted text. The
 * first test also swaps the current culture, which must be set before the game is built and put
 * back afterwards.
 */
using System.Globalization;
using System.Numerics;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Combat;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Ui;

public sealed class StatsWindowTests
{
    private const string Rows = "window_manager/player_stats_window/" + open_stats_panel.RowsPath;

    /// <summary>A culture that writes 1,5 for one and a half, as much of Europe does.</summary>
    private static CultureInfo CommaDecimals()
    {
        // InvariantCulture is read-only, and its clone can be changed. With these separators
        // 1234.5 would be written as 1.234,5 by code that follows the current culture.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    private static string Row(CombatGame game, string row) => game.Host.LabelText(Rows + "/" + row + "/value");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_opens_the_statistics_over_a_paused_game_with_every_row_written_from_the_record(bool commaCulture)
    {
        var saved = new serializable_data
        {
            character_damage = 1_500_000,
            gold_numeric_value = 1_500_000,
            pet_1_character_damage = 0.25,
            pet_2_character_damage = 0.5,
            critical_damage = 1.5f,
            dodge = 2.5f,
            speed = 5.1f,
            total_gold_multiplier_upgrade = 1.1f,
            rebirth_gold_multiplier_base_value = 0.1,
            rebirth_gold_multiplier_purchases = 2,
            rebirth_gold_multiplier_upgrade_purchases = 10,
            rebirth_attack_power_discount_purchases = 3,
            blue_gem_enemy_hp_reduction_upgrade_level = 12,
            monster_killed = 12_345,
        };
        // The old culture is kept and restored in the finally block, so a failed assertion does
        // not leave comma decimals behind for code that runs later.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = commaCulture ? CommaDecimals() : CultureInfo.InvariantCulture;
        try
        {
            using var game = new CombatGame(saved);
            var record = game.Record;
            game.Host.Press(open_stats_panel.ButtonName);

            Assert.True(game.Scene.Require("window_manager/player_stats_window").ActiveInHierarchy);
            Assert.False(game.Scene.Require("menu_buttons").ActiveSelf);
            Assert.False(game.Control.enable_control);
            Assert.Equal(SortingLayers.Top, game.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer);

            // The same texts are expected under both cultures, so a decimal comma in a row fails.
            // Pets add up (0.25 + 0.5 is 75%), and critical damage shows the part above 1 (1.5 is
            // 50%). The factor 300 is three purchases times 100 for percent, while the blue
            // reduction is multiplied by its 12 levels alone, being in percent already.
            var expected = new Dictionary<string, string>
            {
                ["attack_power"] = "1.5M",
                ["attack_power_pets"] = "75%",
                ["gold"] = "1.5M",
                ["critical_damage"] = "50%",
                ["dodge"] = "2.5%",
                // A 32-bit speed reads as the player set it, not as its nearest 64-bit neighbour.
                ["speed"] = "5.1",
                // The rebirth's +20% and the upgrades' +10% (in 32 bits, 10.0000024).
                ["gold_total_bonus"] = "+30%",
                ["initial_stage"] = "Zone 1 - Stage 1",
                ["blue_hp_reduction"] = NumberText.ShortScale(record.gem_enemy_hp_reduction_value * 12) + "%",
                ["attack_power_cost_reduction"] = "-" + NumberText.ShortScale(record.rebirth_attack_power_discount_base_value * 300) + "%",
                // Ten levels of a 5% cut compound to 40.13%, not the 50% of their sum.
                ["gold_rebirth_multiplier2"] = "-40.13%",
                ["monsters_killed"] = "12.35K",
                ["total_rebirths"] = "0",
            };
            foreach (var (row, text) in expected)
            {
                Assert.True(text == Row(game, row), $"\"{row}\" reads \"{Row(game, row)}\", not \"{text}\"");
            }
            // Goes through the window's own list of rows, so one that has no entry in the table
            // above still has to show some text.
            foreach (var row in StatsWindow.RowNames)
            {
                Assert.False(string.IsNullOrEmpty(Row(game, row)), $"\"{row}\" is left empty");
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Before_any_rebirth_upgrade_the_run_starts_at_the_first_stage_and_the_gold_boost_reads_nothing()
    {
        using var game = new CombatGame();
        game.Host.Press(open_stats_panel.ButtonName);

        Assert.Equal("Zone 1 - Stage 1", Row(game, "initial_stage"));
        Assert.Equal("+0%", Row(game, "gold_rebirth_multiplier1"));
        // The sign is part of the row's text, so it stays in front of a zero.
        Assert.Equal("-0%", Row(game, "gold_rebirth_multiplier2"));
    }

    [Fact]
    public void Closed_over_the_upgrade_shop_the_statistics_leave_the_shop_in_charge_and_the_list_back_at_its_top()
    {
        using var game = new CombatGame(emptyStage: true);
        var windows = game.Scene.Require("window_manager").RequireComponent<window_manager>();
        windows.OpenWindow(window_manager.UpgradeWindowName);
        windows.OpenWindow(window_manager.StatsWindowName);
        var content = game.Scene.Require("window_manager/player_stats_window/" + window_manager.StatsContent);
        // Stands for a list scrolled 300 pixels down: Y grows downwards, so the content moves up
        // past the top of its view. Closing must bring it back to zero.
        content.Transform.LocalPosition = new Vector2(0f, -300f);

        game.Host.Press("window_manager/player_stats_window/close_button");

        Assert.False(windows.IsOpen(window_manager.StatsWindowName));
        Assert.Equal(Vector2.Zero, content.Transform.LocalPosition);
        Assert.True(windows.IsOpen(window_manager.UpgradeWindowName));
        Assert.False(game.Scene.Require("menu_buttons").ActiveSelf);
        // The shop behind is still open, so closing the window in front must not give back control
        // or the menu, as closing a lone window would.
        Assert.False(game.Control.enable_control);
        Assert.True(game.Control.force_inactive_player);

        // With this the last open window closes, and the menu and control come back.
        game.Host.Press("window_manager/upgrade_window/close_button");
        Assert.True(game.Scene.Require("menu_buttons").ActiveSelf);
        Assert.True(game.Control.enable_control);
    }
}
