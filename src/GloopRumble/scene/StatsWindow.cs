/*
 * Builds the statistics window from one table of sections. The build method makes a scrolling list
 * window, adds a nested group for the rows, then walks the table in order, placing a heading and
 * then that section's title rows. The value labels are left empty here, so the table decides which
 * rows exist, what they are called and where they stand, but not the figures they show.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Ui;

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
    private const float RowHeight = 46f;
    private const float HeadingHeight = 44f;

    /// <summary>
    /// Order here is order on screen. Row becomes the scene object's name and Title the text the
    /// player reads, so a title can be reworded freely while a changed Row also changes RowNames
    /// and the object's path.
    /// </summary>
    private static readonly (string Heading, (string Row, string Title)[] Rows)[] Sections =
    [
        ("Gloop",
        [
            ("attack_power", "Attack"), ("attack_power_pets", "Attack from pets"), ("player_hp", "Hit points"),
            ("player_hp_pets", "Hit points from pets"), ("critical_chance", "Critical chance"), ("critical_damage", "Critical damage"),
            ("speed", "Speed"), ("knockback", "Knockback"), ("dodge", "Dodge"),
        ]),
        ("Gold and souls",
        [
            ("gold", "Gold"), ("gold_pet", "Gold from pets"), ("gold_total_bonus", "Gold bonus"), ("rebirth_souls", "Souls"),
            ("rebirth_bonus", "Souls bonus"), ("fragments", "Fragments a level"), ("initial_stage", "Run starts at"),
        ]),
        ("Gems",
        [
            ("blue_gems", "Blue gems"), ("red_gems", "Red gems"), ("yellow_gems", "Yellow gems"), ("green_gems", "Green gems"),
            ("blue_hp_reduction", "Blue foes' HP cut"), ("red_hp_reduction", "Red foes' HP cut"),
            ("yellow_hp_reduction", "Yellow foes' HP cut"), ("green_hp_reduction", "Green foes' HP cut"),
            ("monster_gem_drop_chance", "Gem drop chance"), ("gold_enemy_spawn_chance", "Treasure foe chance"),
        ]),
        ("Rebirth bonuses",
        [
            ("attack_power_base_value", "Attack bonus"), ("attack_power_cost_reduction", "Attack price cut"),
            ("hp_value_base_value", "Hit point bonus"), ("gold_rebirth_bonus", "Gold bonus"),
            ("gold_rebirth_multiplier1", "Gold bonus boost"), ("gold_rebirth_multiplier2", "Boost price cut"),
        ]),
        ("Records",
        [
            ("total_rebirths", "Rebirths"), ("monsters_killed", "Monsters defeated"), ("bosses_killed", "Bosses defeated"),
        ]),
    ];

    /// <summary>Every row's name, in the order of the list.</summary>
    public static IEnumerable<string> RowNames => Sections.SelectMany(static section => section.Rows.Select(static row => row.Row));

    public static SceneObject Build(Scene scene, GameArt art, window_manager windows)
    {
        var window = ListWindow.Build(scene, art, windows, new ListWindowLayout(Name, "Statistics", PanelSize)
        {
            Contents = ["content_stats"],
        });
        // The group has no height until rows arrive: each row added lays out the whole list from
        // the top again, so the scrolled content grows with it. The 35 rows and 5 headings end at
        // 35 × 46 + 5 × 44 + 39 gaps × 10 = 2220 pixels.
        var rows = window.List.AddGroup("panel_stats/upgrade_block/items");
        foreach (var (heading, sectionRows) in Sections)
        {
            Heading(rows, heading);
            foreach (var (row, title) in sectionRows)
            {
                // The returned row is dropped; its value label stays reachable as the child
                // "value", the default name, and starts as an empty string.
                TitleValueRow.Build(rows, row, title, height: RowHeight);
            }
        }
        return window.Root;
    }

    private static void Heading(RowStack rows, string text)
    {
        // The prefix keeps headings apart from value rows: "Gold and souls" gives
        // "heading_gold_and_souls".
        var heading = rows.AddRow("heading_" + text.ToLowerInvariant().Replace(' ', '_'), HeadingHeight);
        var label = Ui.Text(Ui.Fill(rows.Scene, heading, "label"), text, 26f, Palette.WoodShade, HorizontalAlignment.Left);
        // Ui.Text gives each label an outline of 2, so it has to be cleared after the call.
        label.OutlineWidth = 0f;
        label.WordWrap = false;
    }
}
