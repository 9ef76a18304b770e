using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// One line of the monster shop's table: everything the shop's row, its view, its buy step and the
/// kills know of one levelled kind of enemy.
/// </summary>
/// <param name="Kind">The enemies it levels.</param>
/// <param name="Key">The item's key, its row's name.</param>
/// <param name="Title">The row's title.</param>
/// <param name="Icon">The row's picture.</param>
/// <param name="Experience">The experience the kind has gathered towards its next level.</param>
/// <param name="Level">The kind's monster level.</param>
public sealed record MonsterKind(enemy_type Kind, string Key, TextKey Title, Func<GameArt, Sprite> Icon,
    RecordField Experience, RecordField Level)
{
    /// <summary>The labels every kind's row carries: what one more level gives and costs, the level and the experience.</summary>
    public static ItemSlots Slots => ItemSlots.Value | ItemSlots.ValueNegative | ItemSlots.SkillLevel | ItemSlots.ExpValue;

    /// <summary>The experience the kind needs for its next level: 47 × 1.15 ^ level with the defaults.</summary>
    public double Needed(world_script world, serializable_data data) =>
        world.upgrades_formula(data.monster_needed_exp, data.monster_needed_exp_multiplier, Level(data), 1);

    /// <summary>Whether the experience covers the next level: the kind's level-up button is on.</summary>
    public bool Ready(world_script world, serializable_data data) => Experience(data) >= Needed(world, data);
}
