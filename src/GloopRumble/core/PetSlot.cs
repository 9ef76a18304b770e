using GloopRumble.Pets;

namespace GloopRumble.Core;

/// <summary>
/// One of the two pet slots as the record keeps it: whether it holds a pet, the zone it was summoned
/// in, its picture (the element), tier, effect and stat set. A view over the record: reading and
/// writing goes straight to the record's own <c>pet_1_</c> or <c>pet_2_</c> fields.
/// </summary>
public readonly struct PetSlot
{
    private readonly serializable_data _data;

    /// <param name="number">1 or 2.</param>
    public PetSlot(serializable_data data, int number)
    {
        if (number is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, "A pet slot is 1 or 2");
        }
        _data = data;
        this.Number = number;
    }

    public int Number { get; }

    private bool First => Number == 1;

    public bool Summoned
    {
        get => First ? _data.pet_1_summoned : _data.pet_2_summoned;
        set
        {
            if (First)
            {
                _data.pet_1_summoned = value;
            }
            else
            {
                _data.pet_2_summoned = value;
            }
        }
    }

    /// <summary>The zone the run stood in when the pet was summoned.</summary>
    public int ZoneSummoned
    {
        get => First ? _data.pet_1_zone_summoned : _data.pet_2_zone_summoned;
        set
        {
            if (First)
            {
                _data.pet_1_zone_summoned = value;
            }
            else
            {
                _data.pet_2_zone_summoned = value;
            }
        }
    }

    /// <summary>The pet's picture, which is its element: a <see cref="PetElement"/> number.</summary>
    public int Sprite
    {
        get => First ? _data.pet_1_sprite : _data.pet_2_sprite;
        set
        {
            if (First)
            {
                _data.pet_1_sprite = value;
            }
            else
            {
                _data.pet_2_sprite = value;
            }
        }
    }

    /// <summary>A <see cref="pet_tier"/> value.</summary>
    public int Tier
    {
        get => First ? _data.pet_1_tier : _data.pet_2_tier;
        set
        {
            if (First)
            {
                _data.pet_1_tier = value;
            }
            else
            {
                _data.pet_2_tier = value;
            }
        }
    }

    /// <summary>A <see cref="pet_effect"/> value.</summary>
    public int Effect
    {
        get => First ? _data.pet_1_effect : _data.pet_2_effect;
        set
        {
            if (First)
            {
                _data.pet_1_effect = value;
            }
            else
            {
                _data.pet_2_effect = value;
            }
        }
    }

    public PetStats Stats
    {
        get => First
            ? new(_data.pet_1_damage, _data.pet_1_drop_chance, _data.pet_1_attacks_per_second, _data.pet_1_critical_chance,
                _data.pet_1_gold_bonus, _data.pet_1_gem_bonus, _data.pet_1_fragment_bonus, _data.pet_1_character_damage,
                _data.pet_1_character_hp, _data.pet_1_critical_damage, _data.pet_1_insta_kill_chance, _data.pet_1_reduce_boss_hp)
            : new(_data.pet_2_damage, _data.pet_2_drop_chance, _data.pet_2_attacks_per_second, _data.pet_2_critical_chance,
                _data.pet_2_gold_bonus, _data.pet_2_gem_bonus, _data.pet_2_fragment_bonus, _data.pet_2_character_damage,
                _data.pet_2_character_hp, _data.pet_2_critical_damage, _data.pet_2_insta_kill_chance, _data.pet_2_reduce_boss_hp);
        set
        {
            if (First)
            {
                (_data.pet_1_damage, _data.pet_1_drop_chance, _data.pet_1_attacks_per_second, _data.pet_1_critical_chance,
                    _data.pet_1_gold_bonus, _data.pet_1_gem_bonus, _data.pet_1_fragment_bonus, _data.pet_1_character_damage,
                    _data.pet_1_character_hp, _data.pet_1_critical_damage, _data.pet_1_insta_kill_chance, _data.pet_1_reduce_boss_hp) = value;
            }
            else
            {
                (_data.pet_2_damage, _data.pet_2_drop_chance, _data.pet_2_attacks_per_second, _data.pet_2_critical_chance,
                    _data.pet_2_gold_bonus, _data.pet_2_gem_bonus, _data.pet_2_fragment_bonus, _data.pet_2_character_damage,
                    _data.pet_2_character_hp, _data.pet_2_critical_damage, _data.pet_2_insta_kill_chance, _data.pet_2_reduce_boss_hp) = value;
            }
        }
    }
}
