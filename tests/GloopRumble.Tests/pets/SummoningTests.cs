/*
 * Checks what a summon rolls, where the pet goes and how it is described. Random parts are
 * repeated many times and judged either by their shares or by rules that must hold for every roll.
 * The manager keeps the latest roll in its temp values; the first two summons also copy it into a
 * slot and save, while a third leaves the slots alone. The description tests compare the label and
 * value texts line by line, since the two are shown side by side.
 */
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Tests.Pets;

public sealed class SummoningTests
{
    /// <summary>
    /// Large enough for narrow tolerances: a 50 % share has a standard error of 0.25 points here,
    /// so four of them allow one point.
    /// </summary>
    private const int Rolls = 40_000;

    // The share of each tier, common to legendary, in percent.
    public static TheoryData<int, double, double[]> TierOdds => new()
    {
        { 1, 1, [50, 20, 30, 0, 0] },
        { 2, 7, [50, 20, 30, 0, 0] },
        { 3, 4, [50, 20, 16, 9.5, 4.5] },
        { 5, 1, [50, 20, 16, 6.5, 7.5] },
        { 9, 1, [50, 20, 16, 0.5, 13.5] },
        { 10, 1, [50, 20, 15, 0, 15] },
        // Every tenth summon rolls in the upper half only.
        { 1, 10, [0, 38.78, 61.22, 0, 0] },
        { 3, 20, [0, 38.78, 32.65, 19.39, 9.18] },
    };

    /// <summary>
    /// In the ordinary rows from zone 3 up, legendary gets 1.5 points a zone, taken from epic: 4.5
    /// in zone 3, 13.5 in zone 9. The tenth-summon rows fit a roll from 51 to 100: rare covers 19
    /// of those 49 points, up to 70, which is 38.78 %.
    /// </summary>
    [Theory]
    [MemberData(nameof(TierOdds))]
    public void Tiers_fall_in_the_shares_of_the_zone_and_of_every_tenth_summon(int zone, double summons, double[] percent)
    {
        using var game = new PetGame();
        game.Record.current_zone = zone;
        var counts = new int[5];
        for (var i = 0; i < Rolls; i++)
        {
            // Rolls the tier alone with the given summon number, so neither the record's counter
            // nor the slots change between rolls.
            counts[game.Manager.roll_tier_quality_summon(summons)]++;
        }
        for (var tier = 0; tier < 5; tier++)
        {
            var share = 100.0 * counts[tier] / Rolls;
            // An impossible tier never comes; a possible one lands within four standard errors.
            var allowed = percent[tier] == 0 ? 0 : 4 * Math.Sqrt(percent[tier] * (100 - percent[tier]) / Rolls);
            Assert.True(Math.Abs(share - percent[tier]) <= allowed,
                $"zone {zone}, summon {summons}: {(pet_tier)tier} came {share:F2} % of the time, expected {percent[tier]} %");
        }
    }

    /// <summary>
    /// A bound belongs to the tier below it: 86 is still magic, 86.01 is epic. The share test is
    /// too coarse to notice a comparison that changed from inclusive to exclusive.
    /// </summary>
    [Theory]
    [InlineData(50f, pet_tier.common)]
    [InlineData(50.01f, pet_tier.rare)]
    [InlineData(70f, pet_tier.rare)]
    [InlineData(70.01f, pet_tier.magic)]
    [InlineData(86f, pet_tier.magic)]
    [InlineData(86.01f, pet_tier.epic)]
    [InlineData(98f, pet_tier.epic)]
    [InlineData(98.01f, pet_tier.legendary)]
    public void A_roll_on_a_bound_gives_the_lower_tier(float roll, pet_tier tier) =>
        Assert.Equal((int)tier, pet_manager.TierOfRoll(roll));

    [Fact]
    public void Effects_are_none_for_about_a_third_and_otherwise_one_of_five_alike()
    {
        using var game = new PetGame();
        var counts = new int[6];
        for (var i = 0; i < Rolls; i++)
        {
            counts[game.Manager.roll_effect_type_summon()]++;
        }
        // Index 0 is no effect, at about 35 %. The other 65 % split five ways gives 13 % each,
        // with a point of slack either side.
        Assert.InRange(100.0 * counts[0] / Rolls, 34, 36);
        for (var effect = 1; effect < 6; effect++)
        {
            Assert.InRange(100.0 * counts[effect] / Rolls, 12, 14);
        }
    }

