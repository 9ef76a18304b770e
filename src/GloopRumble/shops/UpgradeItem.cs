using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// One line of the upgrade shop's item table: everything the shop's row, its view and its buy step
/// know of one gold upgrade.
/// </summary>
/// <param name="Key">The item's key, its row's name.</param>
/// <param name="Title">The row's title.</param>
/// <param name="Icon">The row's picture.</param>
public sealed record UpgradeItem(string Key, TextKey Title, Func<GameArt, Sprite> Icon)
{
    /// <summary>What the next purchase costs in gold.</summary>
    public required Func<serializable_data, world_script, double> Cost { get; init; }

    /// <summary>What the next purchase gives, as its row shows it.</summary>
    public required UpgradeGain Gain { get; init; }

    /// <summary>The levels bought, the record's count, for an item whose row counts them; null for one that does not.</summary>
    public RecordField? Level { get; init; }

    /// <summary>Whether it is at its cap (its row says "MAXED" and a press buys nothing).</summary>
    public Func<serializable_data, bool> Maxed { get; init; } = static _ => false;

    /// <summary>The labels its row carries: a level only for an item that counts one.</summary>
    public ItemSlots Slots => ItemSlots.Value | ItemSlots.Cost | (Level is null ? ItemSlots.None : ItemSlots.SkillLevel);

    /// <summary>What a paid purchase does to the record (and the character it changes).</summary>
    public required Action<serializable_data, world_script, character_control> Apply { get; init; }
}
