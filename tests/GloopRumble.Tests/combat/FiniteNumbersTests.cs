using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Combat;

/// <summary>
/// Far along a run the growth formulas pass the range of floating point. The enemies there stay
/// finite, show a full bar, and fall to a hit at the largest damage; what the kill pays stays finite too.
/// </summary>
public sealed class FiniteNumbersTests
{
    /// <summary>Zone 100: an ordinary enemy's hit points would be about 1e319, past the largest double (1.8e308).</summary>
    private const int FarStage = 2000;

    [Theory]
    [InlineData(1, false)]
    // Stage 2,000 ends zone 100: its boss is a zone boss, the strongest enemy of the stage.
    [InlineData(10, true)]
    public void At_stage_2000_an_enemy_shows_a_full_bar_and_falls_to_the_largest_hit_and_its_payouts_stay_finite(int substage, bool boss)
    {
        using var arena = new EnemyArena(record =>
        {
            record.current_stage = FarStage;
            record.current_substage = substage;
            record.current_zone = FarStage / 20;
            record.current_zone_index = 4;
            record.character_damage = double.MaxValue;
            // A critical hit doubles the largest damage, which would be infinite.
            record.critical_chance = 100f;
            record.gold_numeric_value = double.MaxValue;
            record.blue_gems = record.red_gems = record.yellow_gems = record.green_gems = double.MaxValue;
        });
        var enemy = arena.Create(boss);
        var bar = enemy.Owner.Parent!.Find("Canvas/monster_health_bar_life")!.RequireComponent<Image>();
        var hitPoints = enemy.Owner.Parent!.Find("Canvas/monster_hp_value")!.RequireComponent<Label>();

        Assert.Equal(double.MaxValue, enemy.max_hp);
        Assert.Equal(enemy.max_hp, enemy.hp);
        Assert.True(double.IsFinite(enemy.damage) && enemy.damage > 0, $"damage {enemy.damage}");
        Assert.Equal(1f, bar.FillAmount);
        Assert.NotEqual("0", hitPoints.Text);

        enemy.fight(arena.Game.Character);

        Assert.True(enemy.is_dead, $"the enemy lives on with {enemy.hp} hit points");
        var record = arena.Record;
        Assert.Equal(double.MaxValue, record.gold_numeric_value);
        Assert.All(new[] { record.blue_gems, record.red_gems, record.yellow_gems, record.green_gems }, gems => Assert.True(double.IsFinite(gems)));
        Assert.True(double.IsFinite(record.rebirth_souls), $"souls {record.rebirth_souls}");
    }
}
