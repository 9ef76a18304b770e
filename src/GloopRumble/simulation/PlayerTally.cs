using GloopRumble.Core;
using GloopRumble.Shops;

namespace GloopRumble.Simulation;

/// <summary>
/// What the simulated player has done over the whole run, every reload included: read from the record
/// frame by frame, so a purchase counts when the game has made it, not when a button was pressed.
/// A rebirth starts a record whose shop levels are 0: the counts go on from there.
/// </summary>
public sealed class PlayerTally
{
    private serializable_data? _record;
    private double _bought;
    private double _gemLevels;
    private double _summons;
    private double _souls;

    /// <summary>Every purchase in the four shops, monster levels included.</summary>
    public int Purchases { get; private set; }

    /// <summary>Gem upgrades bought: the levels of every gem item that counts them (summons are counted apart).</summary>
    public int GemPurchases { get; private set; }

    public int PetSummons { get; private set; }

    /// <summary>Souls paid in the rebirth shop.</summary>
    public double SoulsSpent { get; private set; }

    /// <summary>Gold the away report paid, doubled or not.</summary>
    public double OfflineGold { get; private set; }

    /// <summary>Adverts watched to the end: each one paid its reward and closed its window.</summary>
    public int AdvertsWatched { get; private set; }

    /// <summary>
    /// Counts what changed in the record since the last frame. A record that is not the one of the
    /// last frame (the saved game loaded at start-up, a rebirth's new run) is where the counts go on
    /// from: arriving is not buying.
    /// </summary>
    public void Observe(serializable_data data)
    {
        if (!ReferenceEquals(data, _record))
        {
            _record = data;
            (_bought, _gemLevels, _summons, _souls) = (Bought(data), GemLevels(data), data.total_pet_summons, data.rebirth_souls);
            return;
        }
        Purchases += Rise(ref _bought, Bought(data));
        GemPurchases += Rise(ref _gemLevels, GemLevels(data));
        PetSummons += Rise(ref _summons, data.total_pet_summons);
        var souls = data.rebirth_souls;
        if (souls < _souls)
        {
            SoulsSpent += _souls - souls;
        }
        _souls = souls;
    }

    public void CountAdvert() => AdvertsWatched++;

    public void CountOfflineGold(double gold) => OfflineGold += gold;

    private static int Rise(ref double seen, double now)
    {
        var rise = now > seen ? (int)(now - seen) : 0;
        seen = now;
        return rise;
    }

    private static double Bought(serializable_data data) => data.total_purchases + MonsterKinds.LevelSum(data);

    // Every frame: indexed loops over the table, so counting allocates nothing.
    private static double GemLevels(serializable_data data)
    {
        var levels = 0.0;
        var items = GemShopItems.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { Bought: { } bought, Shops: var shops })
            {
                for (var s = 0; s < shops.Count; s++)
                {
                    levels += bought(data, shops[s]);
                }
            }
        }
        return levels;
    }
}
