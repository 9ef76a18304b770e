using GloopRumble.Combat;
using GloopRumble.Core;

namespace GloopRumble.Pets;

// What the player does with the slots: put the pending pet into one, in place of the pet there.
public sealed partial class pet_manager
{
    /// <summary>
    /// Slot 1 or 2 takes the pending pet in place of its own, which is gone for good; the record is
    /// saved and the pets are shown again. The character's maximum hit points and the slot's attack
    /// rate follow the new pet at once. Another number changes no slot but still saves and refreshes.
    /// </summary>
    public void replace_summoned_pet_for_another(int pet_to_override)
    {
        if (pet_to_override is 1 or 2)
        {
            clean_pet(pet_to_override);
            PutPendingPetInto(pet_to_override);
        }
        _saveStore.save_game();
        _world.call_pets();
        Scene.Require(SceneNames.Character).RequireComponent<character_control>().update_player_stats();
        if (pet_to_override is 1 or 2)
        {
            _world.set_max_character_hp();
            Body(pet_to_override).RequireComponent<pet_power>().update_pet_status();
        }
        _windows.ClosePetComparator();
    }

    /// <summary>Clears the values of slot 1 or 2: tier, effect, every stat and the zone; whether it is filled and its picture stay.</summary>
    public void clean_pet(int pet_number)
    {
        if (pet_number is not (1 or 2))
        {
            return;
        }
        var slot = Record.PetSlot(pet_number);
        slot.Tier = 0;
        slot.Effect = 0;
        slot.Stats = default;
        slot.ZoneSummoned = 0;
    }
}
