using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Pets;

// The pet windows: the summon's result, the comparison and comparator of a summon with both slots
// full, and a slot's info window. Each shows a pet's frame, picture, tier and the two columns of its description.
public sealed partial class pet_manager
{
    private const string ResultItems = "Scroll View/items";
    private const string InfoItems = "summon_window/Scroll View/items";

    /// <summary>Set in the scene: the summon result window, the comparison, the comparator and the pet info window.</summary>
    public SceneObject summon_window_individual = null!;
    public SceneObject summon_window_individual_compare = null!;
    public SceneObject summon_window_individual_comparator = null!;
    public SceneObject summon_window_info = null!;

    private static readonly TextKey[] TierTexts = [TextKey.TierCommon, TextKey.TierRare, TextKey.TierMagic, TextKey.TierEpic, TextKey.TierLegendary];

    private window_manager _windows = null!;

    /// <summary>Opens the pet info window on slot 1 or 2: the pet's frame, picture, tier and numbers, and its hide/show button.</summary>
    public void open_pet_info_window(int pet_number)
    {
        if (pet_number is not (1 or 2))
        {
            return;
        }
        summon_window_info.Find("summon_window")!.RequireComponent<summon_window>().pet = pet_number;
        _windows.OpenWindow(window_manager.SummonInfoName);
    }

    /// <summary>The pet info window's pet: the slot its hide/show button acts on.</summary>
    public void FillPetInfo()
    {
        var number = summon_window_info.Find("summon_window")!.RequireComponent<summon_window>().pet is 2 ? 2 : 1;
        var slot = Record.PetSlot(number);
        var info = get_pet_info(number);
        var view = _windows.ViewOf(window_manager.SummonInfoName);
        FillCard(view, InfoItems, info[0], info[1], slot.Tier, slot.Sprite);
        // The switch says what it will do.
        view.Text("switch_button/label", Scene.Require(SceneNames.WorldMonitor).RequireComponent<World.world_script>().IsPetHidden(number)
            ? TextKey.PetShow : TextKey.PetHide);
    }

    /// <summary>The result window, or the comparison: the pet just summoned.</summary>
    public void FillSummonedPet(string window) =>
        FillCard(_windows.ViewOf(window), ResultItems, TempLabels, TempValues, temp_tier, temp_element);

    /// <summary>The comparator: the pets of both slots, and the one just summoned beside them.</summary>
    public void FillComparator()
    {
        var comparator = _windows.ViewOf(window_manager.SummonComparatorName);
        var data = Record;
        for (var n = 1; n <= 2; n++)
        {
            var slot = data.PetSlot(n);
            var info = get_pet_info(n);
            FillCard(comparator, $"Scroll View/items_p{n}", info[0], info[1], slot.Tier, slot.Sprite);
        }
        FillCard(comparator, "Scroll View/items_p3", TempLabels, TempValues, temp_tier, temp_element);
    }

    /// <summary>
    /// Both slots were full: the comparison shows the new pet, and the comparator behind it (shown once
    /// the comparison closes) sets it beside the two pets it could replace.
    /// </summary>
    private void ShowSummonComparison()
    {
        _windows.OpenWindow(window_manager.SummonCompareName);
        FillComparator();
    }

    private void FillCard(ViewBinder view, string items, string labels, string values, int tier, int element)
    {
        // The save keeps the labels as the summon wrote them; the window shows them in the player's language.
        view.Text(items + "/labels", PetDescription.Translate(labels, language.TextsOf(Scene)));
        view.Text(items + "/values", values);
        view.Picture(items + "/tier_frame", PetPictures.At(tier_frames, tier, "tier", Log));
        view.Picture(items + "/tier_frame/pet_icon", PetPictures.At(pet_sprites, element, "picture", Log));
        if (Enum.IsDefined((pet_tier)tier))
        {
            view.Text(items + "/tier_quality", TierTexts[tier]);
        }
        else
        {
            view.Text(items + "/tier_quality", "");
        }
    }
}
