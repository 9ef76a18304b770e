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

    public void close_individual_pet_window() => CloseListedWindow(SummonWindowName);

    /// <summary>Closing the comparison brings up the comparator behind it, where the player chooses a slot for the new pet.</summary>
    public void close_individual_compare_pet_window()
    {
        OpenWindow(SummonComparatorName);
        CloseListedWindow(SummonCompareName);
    }

    /// <summary>Closing the comparator without replacing keeps the pets there are; the new one is given up.</summary>
    public void close_pet_comparator_window()
    {
        CloseListedWindow(SummonComparatorName);
        pets.GiveUpPendingPet();
    }

    public void close_pet_info_window() => CloseListedWindow(SummonInfoName);

    private pet_manager pets => Scene.Require(SceneNames.WorldMonitor).RequireComponent<pet_manager>();
}
