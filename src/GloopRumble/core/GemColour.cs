using GloopRumble.Engine;
using GloopRumble.Shops;

namespace GloopRumble.Core;

/// <summary>
/// One gem colour as the record keeps it: its tint, the gems of that colour the player owns, the
/// level and price of the gem shop's upgrade that lowers the hit points of enemies carrying it, and
/// the colour's pet summon: its price and how often it was bought. A view over the
/// record: reading and writing goes straight to the record's own fields.
/// </summary>
public readonly struct GemColour
{
    private static readonly Color[] Tints =
    [
        Color.FromBytes(0, 231, 255),
        Color.FromBytes(255, 0, 8),
        Color.FromBytes(255, 249, 0),
        Color.FromBytes(89, 245, 97),
    ];

    private readonly serializable_data _data;

    public GemColour(serializable_data data, gem_shops shop)
    {
        _data = data;
        Shop = shop;
    }

    /// <summary>The colour's shop, which also numbers the colour: blue, red, yellow, green.</summary>
    public gem_shops Shop { get; }

    /// <summary>The colour in which enemies, pickups and labels show gems of this kind.</summary>
    public Color Tint => TintOf(Shop);

    /// <summary>The gems of this colour the player owns.</summary>
    public double Gems
    {
        get => Shop switch
        {
            gem_shops.blue_gem_shop => _data.blue_gems,
            gem_shops.red_gem_shop => _data.red_gems,
            gem_shops.yellow_gem_shop => _data.yellow_gems,
            _ => _data.green_gems,
        };
        set
        {
            switch (Shop)
            {
                case gem_shops.blue_gem_shop:
                    _data.blue_gems = value;
                    break;
                case gem_shops.red_gem_shop:
                    _data.red_gems = value;
                    break;
                case gem_shops.yellow_gem_shop:
                    _data.yellow_gems = value;
                    break;
                default:
                    _data.green_gems = value;
                    break;
            }
        }
    }

    /// <summary>Levels bought of the upgrade that lowers the hit points of enemies of this colour.</summary>
    public double HpReductionLevel
    {
        get => Shop switch
        {
            gem_shops.blue_gem_shop => _data.blue_gem_enemy_hp_reduction_upgrade_level,
            gem_shops.red_gem_shop => _data.red_gem_enemy_hp_reduction_upgrade_level,
            gem_shops.yellow_gem_shop => _data.yellow_gem_enemy_hp_reduction_upgrade_level,
            _ => _data.green_gem_enemy_hp_reduction_upgrade_level,
        };
        set
        {
            switch (Shop)
            {
                case gem_shops.blue_gem_shop:
                    _data.blue_gem_enemy_hp_reduction_upgrade_level = value;
                    break;
                case gem_shops.red_gem_shop:
                    _data.red_gem_enemy_hp_reduction_upgrade_level = value;
                    break;
                case gem_shops.yellow_gem_shop:
                    _data.yellow_gem_enemy_hp_reduction_upgrade_level = value;
                    break;
                default:
                    _data.green_gem_enemy_hp_reduction_upgrade_level = value;
                    break;
            }
        }
    }

    /// <summary>What the next level of the hit-point reduction costs, in gems of this colour.</summary>
    public double HpReductionCost
    {
        get => Shop switch
        {
            gem_shops.blue_gem_shop => _data.blue_gem_enemy_hp_reduction_cost,
            gem_shops.red_gem_shop => _data.red_gem_enemy_hp_reduction_cost,
            gem_shops.yellow_gem_shop => _data.yellow_gem_enemy_hp_reduction_cost,
            _ => _data.green_gem_enemy_hp_reduction_cost,
        };
        set
        {
            switch (Shop)
            {
                case gem_shops.blue_gem_shop:
                    _data.blue_gem_enemy_hp_reduction_cost = value;
                    break;
                case gem_shops.red_gem_shop:
                    _data.red_gem_enemy_hp_reduction_cost = value;
                    break;
                case gem_shops.yellow_gem_shop:
                    _data.yellow_gem_enemy_hp_reduction_cost = value;
                    break;
                default:
                    _data.green_gem_enemy_hp_reduction_cost = value;
                    break;
            }
        }
    }

    /// <summary>Pets of this colour's element summoned.</summary>
    public double PetSummons
    {
        get => Shop switch
        {
            gem_shops.blue_gem_shop => _data.blue_pet_summons,
            gem_shops.red_gem_shop => _data.red_pet_summons,
            gem_shops.yellow_gem_shop => _data.yellow_pet_summons,
            _ => _data.green_pet_summons,
        };
        set
        {
            switch (Shop)
            {
                case gem_shops.blue_gem_shop:
                    _data.blue_pet_summons = value;
                    break;
                case gem_shops.red_gem_shop:
                    _data.red_pet_summons = value;
                    break;
                case gem_shops.yellow_gem_shop:
                    _data.yellow_pet_summons = value;
                    break;
                default:
                    _data.green_pet_summons = value;
                    break;
            }
        }
    }

    /// <summary>The summon's price bases in gems and fragments, and their growth per zone.</summary>
    public (double gems, double fragments, double gem_growth, double fragment_growth) PetPriceBase => Shop switch
    {
        gem_shops.blue_gem_shop => (_data.blue_pet_gem_cost, _data.blue_pet_fragment_cost, _data.blue_pet_cost_gem_multiplier, _data.blue_pet_cost_fragment_multiplier),
        gem_shops.red_gem_shop => (_data.red_pet_gem_cost, _data.red_pet_fragment_cost, _data.red_pet_cost_gem_multiplier, _data.red_pet_cost_fragment_multiplier),
        gem_shops.yellow_gem_shop => (_data.yellow_pet_gem_cost, _data.yellow_pet_fragment_cost, _data.yellow_pet_cost_gem_multiplier, _data.yellow_pet_cost_fragment_multiplier),
        _ => (_data.green_pet_gem_cost, _data.green_pet_fragment_cost, _data.green_pet_cost_gem_multiplier, _data.green_pet_cost_fragment_multiplier),
    };

    /// <summary>The four colours in shop order.</summary>
    public static IReadOnlyList<gem_shops> All { get; } =
        [gem_shops.blue_gem_shop, gem_shops.red_gem_shop, gem_shops.yellow_gem_shop, gem_shops.green_gem_shop];

    /// <summary>The tint of a colour, without a record.</summary>
    public static Color TintOf(gem_shops shop) => Tints[(int)shop];

    /// <summary>
    /// The colour an enemy carries, from its stored number (1 blue, 2 red, 3 yellow, 4 green); null for
    /// 0, an enemy that carries none.
    /// </summary>
    public static gem_shops? Carried(int rolled_gem) =>
        rolled_gem is >= 1 and <= 4 ? (gem_shops)(rolled_gem - 1) : null;
}