    [Fact]
    public void Each_tier_draws_its_count_of_distinct_attributes_and_its_rates()
    {
        using var game = new PetGame();
        // Zone 1 never yields a legendary, and the last assertion needs some, so the zone has to
        // be raised.
        game.Record.current_zone = 40;
        var counts = new Dictionary<int, HashSet<int>>();
        for (var i = 0; i < 600; i++)
        {
            game.Summon(i % 4);
            var manager = game.Manager;
            var attributes = manager.TempAttributes;
            // Equal to its own sorted, distinct copy, so the list is ascending and has no repeats.
            Assert.Equal(attributes.Distinct().Order(), attributes);
            Assert.All(attributes, n => Assert.InRange(n, 1, 11));
            (counts.TryGetValue(manager.temp_tier, out var seen) ? seen : counts[manager.temp_tier] = []).Add(attributes.Count);

            // Attribute 1 is the attack rate. Without it the tier's fixed rate applies; with it
            // the rate is rolled, for a legendary (tier 4) between 6 and 10, for a common exactly
            // 2.
            var hasRate = attributes.Contains(1);
            double[] fixedRates = [2, 2.5, 3, 4, 5];
            if (!hasRate)
            {
                Assert.Equal(fixedRates[manager.temp_tier], manager.temp_attacks_per_second);
            }
            else
            {
                Assert.InRange(manager.temp_attacks_per_second, manager.temp_tier + 2, (2 * manager.temp_tier) + 2);
            }
        }
        // Exact sets: every listed count must have turned up in the 600 summons, and no other.
        Assert.Equal([3, 4], counts[(int)pet_tier.common].Order());
        Assert.Equal([8, 9, 10], counts[(int)pet_tier.legendary].Order());
    }

