/*
 * Builds the scrolling statistics list from a single table. Build makes a list window with one
 * content, adds a row group to it, then walks Sections in order, laying a heading row and after it
 * one title-and-value row per entry. Only the window's root is returned, so a row's value label is
 * reached by object name, and RowNames yields those names from the same table.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.SceneTree;

/// <summary>
/// "player_stats_window": everything the record says about the run and the player, one row each under
/// "Scroll View/Viewport/content_stats/panel_stats/upgrade_block/items", in sections with a heading
/// each (the gloop, gold and souls, gems, rebirth bonuses, records).
/// </summary>
internal static class StatsWindow
{
    public const string Name = window_manager.StatsWindowName;

    private static readonly Vector2 PanelSize = new(510f, 860f);
    /// <summary>
    /// Lower than the 52 a TitleValueRow takes by default. The 35 rows and 5 headings still come to
    /// 35 × 46 + 5 × 44 = 1830 pixels before any spacing, over twice the panel's height.
    /// </summary>
    private const float RowHeight = 46f;
    private const float HeadingHeight = 44f;

    /// <summary>
    /// The order here is the order on screen and in RowNames. Row becomes the scene object's name,
    /// while Title only picks the words shown, so renaming a Row moves its label's path, such as
    /// "items/gold_pet/value".
    /// </summary>
    private static readonly (string Heading, TextKey Title, (string Row, TextKey Title)[] Rows)[] Sections =
    [
        ("gloop", TextKey.StatsHeadingGloop,
        [
            ("attack_power", TextKey.StatsAttack), ("attack_power_pets", TextKey.StatsAttackPets), ("player_hp", TextKey.StatsHitPoints),
            ("player_hp_pets", TextKey.StatsHitPointsPets), ("critical_chance", TextKey.StatsCriticalChance), ("critical_damage", TextKey.StatsCriticalDamage),
            ("speed", TextKey.StatsSpeed), ("knockback", TextKey.StatsKnockback), ("dodge", TextKey.StatsDodge),
        ]),
        ("gold_and_souls", TextKey.StatsHeadingGold,
        [
            ("gold", TextKey.StatsGold), ("gold_pet", TextKey.StatsGoldPets), ("gold_total_bonus", TextKey.StatsGoldBonus), ("rebirth_souls", TextKey.StatsSouls),
            ("rebirth_bonus", TextKey.StatsSoulsBonus), ("fragments", TextKey.StatsFragments), ("initial_stage", TextKey.StatsRunStart),
        ]),
        ("gems", TextKey.StatsHeadingGems,
        [
            ("blue_gems", TextKey.StatsBlueGems), ("red_gems", TextKey.StatsRedGems), ("yellow_gems", TextKey.StatsYellowGems), ("green_gems", TextKey.StatsGreenGems),
            ("blue_hp_reduction", TextKey.StatsBlueCut), ("red_hp_reduction", TextKey.StatsRedCut),
            ("yellow_hp_reduction", TextKey.StatsYellowCut), ("green_hp_reduction", TextKey.StatsGreenCut),
            ("monster_gem_drop_chance", TextKey.StatsGemDrop), ("gold_enemy_spawn_chance", TextKey.StatsTreasureChance),
        ]),
        ("rebirth_bonuses", TextKey.StatsHeadingRebirth,
        [
            ("attack_power_base_value", TextKey.StatsAttackBonus), ("attack_power_cost_reduction", TextKey.StatsAttackPriceCut),
            ("hp_value_base_value", TextKey.StatsHitPointBonus), ("gold_rebirth_bonus", TextKey.StatsRebirthGoldBonus),
            ("gold_rebirth_multiplier1", TextKey.StatsGoldBoost), ("gold_rebirth_multiplier2", TextKey.StatsBoostPriceCut),
        ]),
        ("records", TextKey.StatsHeadingRecords,
        [
            ("total_rebirths", TextKey.StatsRebirths), ("monsters_killed", TextKey.StatsMonsters), ("bosses_killed", TextKey.StatsBosses),
        ]),
    ];

    /// <summary>Every row's name, in the order of the list.</summary>
    public static IEnumerable<string> RowNames => Sections.SelectMany(static section => section.Rows.Select(static row => row.Row));

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(Name, TextKey.StatsTitle, PanelSize)
        {
            Contents = ["content_stats"],
        });
        var rows = window.List.AddGroup("panel_stats/upgrade_block/items");
        foreach (var (heading, title, sectionRows) in Sections)
        {
            Heading(rows, heading, title);
            foreach (var (row, rowTitle) in sectionRows)
            {
                // The value label keeps its default name, "value", and starts with empty text: a
                // new entry in Sections gets its row here but shows no figure until something
                // writes one.
                TitleValueRow.Build(rows, row, rowTitle, height: RowHeight);
            }
        }
        return window.Root;
    }

    /// <summary>
    /// A heading is a row of the same stack, so it scrolls with the rows below it. The prefix, as
    /// in "heading_gems", keeps its name apart from theirs.
    /// </summary>
    private static void Heading(RowStack rows, string name, TextKey text)
    {
        var heading = rows.AddRow("heading_" + name, HeadingHeight);
        var label = Ui.Text(Ui.Fill(rows.Scene, heading, "label"), text, 26f, Palette.WoodShade, HorizontalAlignment.Left);
        // Ui.Text gives each label an outline 2 wide, so it can only be cleared once the label
        // exists.
        label.OutlineWidth = 0f;
        label.WordWrap = false;
    }
}
