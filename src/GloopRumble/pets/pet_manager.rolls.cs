using GloopRumble.Core;

namespace GloopRumble.Pets;

// A new pet's dice: its tier, its effect, which bonus attributes it has and every value. All bounds are
// single-precision sums, as the pets have always been rolled, and every value is widened afterwards.
public sealed partial class pet_manager
{
    private const float InstaKillChance = 0.01f;
    private const double MostDropChance = 3;
    private const double MostCriticalChance = 0.95;
    private const double MostBossReduction = 0.25;

    /// <summary>The pending pet's bonus attributes, ascending.</summary>
    private readonly List<int> _attributes = [];

    /// <summary>
    /// A tier: half the summons are common; every tenth summon rolls in the upper half only; from zone
    /// 3 on, each zone moves the top of the roll further into legendary; below zone 3 nothing is better than magic.
    /// </summary>
    public int roll_tier_quality_summon(double total_summons)
    {
        var zone = Record.current_zone;
        var lower = NumberText.Plain(total_summons).EndsWith('0') ? 51f : 0f;
        var r = Random.Range(lower, 100f);
        var b = 1.5f * zone;
        if (r > 100f - b)
        {
            r += MathF.Min(b, 20f);
        }
        if (zone < 3 && r > 86f)
        {
            r = 85f;
        }
        return TierOfRoll(r);
    }

    /// <summary>The pending pet's bonus attribute numbers, ascending.</summary>
    public IReadOnlyList<int> TempAttributes => _attributes;

    /// <summary>The tier a final roll gives; each bound belongs to the tier below it.</summary>
    internal static int TierOfRoll(float r)
    {
        if (r > 98f)
        {
            return (int)pet_tier.legendary;
        }
        if (r > 86f)
        {
            return (int)pet_tier.epic;
        }
        if (r > 70f)
        {
            return (int)pet_tier.magic;
        }
        return r > 50f ? (int)pet_tier.rare : (int)pet_tier.common;
    }

    /// <summary>No effect for 35 % of pets; otherwise one of the five, each as likely.</summary>
    public int roll_effect_type_summon()
    {
        var x = Random.Range(0f, 100f);
        return x < 35f ? (int)pet_effect.none : Random.Range(1, 6);
    }

    /// <summary>The pending pet's attributes and values, for a tier, in the zone where the run stands.</summary>
    private void RollPet(int tier)
    {
        TempStats = default;
        RollAttributes(tier);
        var r = (float)tier;
        temp_damage = ZoneScaled(Random.Range((r * 0.125f) + 0.05f, (r / 6.8f) + 0.13f));
        temp_attacks_per_second = _attributes.Contains(PetDescription.AttacksPerSecond)
            ? Random.Range(r + 2f, r + r + 2f)
            : tier switch
            {
                (int)pet_tier.legendary => 5,
                (int)pet_tier.epic => 4,
                _ => (r * 0.5f) + 2f,
            };
        if (_attributes.Contains(PetDescription.CriticalChance))
        {
            temp_critical_chance = Math.Min(ZoneScaled(Random.Range((r / 60f) + 0.05f, (r / 40f) + 0.08f)), MostCriticalChance);
        }

        foreach (var attribute in _attributes)
        {
            switch (attribute)
            {
                case PetDescription.DropChance:
                    temp_drop_chance = Math.Min(ZoneScaled(Random.Range((r / 2.85f) + 0.3f, (r / 3f) + 0.6f)), MostDropChance);
                    break;
                case PetDescription.GoldBonus:
                    temp_gold_bonus = ZoneScaled(Random.Range((r / 22f) + 0.05f, (r / 18f) + 0.1f));
                    break;
                case PetDescription.GemBonus:
                    temp_gem_bonus = ZoneScaled(Random.Range((r / 3f) + 0.35f, (r / 3f) + 0.9f));
                    break;
                case PetDescription.FragmentBonus:
                    temp_fragment_bonus = ZoneScaled((r * 0.5f) + 1f);
                    break;
                case PetDescription.CharacterDamage:
                    temp_character_damage = ZoneScaled(Random.Range((r / 6f) + 0.075f, (r / 5.1f) + 0.15f));
                    break;
                case PetDescription.CharacterHp:
                    temp_character_hp = ZoneScaled(Random.Range((r / 5f) + 0.075f, (r / 4.3f) + 0.15f));
                    break;
                case PetDescription.CriticalDamage:
                    temp_critical_damage = ZoneScaled(Random.Range((r / 9f) + 0.075f, (r / 6.5f) + 0.15f));
                    break;
                case PetDescription.InstaKill:
                    temp_insta_kill_chance = InstaKillChance;
                    break;
                case PetDescription.BossHpReduction:
                    temp_reduce_boss_hp = Math.Min(ZoneScaled(Random.Range((r / 120f) + 0.006f, (r / 90f) + 0.007f)), MostBossReduction);
                    break;
            }
        }
    }

    /// <summary>Between three and ten distinct attribute numbers, more for a better tier, ascending.</summary>
    private void RollAttributes(int tier)
    {
        var count = tier switch
        {
            (int)pet_tier.common => Random.Range(3, 5),
            (int)pet_tier.rare => Random.Range(4, 6),
            (int)pet_tier.magic => Random.Range(5, 7),
            (int)pet_tier.epic => Random.Range(6, 9),
            _ => Random.Range(8, 11),
        };
        _attributes.Clear();
        while (_attributes.Count < count)
        {
            var drawn = Random.Range(1, 12);
            if (!_attributes.Contains(drawn))
            {
                _attributes.Add(drawn);
            }
        }
        _attributes.Sort();
    }

    /// <summary>A rolled value grown by the zone the run stands in.</summary>
    private double ZoneScaled(float value)
    {
        var data = Record;
        return _world.upgrades_formula(value, data.pet_zone_scaling, data.current_zone, 1);
    }
}
