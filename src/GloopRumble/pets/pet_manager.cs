using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Pets;

/// <summary>
/// The pet manager on "world_monitor": summons a pet when a gem-shop purchase has paid for one, puts
/// it into a free slot or holds it as the pending pet beside the two it could replace, and describes
/// pets for the pet windows. It keeps nothing of its own between launches: the slots live in the
/// record. This file holds its fields and the summon; the rolls and the descriptions are in the other
/// pet_manager files.
/// </summary>
public sealed partial class pet_manager : Component
{
    /// <summary>Every effect, in declaration order; built in the second phase.</summary>
    public List<pet_effect> pet_effect_list = [];

    /// <summary>Every tier, in declaration order; built in the second phase.</summary>
    public List<pet_tier> pet_tier_list = [];

    // Set in the scene: the frame of each tier.
    public Sprite? tier_frame_common;
    public Sprite? tier_frame_rare;
    public Sprite? tier_frame_magic;
    public Sprite? tier_frame_epic;
    public Sprite? tier_frame_legendary;

    /// <summary>Set in the scene: the pet pictures in <see cref="PetElement"/> order.</summary>
    public Sprite[] pet_sprites = [];

    /// <summary>The five tier frames in tier order; built in the second phase.</summary>
    public List<Sprite> tier_frames = [];

    /// <summary>Set in the scene: the bodies of the slot-1 and slot-2 pets.</summary>
    public SceneObject pet_1 = null!;
    public SceneObject pet_2 = null!;

    /// <summary>The working texts of <see cref="get_pet_info"/>.</summary>
    public string label_pet_info = "";
    public string values_pet_info = "";

    // The pending pet: the last one summoned, held until the next summon.
    public int temp_element;
    public int temp_tier;
    public int temp_effect;
    public pet_tier temp_p_tier;
    public pet_effect temp_p_effect;
    public double temp_damage;
    public double temp_drop_chance;
    public double temp_attacks_per_second;
    public double temp_critical_chance;
    public double temp_gold_bonus;
    public double temp_gem_bonus;
    public double temp_fragment_bonus;
    public double temp_character_damage;
    public double temp_character_hp;
    public double temp_critical_damage;
    public double temp_insta_kill_chance;
    public double temp_reduce_boss_hp;

    /// <summary>The pending pet's description, as the summon showed it: its labels and values.</summary>
    public string TempLabels = "";
    public string TempValues = "";

    private save_load_game _saveStore = null!;
    private world_script _world = null!;

    private serializable_data Record => _saveStore.progress_data;

    /// <summary>The pending pet's stat set, in the record's order.</summary>
    public PetStats TempStats
    {
        get => new(temp_damage, temp_drop_chance, temp_attacks_per_second, temp_critical_chance, temp_gold_bonus, temp_gem_bonus,
            temp_fragment_bonus, temp_character_damage, temp_character_hp, temp_critical_damage, temp_insta_kill_chance, temp_reduce_boss_hp);
        set => (temp_damage, temp_drop_chance, temp_attacks_per_second, temp_critical_chance, temp_gold_bonus, temp_gem_bonus,
            temp_fragment_bonus, temp_character_damage, temp_character_hp, temp_critical_damage, temp_insta_kill_chance, temp_reduce_boss_hp) = value;
    }

    protected override void Awake()
    {
        _saveStore = Owner.RequireComponent<save_load_game>();
        _world = Owner.RequireComponent<world_script>();
        _windows = Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>();
    }

    protected override void Start()
    {
        tier_frames = [.. new[] { tier_frame_common, tier_frame_rare, tier_frame_magic, tier_frame_epic, tier_frame_legendary }.OfType<Sprite>()];
        pet_tier_list = [.. Enum.GetValues<pet_tier>()];
        pet_effect_list = [.. Enum.GetValues<pet_effect>()];
        RestorePendingPet();
    }

    /// <summary>
    /// Summons a pet of <paramref name="element"/>, a <see cref="PetElement"/> number. The gem-shop
    /// purchase calls it after it has paid and counted the summon, so the first summon of a game runs
    /// with a count of 1. The first two summons fill slot 1 and slot 2; every later one waits as the
    /// pending pet for the player to choose a slot for it, or to keep the pets there are, kept beside
    /// the save once it is saved.
    /// </summary>
    public void generate_new_pet(int element)
    {
        var data = Record;
        RollPendingPet(element, data.total_pet_summons);

        var slot = data.total_pet_summons switch
        {
            1 => 1,
            2 => 2,
            _ => 0,
        };
        if (slot != 0)
        {
            PutPendingPetInto(slot);
            _windows.OpenWindow(window_manager.SummonWindowName);
            _world.ShowPet(slot);
        }
        else
        {
            ShowSummonComparison();
        }

        _world.set_max_character_hp();
        // The waiting pet goes beside the save only once the summon that paid for it is saved: a pet
        // on disk without its payment would be a free pet at the next start.
        if (_saveStore.save_game() && slot == 0)
        {
            KeepPendingPet();
        }
    }

    /// <summary>
    /// The pet windows' state for a look at one of them (--open): the result and the comparison show a
    /// pet rolled as a summon of the run's next count would roll it (a waiting pet, if there is one),
    /// placed nowhere and saved nowhere; the comparator needs both slots full. Null, or why it cannot.
    /// </summary>
    public string? SummonForALook(string window)
    {
        if (window == window_manager.SummonComparatorName && !(Record.PetSlot(1).Summoned && Record.PetSlot(2).Summoned))
        {
            return $"{window} sets a new pet beside the two in the slots, and this game has not filled both slots yet";
        }
        if (TempLabels.Length == 0)
        {
            RollPendingPet(element: 0, Record.total_pet_summons + 1);
        }
        return null;
    }

    /// <summary>The pet info window shows slot 1's pet: null, or why this game cannot show it.</summary>
    public string? SlotForALook() =>
        Record.PetSlot(1).Summoned ? null : $"{window_manager.SummonInfoName} shows the pet of a slot, and this game has none yet";

    // The pending pet of a summon of this element, counted as the game's summon number "summons":
    // tier, effect and numbers rolled, and its description.
    private void RollPendingPet(int element, double summons)
    {
        var data = Record;
        temp_element = element;
        temp_tier = roll_tier_quality_summon(summons);
        temp_effect = roll_effect_type_summon();
        temp_p_tier = pet_tier_list[temp_tier];
        temp_p_effect = pet_effect_list[temp_effect];
        RollPet(temp_tier);
        (TempLabels, TempValues) = DescribePending(data.current_zone);
    }

    /// <summary>Slot 1 or 2 takes the pending pet, summoned in the zone where the run stands now.</summary>
    private void PutPendingPetInto(int number)
    {
        var data = Record;
        var slot = data.PetSlot(number);
        slot.Summoned = true;
        slot.Sprite = temp_element;
        Body(number).RequireComponent<SpriteRenderer>().Sprite = PetPictures.At(pet_sprites, temp_element, "picture", Log);
        slot.Tier = temp_tier;
        slot.Effect = temp_effect;
        slot.ZoneSummoned = data.current_zone;
        slot.Stats = TempStats;
    }

    private SceneObject Body(int number) => number == 1 ? pet_1 : pet_2;
}
