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
    /// Refreshes the rebirth shop: what each upgrade gives, its next price in souls and its level; an item
    /// at its cap shows "MAXED" with no button; the initial-stage item says where the next run starts.
    /// The gloop stays held while the shop is shown.
    /// </summary>
    public void load_shop_souls_upgrade_values()
    {
        Scene.Require(SceneNames.Character).RequireComponent<character_control>().enable_control = false;
        var data = Record;
        var controller = world.RequireComponent<world_script>();
        var view = ViewOf(RebirthShopName + "/" + RebirthContent);

        foreach (var line in Items)
        {
            var item = view.Item(line.Key);
            item.Plain(ItemSlots.SkillLevel, line.Level(data));
            item.Offer(line.Gain?.Text(data, controller), line.Cost(data, controller), line.Maxed(data));
        }
        // Two figures on one item: what the gold bonus upgrade gives more, and how much less it costs.
        var goldBonus = view.Item(GoldMultiplierEffect);
        goldBonus.Text(ItemSlots.Value2, TextKey.RebirthGoldBonusEffect, NumberText.ShortScale(GoldMultiplierBoost(data, controller) * 100));
        goldBonus.Text(ItemSlots.Value, TextKey.RebirthGoldBonusPrice, NumberText.ShortScale(GoldMultiplierCostCut(data) * 100));

        ViewOf(RebirthShopName).ShortScale(RebirthSoulsBalance + "/value", data.rebirth_souls);
        var start = get_initial_stage_and_zone();
        view.Text(InitialStage + "/" + InitialStageInfo, TextKey.RebirthStartingAt, NumberText.Plain(start[1]), NumberText.Plain(start[0]));
    }
}
