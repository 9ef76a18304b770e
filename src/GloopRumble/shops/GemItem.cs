using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.World;

namespace GloopRumble.Shops;

/// <summary>
/// One line of the gem shops' item table: everything a page's row, its view and its buy step know of
/// one item kind, on each page that sells it. Prices are in gems of the page's colour.
/// </summary>
/// <param name="Key">The item's key on each page, its row's name.</param>
/// <param name="Title">The row's title on each page.</param>
/// <param name="Icon">The row's picture on a page.</param>
public sealed record GemItem(ByColour<string> Key, ByColour<TextKey> Title, Func<GameArt, gem_shops, Sprite> Icon)
{
    /// <summary>The shops whose pages sell it.</summary>
    public IReadOnlyList<gem_shops> Shops { get; init; } = GemColour.All;

    /// <summary>What the next purchase gives, as its row shows it; null for an item whose row shows none.</summary>
    public UpgradeGain? Gain { get; init; }

    /// <summary>What the next purchase costs on a page, in its gems and in fragments.</summary>
    public required Func<serializable_data, gem_shops, world_script, (double Gems, double Fragments)> Price { get; init; }

    /// <summary>Whether its row shows the fragments price beside the fragments held.</summary>
    public bool PaysFragments { get; init; }

    /// <summary>The count its row shows.</summary>
    public required GemLevel Level { get; init; }

    /// <summary>
    /// The levels bought on a page, which the simulated player counts as gem purchases; null for an item
    /// counted apart (the summon). At its cap this may differ from the count the row shows.
    /// </summary>
    public Func<serializable_data, gem_shops, double>? Bought { get; init; }

    /// <summary>Whether it is at its cap on a page (its row says "MAXED" and a press buys nothing).</summary>
    public Func<serializable_data, gem_shops, bool> Maxed { get; init; } = static (_, _) => false;

    /// <summary>What a paid purchase on a page does to the record (and the world it changes).</summary>
    public required Action<serializable_data, gem_shops, world_script> Apply { get; init; }

    /// <summary>A purchase a held press never repeats (a pet summon).</summary>
    public bool Once { get; init; }

    /// <summary>The labels its row carries.</summary>
    public ItemSlots Slots => (Gain is null ? ItemSlots.None : ItemSlots.Value) | ItemSlots.Cost
        | (PaysFragments ? ItemSlots.CostFragments : ItemSlots.None) | Level.Slot;

    public bool IsSoldIn(gem_shops shop) => Shops.Contains(shop);
}

/// <summary>
/// The count a gem item's row shows, in its slot: as plain text, or in the short scale within the
/// words of <paramref name="Words"/>. A count over every colour (<paramref name="EveryPage"/>) reads
/// the same on each page, so the blue page, which its tab never reloads, is refreshed whichever page loads.
/// </summary>
public sealed record GemLevel(ItemSlots Slot, Func<serializable_data, gem_shops, double> Amount, TextKey? Words = null, bool EveryPage = false);
