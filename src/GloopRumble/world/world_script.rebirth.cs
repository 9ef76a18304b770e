using System.Globalization;
using GloopRumble.Core;
using GloopRumble.Shops;

namespace GloopRumble.World;

// The rebirth: the next run's record, built from the defaults with what a rebirth keeps.
public sealed partial class world_script
{
    /// <summary>
    /// Ends the run: saves the next run's record (the rebirth upgrades, souls, pets and a few counters
    /// kept, everything else at its default), makes it live and reloads the scene. The first half of a
    /// rebirth (<paramref name="complete_run"/>) reloads into the rebirth shop, the second into the new
    /// run. The new record is saved before it is made live: when the save fails, the run goes on as it
    /// was and false says so. A rebirth asked for while a reload is already on its way does nothing.
    /// </summary>
    public bool process_rebirth(bool complete_run)
    {
        if (Scene.ReloadRequested)
        {
            return false;
        }
        var old = Record;
        var next = NextRunRecord(old, complete_run);
        if (complete_run)
        {
            // The game as it stood, for a player who wants it back; the same game, so the same history.
            _saveStore.KeepRestorePoint(old, sharesHistory: true);
        }
        if (!_saveStore.SaveAsLive(next))
        {
            return false;
        }
        Log.Info($"Rebirth {next.total_rebirths.ToString(CultureInfo.InvariantCulture)}: "
            + (complete_run ? "the rebirth shop opens" : $"a new run starts at stage {next.current_stage.ToString(CultureInfo.InvariantCulture)}"));
        _saveStore.reload_game();
        return true;
    }

    /// <summary>The record the next run starts from, with what the rebirth keeps from <paramref name="old"/>; nothing is changed.</summary>
    public serializable_data NextRunRecord(serializable_data old, bool complete_run)
    {
        var next = new serializable_data
        {
            total_purchases = old.total_purchases,
            total_rebirths = old.total_rebirths + 1,
            rebirth_souls = old.rebirth_souls,
            is_new_game = old.is_new_game,
            rebirth_attack_power_discount_maxed = old.rebirth_attack_power_discount_maxed,
            unlocked_rebirth_and_auto_play = old.unlocked_rebirth_and_auto_play,
            is_first_world_pet_summoned = old.is_first_world_pet_summoned,
        };

        // The best gold multiplier any run reached; a tie keeps the old one.
        var reached = (old.rebirth_gold_multiplier_base_value * old.rebirth_gold_multiplier_purchases)
            + (float)(old.total_gold_multiplier_upgrade - 1);
        next.max_gold_total_multiplier_obtained = Math.Max(old.max_gold_total_multiplier_obtained, reached);

        // Every level bought in the rebirth shop carries over, whatever the shop sells.
        foreach (var item in RebirthShopItems.Items)
        {
            item.Level(next) = item.Level(old);
        }
        next.current_stage = old.RebirthStartStage;
        next.current_zone = next.ZoneOf(next.current_stage);
        next.current_zone_index = ZoneIndexOf(next.current_zone);
        next.gold_numeric_value = calculate_gold_enemy_for_stage_skill_rebirth(next);
        next.completed_run = complete_run;

        CopyPetSlots(old, next);
        next.total_pet_summons = old.total_pet_summons;
        next.monster_killed = old.monster_killed;
        next.bosses_killed = old.bosses_killed;

        // Whole from the moment it is written: the start-up that derives these comes after the reload.
        next.character_max_hp = next.character_max_hp_base * next.PetsCharacterHpFactor;
        next.character_hp = next.character_max_hp;
        return next;
    }

    // Each slot whole, from the same slot.
    private static void CopyPetSlots(serializable_data from, serializable_data to)
    {
        foreach (var number in (ReadOnlySpan<int>)[1, 2])
        {
            var (kept, slot) = (from.PetSlot(number), to.PetSlot(number));
            (slot.Summoned, slot.ZoneSummoned, slot.Sprite, slot.Tier, slot.Effect, slot.Stats) =
                (kept.Summoned, kept.ZoneSummoned, kept.Sprite, kept.Tier, kept.Effect, kept.Stats);
        }
    }
}
