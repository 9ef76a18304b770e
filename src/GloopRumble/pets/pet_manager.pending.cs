using GloopRumble.Platform;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Pets;

// A paid summon that waits for a slot outlives a quit: it is kept in a small file beside the save
// until the player replaces a pet with it or gives it up, and the next start offers it again.
public sealed partial class pet_manager
{
    private FailureEpisode? _pendingFileFailures;

    private PendingPetFile PendingFile =>
        new(_saveStore.FileSystem, Path.GetDirectoryName(_saveStore.FilePath)!, Log.Warning);

    /// <summary>The new pet is given up (or has found its slot): nothing waits any more.</summary>
    public void GiveUpPendingPet() => OnDisk("forget the waiting pet", () => PendingFile.Delete());

    /// <summary>Keeps the new pet beside the save it was paid from: called once that save is on disk.</summary>
    private void KeepPendingPet() =>
        OnDisk("keep the waiting pet", () => PendingFile.Write(
            new PendingPet(temp_element, temp_tier, temp_effect, TempStats, TempLabels, TempValues, PendingPetSave.Of(Record))));

    /// <summary>A pet that was waiting when the game last stopped waits again, in the comparison it was shown in.</summary>
    private void RestorePendingPet()
    {
        if (_saveStore.StoppedForNewerSave)
        {
            return; // the pet waits in the newer game, which this version leaves alone
        }
        PendingPet? pet = null;
        OnDisk("read the waiting pet", () => pet = PendingFile.Read(Record));
        if (pet is null)
        {
            return;
        }
        (temp_element, temp_tier, temp_effect, TempStats, TempLabels, TempValues) = (pet.Element, pet.Tier, pet.Effect, pet.Stats, pet.Labels, pet.Values);
        temp_p_tier = pet_tier_list[temp_tier];
        temp_p_effect = pet_effect_list[Math.Clamp(temp_effect, 0, pet_effect_list.Count - 1)];
        ShowSummonComparison();
    }

    // The waiting pet's file is a convenience beside the save: a disk that fails it is named in the log
    // (once while it goes on failing) and the game goes on.
    private bool OnDisk(string what, Action step)
    {
        _pendingFileFailures ??= new FailureEpisode(Log.Error, Log.Info);
        try
        {
            step();
            _pendingFileFailures.Worked($"The waiting pet's file beside the save works again ({what})");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _pendingFileFailures.Failed($"Could not {what} beside the save: {exception.Message.ReplaceLineEndings(" ")}");
            return false;
        }
    }
}