    [Fact]
    public void Zone_scaled_values_stop_at_their_caps_and_the_insta_kill_is_the_same_small_chance_everywhere()
    {
        using var game = new PetGame();
        // 1.11 ^ 60 is over 500: every scaled roll goes past its cap.
        game.Record.current_zone = 60;
        var seen = new HashSet<int>();
        // Stops as soon as all four capped attributes have been seen; 400 is only the limit.
        for (var i = 0; i < 400 && seen.Count < 4; i++)
        {
            game.Summon(0);
            var m = game.Manager;
            var attributes = m.TempAttributes;
            // Each entry pairs an attribute number with its rolled value and its cap. The last
            // figure is 0.01 as a float widened to double, which the exact comparison needs.
            foreach (var (attribute, value, capped) in new[]
            {
                (2, m.temp_drop_chance, 3.0),
                (3, m.temp_critical_chance, 0.95),
                (11, m.temp_reduce_boss_hp, 0.25),
                (10, m.temp_insta_kill_chance, 0.009999999776482582),
            })
            {
                // An attribute that was not drawn must be zero, not left over from the previous
                // summon.
                Assert.Equal(attributes.Contains(attribute) ? capped : 0, value);
                if (attributes.Contains(attribute))
                {
                    seen.Add(attribute);
                }
            }
            // The gold bonus has no cap to compare with, so only its absence is checked; when
            // drawn, this compares zero with zero.
            Assert.Equal(0, attributes.Contains(4) ? 0 : m.temp_gold_bonus);
        }
        // Guards against an empty pass: each cap must have been tested at least once.
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void The_first_two_summons_fill_the_slots_in_turn_and_a_third_waits_beside_them()
    {
        using var game = new PetGame(new serializable_data { current_stage = 21, current_zone = 2 });
        var record = game.Record;
        var baseHp = record.character_max_hp_base;

        game.Summon(1);
        var manager = game.Manager;
        var first = record.PetSlot(1);
        Assert.True(first.Summoned);
        Assert.Equal(1, first.Sprite);
        Assert.Equal(2, first.ZoneSummoned);
        Assert.Equal(manager.temp_tier, first.Tier);
        Assert.Equal(manager.TempStats, first.Stats);
        Assert.True(game.Pet(1).ActiveSelf);
        Assert.True(game.Button(1).ActiveSelf);
        Assert.False(game.Pet(2).ActiveSelf);
        Assert.False(game.Button(2).ActiveSelf);
        // The bonus applies to the base, and the next assertion shows that the character is also
        // filled up to the new maximum.
        Assert.Equal(baseHp * (1 + first.Stats.CharacterHp), record.character_max_hp);
        Assert.Equal(record.character_max_hp, record.character_hp);
        var saved = new SaveFileStore(game.Host.App.DataFolder).Load()!;
        Assert.Equal(1, saved.total_pet_summons);
        Assert.Equal(first.Stats.Damage, saved.pet_1_damage);

        game.Summon(3);
        var second = record.PetSlot(2);
        Assert.Equal(3, second.Sprite);
        Assert.Equal(manager.TempStats, second.Stats);
        Assert.True(game.Pet(2).ActiveSelf);
        Assert.True(game.Button(2).ActiveSelf);

        // Taken before the third summon, to show that it changes neither slot; its element appears
        // only in the manager's temp values.
        var slots = (first.Stats, second.Stats);
        game.Summon(0);
        Assert.Equal(slots, (record.PetSlot(1).Stats, record.PetSlot(2).Stats));
        Assert.Equal((1, 3), (record.pet_1_sprite, record.pet_2_sprite));
        Assert.Equal(0, manager.temp_element);
        Assert.Equal(baseHp * (1 + slots.Item1.CharacterHp + slots.Item2.CharacterHp), record.character_max_hp, 1e-9);
    }

    [Fact]
    public void The_summon_describes_every_rolled_attribute_with_the_critical_chance_the_pet_really_has()
    {
        using var game = new PetGame();
        for (var i = 0; i < 200; i++)
        {
            game.Summon(2);
            var m = game.Manager;
            var labels = m.TempLabels.Split('\n');
            var values = m.TempValues.Split('\n');
            Assert.Equal(labels.Length, values.Length);
            Assert.Equal(["Pet Damage:", "Attacks per second:", "Critical chance:"], labels[..3]);
            // The value is compared with the chance stored for the pet, so a text made from a
            // different number would fail.
            Assert.Equal(NumberText.ShortScale(m.temp_critical_chance * 100) + "%", values[2]);
            // Three fixed lines, one for each attribute except 1 and 3, which the fixed lines
            // already cover, then a blank and the zone line. Attributes 1, 2 and 5 would give 3 +
            // 2 + 2 = 7.
            Assert.Equal(3 + m.TempAttributes.Count(n => n is not (1 or 3)) + 2, labels.Length);
            Assert.Equal("Quality of Zone 1", labels[^1]);
            Assert.Equal("", values[^1]);
            if (m.TempAttributes.Contains(10))
            {
                Assert.Equal("1%", values[Array.IndexOf(labels, "Insta kill hit:")]);
            }
        }
    }

    [Fact]
    public void A_slotted_pet_is_described_by_its_numbers_that_are_not_zero()
    {
        using var game = new PetGame();
        var record = game.Record;
        // Only some numbers are set, so the text must skip the rest. Drop chance is already in
        // percent and prints as 1.25%, while the other shares are multiplied by 100.
        record.pet_1_summoned = true;
        record.pet_1_zone_summoned = 4;
        record.pet_1_damage = 0.5;
        record.pet_1_attacks_per_second = 3;
        record.pet_1_drop_chance = 1.25;
        record.pet_1_critical_chance = 0.1;
        record.pet_1_gem_bonus = 0.2;

        var info = game.Manager.get_pet_info(1);

        Assert.Equal("Pet Damage:\nAttacks per second:\nDrop chance:\nCritical chance:\nBonus Gems:\n\nQuality of Zone 4", info[0]);
        Assert.Equal("50%\n3\n1.25%\n10%\n20%\n\n", info[1]);
        // The call also leaves both texts in the manager's fields, checked before the next call
        // asks about another slot.
        Assert.Equal(new[] { game.Manager.label_pet_info, game.Manager.values_pet_info }, info);
        // Slot 3 does not exist and is described as an empty pet. Damage is listed even at zero,
        // unlike the other numbers.
        Assert.Equal(new[] { "Pet Damage:\n\nQuality of Zone 0", "0%\n\n" }, game.Manager.get_pet_info(3));
    }

    /// <summary>
    /// Null and empty text both give an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("rare", "Rare")]
    [InlineData("legendary", "Legendary")]
    public void Capitalize_raises_the_first_letter_only(string? text, string expected)
    {
        using var game = new PetGame();
        Assert.Equal(expected, game.Manager.capitalize(text));
    }
}
