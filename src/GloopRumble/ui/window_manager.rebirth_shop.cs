using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.World;
using static GloopRumble.Shops.RebirthShopItems;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

// The rebirth shop's view: every label of "rebirth_window" from the record as it is now.
public sealed partial class window_manager
{
    /// <summary>Below the shop: the list of the nine upgrades.</summary>
    public const string RebirthContent = "Scroll View/Viewport/rebirth_upgrades";

    /// <summary>Below the initial-stage item: where the next run would start.</summary>
    public const string InitialStageInfo = "image_info/label";

    private static string Slot(string key, string slot) => key + "/" + ViewBinder.ItemSlots + slot;

    /// <summary>
    /// Refreshes the rebirth shop: what each upgrade gives, its next price in souls and its level; the
    /// capped discount shows "MAXED" with no button; the initial-stage item says where the next run starts.
    /// The gloop stays held while the shop is shown.
    /// </summary>
    public void load_shop_souls_upgrade_values()
    {
        Scene.Require(SceneNames.Character).RequireComponent<character_control>().enable_control = false;
        var data = Record;
        var controller = world.RequireComponent<world_script>();
        var view = ViewOf(RebirthShopName + "/" + RebirthContent);

        view.Plain(Slot(AttackPowerDiscount, "value"), data.rebirth_attack_power_discount_base_value * 100, "-", "%");
        view.Plain(Slot(AttackPowerIncrease, "value"), data.rebirth_attack_power_increase_base_value * 100, "+", "%");
        view.Plain(Slot(MaxHpIncrease, "value"), data.rebirth_max_hp_increase_base_value * 100, "+", "%");
        view.Plain(Slot(GoldMultiplier, "value"), data.rebirth_gold_multiplier_base_value * 100, "+", "%");
        view.ShortScale(Slot(GoldMultiplierEffect, "value2"), GoldMultiplierBoost(data, controller) * 100, "", "%");
        view.ShortScale(Slot(GoldMultiplierEffect, "value"), GoldMultiplierCostCut(data) * 100, "-", "%");
        view.Plain(Slot(ExtraSouls, "value"), data.rebirth_more_souls_base_value * 100, "+", "%");
        view.Plain(Slot(InitialStage, "value"), data.rebirth_initial_stage_base_value, "+");
        view.Plain(Slot(GemDrop, "value"), data.rebirth_gem_drop_base_value * 100, "+", "%");
        view.Plain(Slot(ExtraFragments, "value"), data.rebirth_extra_fragments_base_value, "+");

        foreach (var item in Items)
        {
            view.ShortScale(Slot(item.Key, "cost"), Cost(item, data, controller));
            view.Plain(Slot(item.Key, "skill_level"), item.Count(data));
        }
        if (IsMaxed(AttackPowerDiscount, data))
        {
            view.Maxed(AttackPowerDiscount);
        }

        ViewOf(RebirthShopName).ShortScale(RebirthSoulsBalance + "/value", data.rebirth_souls);
        var start = get_initial_stage_and_zone();
        view.Text(InitialStage + "/" + InitialStageInfo, TextKey.RebirthStartingAt, NumberText.Plain(start[1]), NumberText.Plain(start[0]));
    }
}
