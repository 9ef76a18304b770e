using System.Globalization;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

/// <summary>
/// The statistics button of the bottom band: a touch opens the statistics window over a paused game
/// and fills it once from the record; it does not change while it stays open.
/// </summary>
public sealed class open_stats_panel : Component
{
    public const string ButtonName = "icon_stats";

    /// <summary>Below the statistics window: the container of its rows, one "value" label each.</summary>
    public const string RowsPath = Ui.window_manager.StatsContent + "/panel_stats/upgrade_block/items";

    /// <summary>Set in the scene: the statistics window, "player_stats_window".</summary>
    public SceneObject panel_stats = null!;

    /// <summary>Set in the scene: the menu buttons, hidden while the statistics are open.</summary>
    public SceneObject? menu_buttons;

    /// <summary>Set in the scene: "window_manager".</summary>
    public SceneObject window_manager = null!;

    protected override void OnPointerDown(PointerEvent pointer) => Windows.OpenWindow(panel_stats.Name);

    /// <summary>Writes every row of the statistics from the record as it is now.</summary>
    public void load_stats_data()
    {
        var world = Scene.Require(SceneNames.WorldMonitor);
        var data = world.RequireComponent<save_load_game>().progress_data;
        var controller = world.RequireComponent<world_script>();
        var rows = Windows.ViewOf(panel_stats.Name + "/" + RowsPath);
        void Amount(string row, double value, string prefix = "", string suffix = "") => rows.ShortScale(row + "/value", value, prefix, suffix);
        void Text(string row, string text) => rows.Text(row + "/value", text);

        Amount("attack_power", data.character_damage);
        Amount("attack_power_pets", data.PetsCharacterDamage * 100, suffix: "%");
        Amount("player_hp", data.character_max_hp_base);
        Amount("player_hp_pets", data.PetsCharacterHp * 100, suffix: "%");
        Amount("critical_chance", data.critical_chance, suffix: "%");
        Text("critical_damage", ((data.critical_damage - 1f) * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%");
        Text("speed", NumberText.Plain(data.speed));
        Text("knockback", NumberText.Plain(data.knockback));
        Text("dodge", NumberText.Plain(data.dodge) + "%");
        Amount("gold", data.gold_numeric_value);
        Amount("gold_pet", data.PetsGoldBonus * 100, suffix: "%");
        Amount("gold_total_bonus", data.GoldBonusPercent, "+", "%");
        Amount("rebirth_souls", data.rebirth_souls);
        Amount("rebirth_bonus", data.rebirth_more_souls_base_value * 100 * data.rebirth_more_souls_purchases, "+", "%");
        Amount("fragments", MonsterKinds.FragmentsPerLevel(data));
        var start = Windows.get_initial_stage_and_zone();
        rows.Text("initial_stage/value", TextKey.StatsRunStartValue, NumberText.Plain(start[1]), NumberText.Plain(start[0]));
        Amount("blue_gems", data.blue_gems);
        Amount("red_gems", data.red_gems);
        Amount("yellow_gems", data.yellow_gems);
        Amount("green_gems", data.green_gems);
        Amount("blue_hp_reduction", data.gem_enemy_hp_reduction_value * data.blue_gem_enemy_hp_reduction_upgrade_level, suffix: "%");
        Amount("red_hp_reduction", data.gem_enemy_hp_reduction_value * data.red_gem_enemy_hp_reduction_upgrade_level, suffix: "%");
        Amount("yellow_hp_reduction", data.gem_enemy_hp_reduction_value * data.yellow_gem_enemy_hp_reduction_upgrade_level, suffix: "%");
        Amount("green_hp_reduction", data.gem_enemy_hp_reduction_value * data.green_gem_enemy_hp_reduction_upgrade_level, suffix: "%");
        Amount("monster_gem_drop_chance", data.rebirth_gem_drop_base_value * data.rebirth_gem_drop_purchases * 100, "+", "%");
        Amount("gold_enemy_spawn_chance", data.gold_enemy_chance_value, suffix: "%");
        Amount("attack_power_base_value", data.rebirth_attack_power_increase_base_value * data.rebirth_attack_power_increase_purchases * 100, "+", "%");
        Amount("attack_power_cost_reduction", data.rebirth_attack_power_discount_base_value * data.rebirth_attack_power_discount_purchases * 100, "-", "%");
        Amount("hp_value_base_value", data.rebirth_max_hp_increase_base_value * data.rebirth_max_hp_increase_purchases * 100, "+", "%");
        Amount("gold_rebirth_bonus", data.rebirth_gold_multiplier_base_value * data.rebirth_gold_multiplier_purchases * 100, "+", "%");
        Amount("gold_rebirth_multiplier1", RebirthShopItems.GoldMultiplierBoost(data, controller) * 100, "+", "%");
        // Each level cuts the price the levels before left, as the rebirth shop shows it.
        Amount("gold_rebirth_multiplier2", RebirthShopItems.GoldMultiplierCostCut(data) * 100, "-", "%");
        Amount("total_rebirths", data.total_rebirths);
        Amount("monsters_killed", data.monster_killed);
        Amount("bosses_killed", data.bosses_killed);
    }

    private Ui.window_manager Windows => window_manager.RequireComponent<Ui.window_manager>();
}
