using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.World;
using static GloopRumble.Shops.GemShopItems;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

// The gem window: its close operation and the view of its four colour pages.
public sealed partial class window_manager
{
    public const string GemWindowName = "gem_window";

    /// <summary>Below the window: the holder of the four pages.</summary>
    public const string GemPages = "Scroll View/Viewport";

    /// <summary>The blue tab, which the view shows when the window opens.</summary>
    public const string BlueTabName = "gem_shop_blue_button";

    /// <summary>Closes the gem window: every page back to its top, the menu buttons back, play on once nothing else holds it.</summary>
    public void close_gem_shop_window() => CloseListedWindow(GemWindowName);

    /// <summary>
    /// Refreshes the labels of one colour's page: the hit-point reduction's value, price and level, the
    /// pet summon's prices in gems and fragments and the summons so far, and on the yellow page the
    /// gold-enemy chance; an item at its cap shows "MAXED". The blue page's summon count is kept current
    /// whichever page is loaded, and loading blue shows the blue page.
    /// </summary>
    public void load_shop_gem_values(gem_shops gs)
    {
        var controller = world.RequireComponent<world_script>();
        controller.environment_reposition();
        var data = Record;
        var pages = ViewOf(GemWindowName + "/" + GemPages);
        pages.Item(Pages[0] + "/" + PetItems[0]).Text(ItemSlots.AttackSkillLevel, TextKey.SummonCount, NumberText.ShortScale(data.total_pet_summons));
        if (gs == gem_shops.blue_gem_shop)
        {
            Scene.Require(BlueTabName).RequireComponent<switch_gem_shop>().set_initial_gem_shop();
        }

        var page = Pages[(int)gs] + "/";
        var colour = data.Gem(gs);
        var reduce = pages.Item(page + ReduceHp);
        reduce.ShortScale(ItemSlots.Value, data.gem_enemy_hp_reduction_value, "-", "%");
        reduce.ShortScale(ItemSlots.Cost, colour.HpReductionCost);
        reduce.Plain(ItemSlots.AttackSkillLevel, colour.HpReductionLevel);
        if (ReduceHpMaxed(data, gs))
        {
            reduce.Maxed();
        }

        var pet = pages.Item(page + PetItems[(int)gs]);
        var (gems, fragments) = PetPrice(data, gs, controller);
        pet.Text(ItemSlots.AttackSkillLevel, TextKey.SummonCount, NumberText.ShortScale(data.total_pet_summons));
        pet.ShortScale(ItemSlots.Cost, gems);
        // The price beside the fragments held, which the window shows nowhere else.
        pet.Text(ItemSlots.CostFragments, TextKey.SummonFragments, NumberText.ShortScale(fragments), NumberText.ShortScale(data.monster_fragments));

        if (gs == gem_shops.yellow_gem_shop)
        {
            var chance = pages.Item(page + GoldEnemyChance);
            chance.ShortScale(ItemSlots.Value, data.gold_enemy_chance_value_base, "+", "%");
            chance.ShortScale(ItemSlots.Cost, data.gold_enemy_chance_cost);
            chance.Plain(ItemSlots.SkillLevel,
                data.gold_enemy_chance_maxed ? data.gold_enemy_chance_max_level : data.gold_enemy_chance_upgrade_level);
            if (data.gold_enemy_chance_maxed)
            {
                chance.Maxed();
            }
        }
    }
}
