using GloopRumble.Core;
using GloopRumble.Pets;

namespace GloopRumble.Ui;

// The pet windows' names and close operations. Their lines are in the window table; the pet manager
// opens and fills them.
public sealed partial class window_manager
{
    public const string SummonWindowName = "summon_window";
    public const string SummonCompareName = "summon_window_compare";
    public const string SummonComparatorName = "summon_comparator";
    public const string SummonInfoName = "summon_info";

    /// <summary>In front of the comparator: the question before the new pet is given up.</summary>
    public const string DiscardPetWarningName = "discard_pet_warning";

    public void close_individual_pet_window() => CloseListedWindow(SummonWindowName);

    /// <summary>Closing the comparison brings up the comparator behind it, where the player chooses a slot for the new pet.</summary>
    public void close_individual_compare_pet_window()
    {
        OpenWindow(SummonComparatorName);
        CloseListedWindow(SummonCompareName);
    }

    /// <summary>
    /// Closing the comparator without replacing would give up a pet that cost thousands of gems: its
    /// close button and Escape ask first, with the game's warning window.
    /// </summary>
    public void close_pet_comparator_window() => OpenWindow(DiscardPetWarningName);

    /// <summary>The warning's no, and its own close: back to the comparator, to choose a slot after all.</summary>
    public void CloseDiscardPetWarning() => CloseListedWindow(DiscardPetWarningName);

    /// <summary>The warning's yes: the pets there are stay, and the new one is given up.</summary>
    public void DiscardPendingPet()
    {
        CloseListedWindow(DiscardPetWarningName);
        ClosePetComparator();
    }

    /// <summary>The comparator goes with nothing waiting any more: the new pet has its slot, or was given up.</summary>
    public void ClosePetComparator()
    {
        CloseListedWindow(SummonComparatorName);
        pets.GiveUpPendingPet();
    }

    public void close_pet_info_window() => CloseListedWindow(SummonInfoName);

    internal pet_manager pets => Scene.Require(SceneNames.WorldMonitor).RequireComponent<pet_manager>();
}
