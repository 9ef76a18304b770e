/*
 * Checks the world's formulas for growth, upgrades, gold, gems, souls and rebirth skills against
 * numbers worked out in the test data. The two basic formulas take all their inputs as arguments;
 * the later tests write theirs into the running game's record, except the last, which passes a
 * record of its own. Results are compared through AssertClose, and the kill test also follows the
 * gold into the wallet, its label and the popup. Each case has its own host and data folder, so
 * record changes stay within it.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.World;

namespace GloopRumble.Tests.World;

public sealed class FormulaTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly Engine.HeadlessHost _host;

    public FormulaTests() => _host = TestGame.Start(_data.Path);

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private world_script World => _host.World();

    private serializable_data Record => _host.Record();

    /// <summary>
    /// The tolerance is relative: an expected 1000 allows a difference of 1e-9, and an expected 0
    /// allows none. Infinity or NaN fails even where double.MaxValue is expected, which is what
    /// proves that the growth stops at a finite value.
    /// </summary>
    private static void AssertClose(double expected, double actual) =>
        Assert.True(Math.Abs(expected - actual) <= Math.Abs(expected) * 1e-12, $"expected {expected:R}, got {actual:R}");

    /// <summary>
    /// The second row is 100 × 2^3 × (1 + 0.02 × 50) = 1600. The exponent may be a fraction: 80 ×
    /// 4^0.5 × 1.5 = 240.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 0, 0, 100)]
    [InlineData(100, 2, 3, 50, 1600)]
    [InlineData(11100, 1.38, 1, 10, 18381.6)]
    [InlineData(80, 4, 0.5, 25, 240)]
    // Past the range of floating point the growth stops at the largest finite value, and nothing times a
    // power too large to hold is still nothing.
    [InlineData(6325, 1.39, 2500, 10, double.MaxValue)]
    [InlineData(0, 1.39, 2500, 10, 0)]
    public void World_formula_grows_by_the_power_and_two_percent_per_factor(
        double baseValue, double multiplier, double exponent, double factor, double expected) =>
        AssertClose(expected, World.world_formula(baseValue, multiplier, exponent, factor));

    /// <summary>
    /// The result is base × rebirth × multiplier^exponent, as in 10 × 2^5 = 320. In the fifth row
    /// 10^300 × 1e10 passes the range of a double and stops at the largest finite value; in the
    /// last, a zero base stays zero although 10^400 cannot be held.
    /// </summary>
    [Theory]
    [InlineData(50, 1.76, 0, 1, 50)]
    [InlineData(50, 1.76, 0, 3, 150)]
    [InlineData(10, 2, 5, 1, 320)]
    [InlineData(7568, 1.11, 10, 1, 21488.738022570327)]
    [InlineData(1, 10, 300, 1e10, double.MaxValue)]
    [InlineData(0, 10, 400, 1, 0)]
    public void Upgrades_formula_scales_the_base_by_the_rebirth_factor_and_the_power(
        double baseValue, double multiplier, double exponent, double rebirth, double expected) =>
        AssertClose(expected, World.upgrades_formula(baseValue, multiplier, exponent, rebirth));

    /// <summary>
    /// The normal kill at 1-1 is 11100 × 1.38 × 1.02 = 15624.36. The boss row is 22 times the
    /// formula at 1-10, 18381.6 × 22 = 404395.2, and the gold enemy pays 100 times the normal kill.
    /// </summary>
    public static TheoryData<string, bool, enemy_type, int, int, double, double, double> Kills => new()
    {
        // case, boss, kind, stage, substage, kind's gold factor, both pets' gold bonus, gold paid
        { "normal enemy at 1-1", false, enemy_type.plant, 1, 1, 1, 0, 15624.36 },
        { "boss of stage 1", true, enemy_type.boss, 1, 10, 1, 0, 404395.2 },
        { "gold enemy at 1-1", false, enemy_type.special, 1, 1, 1, 0, 1562436 },
        { "kind's factor and pets", false, enemy_type.golem, 1, 1, 1.5, 0.25, 15624.36 * 1.5 * 1.25 },
        { "normal enemy at 3-5", false, enemy_type.fairy, 3, 5, 1, 0, 11100 * Math.Pow(1.38, 3) * 1.1 },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_pays_its_gold_into_the_wallet_under_a_gold_popup(
        string kill, bool isBoss, enemy_type kind, int stage, int substage, double kindFactor, double petBonus, double expected)
    {
        // The name only labels the case in the test output.
        _ = kill;
        (Record.current_stage, Record.current_substage, Record.gold_numeric_value) = (stage, substage, 1000);
        // The bonus is split over both slots, so the expected factor is reached only if the two
        // are added: 0.125 + 0.125 gives 1.25.
        Record.pet_1_gold_bonus = petBonus / 2;
        Record.pet_2_gold_bonus = petBonus / 2;

        World.get_gold_from_enemy(isBoss, new Vector2(3f, 1f), kind, kindFactor);

        // The wallet starts at 1000, so a kill that overwrote the gold instead of adding to it
        // would fail.
        AssertClose(1000 + expected, Record.gold_numeric_value);
        Assert.Equal(ShortScaleString.parseDouble(1000 + expected, 3, 1000, false), _host.LabelText("gold_value"));
        var popup = Assert.Single(_host.Scene.AllComponents().OfType<damagepopup>());
        Assert.Equal("gold +" + ShortScaleString.parseDouble(expected, 3, 1000, false), popup.textMesh!.Text);
        // Over the enemy, never in the ground below it.
        Assert.Equal(new Vector2(3f, 2f), popup.Owner.Position);
    }

    [Fact]
    public void Enemy_gold_grows_with_the_bought_gold_multipliers()
    {
        Record.total_gold_multiplier_upgrade = 1.5f;
        Record.rebirth_gold_multiplier_purchases = 2;

        // Bought levels add up before they multiply: two purchases give 1 + 2 × the base value,
        // applied on top of the 1.5.
        AssertClose(15624.36 * 1.5 * (1 + (2 * Record.rebirth_gold_multiplier_base_value)), World.gold_enemy_formula(Record));
    }

    /// <summary>
    /// Stage × bonus gems × (1 + pet bonus) × (1 + 0.1 × levels): the last row is 5 × 2 × 1.4 = 14.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, 0, 7)]
    [InlineData(7, 20, 0, 0, 140)]
    [InlineData(3, 1, 0.5, 0, 4.5)]
    [InlineData(5, 2, 0, 4, 10 * 1.4)]
    public void Gems_grow_with_the_stage_the_pets_and_the_rebirth_drop_levels(
        int stage, double bonusGems, double petBonus, double dropLevels, double expected)
    {
        Record.current_stage = stage;
        Record.pet_2_gem_bonus = petBonus;
        Record.rebirth_gem_drop_purchases = dropLevels;
        // Set here so the expected numbers do not hang on the record's default.
        Record.rebirth_gem_drop_base_value = 0.1;

        AssertClose(expected, World.get_gems_from_enemy(bonusGems));
    }

    /// <summary>
    /// Without soul levels this is 7568 × 1.11^stage, so stage 1 gives 8400.48; three levels at 0.1
    /// each multiply it by 1.3.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 21488.738022570327)]
    [InlineData(1, 0, 8400.48)]
    [InlineData(10, 3, 21488.738022570327 * 1.3)]
    public void Boss_souls_grow_with_the_highest_boss_stage_and_the_more_souls_levels(int bossStage, double moreSoulsLevels, double expected)
    {
        Record.boss_stage_killed = bossStage;
        Record.rebirth_more_souls_purchases = moreSoulsLevels;
        Record.rebirth_more_souls_base_value = 0.1;

        AssertClose(expected, World.get_boss_souls());
    }

    /// <summary>
    /// The price falls by 5 percent a level: 150000, 142500, 135375. The step is 0 without the
    /// skill, 0.0375 at level one and 1.25 times that at level two.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 150000)]
    [InlineData(1, 0.0375, 142500)]
    [InlineData(2, 0.046875, 135375)]
    public void The_rebirth_gold_skill_raises_the_multiplier_step_and_lowers_its_price(double levels, double stepValue, double baseCost)
    {
        Record.rebirth_gold_multiplier_upgrade_purchases = levels;

        AssertClose(stepValue, World.get_rebirth_skill_gold_base_value());
        AssertClose(baseCost, World.get_rebirth_skill_gold_base_cost());
    }

    /// <summary>
    /// Without levels the skill pays nothing, whatever the stage. A best multiplier of 0 leaves the
    /// amount unscaled and does not wipe it out, while 0.3 pays 0.3 of it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, 0, 0)]
    [InlineData(0, 14, 1, 1, 0, 0)]
    [InlineData(1, 1, 1, 1, 0, 15624.36 * 6 * 1 * 2)]
    [InlineData(1, 1, 1, 1, 0.3, 15624.36 * 6 * 1 * 2 * 0.3)]
    [InlineData(13, 14, 1, 1, 0, 1616899035.1043787)]
    [InlineData(200, 201, 1, 11, 0, 3.633689454601528e+39)]
    public void Starting_gold_of_the_initial_stage_skill(
        double levels, int stage, int substage, int zone, double bestMultiplier, double expected)
    {
        var sd = new serializable_data
        {
            rebirth_initial_stage_purchases = levels,
            current_stage = stage,
            current_substage = substage,
            current_zone = zone,
            max_gold_total_multiplier_obtained = bestMultiplier,
        };

        AssertClose(expected, World.calculate_gold_enemy_for_stage_skill_rebirth(sd));
    }
}
