using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// One line of the rebirth shop's item table: everything the shop's row, its view and its buy step
/// know of one upgrade bought with souls. Each is only a count in the record; whatever it improves
/// reads the count.
/// </summary>
/// <param name="Key">The item's key, its row's name.</param>
/// <param name="Title">The row's title.</param>
/// <param name="Icon">The row's picture.</param>
public sealed record RebirthItem(string Key, TextKey Title, Func<GameArt, Sprite> Icon)
{
    /// <summary>What one level gives, as its row shows it; null for the row that writes its own figures.</summary>
    public UpgradeGain? Gain { get; init; }

    /// <summary>The levels bought, the count in the record that the price grows with and a purchase raises.</summary>
    public required RecordField Level { get; init; }

    /// <summary>The price of the first level in souls.</summary>
    public required Func<serializable_data, double> BaseCost { get; init; }

    /// <summary>What each level bought multiplies the price by.</summary>
    public required Func<serializable_data, double> CostGrowth { get; init; }

    /// <summary>Whether it is at its cap (its row says "MAXED" and a press buys nothing).</summary>
    public Func<serializable_data, bool> Maxed { get; init; } = static _ => false;

    /// <summary>What a new level does besides raising the count (the discount caps once it reaches its largest); nothing by default.</summary>
    public Action<serializable_data> AfterLevel { get; init; } = static _ => { };

    /// <summary>The labels its row carries: the row that writes its own figures has a second value label for them.</summary>
    public ItemSlots Slots => ItemSlots.Value | ItemSlots.Cost | ItemSlots.SkillLevel | (Gain is null ? ItemSlots.Value2 : ItemSlots.None);

    /// <summary>What a paid purchase does to the record: one more level, then what that level does besides.</summary>
    public void Apply(serializable_data data)
    {
        Level(data) += 1;
        AfterLevel(data);
    }

    /// <summary>What the next level costs in souls.</summary>
    public double Cost(serializable_data data, world_script world) =>
        world.upgrades_formula(BaseCost(data), CostGrowth(data), Level(data), 1);
}
