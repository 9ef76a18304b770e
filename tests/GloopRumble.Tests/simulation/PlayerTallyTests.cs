/*
 * Checks that the tally counts purchases as growth between one observation of a record and the
 * next. A first Observe therefore sets the baseline before the record is changed.
 */
using GloopRumble.Core;
using GloopRumble.Simulation;

namespace GloopRumble.Tests.Simulation;

public sealed class PlayerTallyTests
{
    [Fact]
    public void Gem_purchases_count_the_levels_bought_on_every_page_and_not_the_count_a_capped_row_shows()
    {
        var tally = new PlayerTally();
        var data = new serializable_data();
        tally.Observe(data);

        // Gem levels 2 + 1 + 1 make the 4 expected; the pet summon is tallied apart.
        data.red_gem_enemy_hp_reduction_upgrade_level += 2;
        data.green_gem_enemy_hp_reduction_upgrade_level += 1;
        data.gold_enemy_chance_upgrade_level += 1;
        data.total_pet_summons += 1;
        tally.Observe(data);
        Assert.Equal((4, 1), (tally.GemPurchases, tally.PetSummons));

        // At its cap the gold chance's row shows its largest level; the tally keeps to the levels bought.
        data.gold_enemy_chance_maxed = true;
        // A tally that followed this shown level would count 5 more and reach 9 instead of 4.
        data.gold_enemy_chance_max_level = data.gold_enemy_chance_upgrade_level + 5;
        tally.Observe(data);
        Assert.Equal(4, tally.GemPurchases);
    }

    [Fact]
    public void Arriving_at_a_new_record_with_levels_already_bought_counts_none()
    {
        var tally = new PlayerTally();
        tally.Observe(new serializable_data());
        // A different record object: its 3 + 2 levels become the new baseline, so only the one
        // added afterwards counts.
        var loaded = new serializable_data { blue_gem_enemy_hp_reduction_upgrade_level = 3, gold_enemy_chance_upgrade_level = 2 };
        tally.Observe(loaded);
        loaded.blue_gem_enemy_hp_reduction_upgrade_level += 1;
        tally.Observe(loaded);
        Assert.Equal(1, tally.GemPurchases);
    }
}
