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

        view.Item(AttackPowerDiscount).Plain(ItemSlots.Value, data.rebirth_attack_power_discount_base_value * 100, "-", "%");
        view.Item(AttackPowerIncrease).Plain(ItemSlots.Value, data.rebirth_attack_power_increase_base_value * 100, "+", "%");
        view.Item(MaxHpIncrease).Plain(ItemSlots.Value, data.rebirth_max_hp_increase_base_value * 100, "+", "%");
        view.Item(GoldMultiplier).Plain(ItemSlots.Value, data.rebirth_gold_multiplier_base_value * 100, "+", "%");
        // Two figures on one item: what the gold bonus upgrade gives more, and how much less it costs.
        view.Item(GoldMultiplierEffect).Text(ItemSlots.Value2, TextKey.RebirthGoldBonusEffect, NumberText.ShortScale(GoldMultiplierBoost(data, controller) * 100));
        view.Item(GoldMultiplierEffect).Text(ItemSlots.Value, TextKey.RebirthGoldBonusPrice, NumberText.ShortScale(GoldMultiplierCostCut(data) * 100));
        view.Item(ExtraSouls).Plain(ItemSlots.Value, data.rebirth_more_souls_base_value * 100, "+", "%");
        view.Item(InitialStage).Plain(ItemSlots.Value, data.rebirth_initial_stage_base_value, "+");
        view.Item(GemDrop).Plain(ItemSlots.Value, data.rebirth_gem_drop_base_value * 100, "+", "%");
        view.Item(ExtraFragments).Plain(ItemSlots.Value, data.rebirth_extra_fragments_base_value, "+");

        foreach (var item in Items)
        {
            var row = view.Item(item.Key);
            row.ShortScale(ItemSlots.Cost, Cost(item, data, controller));
            row.Plain(ItemSlots.SkillLevel, item.Count(data));
        }
        if (IsMaxed(AttackPowerDiscount, data))
        {
            view.Item(AttackPowerDiscount).Maxed();
        }

        ViewOf(RebirthShopName).ShortScale(RebirthSoulsBalance + "/value", data.rebirth_souls);
        var start = get_initial_stage_and_zone();
        view.Text(InitialStage + "/" + InitialStageInfo, TextKey.RebirthStartingAt, NumberText.Plain(start[1]), NumberText.Plain(start[0]));
    }
}
