using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.World;
using static GloopRumble.Shops.GemShopItems;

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
        pages.ShortScale(Pages[0] + "/" + PetItems[0] + "/" + ViewBinder.ItemSlots + "attack_skill_level", data.total_pet_summons);
        if (gs == gem_shops.blue_gem_shop)
        {
            Scene.Require(BlueTabName).RequireComponent<switch_gem_shop>().set_initial_gem_shop();
        }

        var page = Pages[(int)gs] + "/";
        var colour = data.Gem(gs);
        var reduce = page + ReduceHp;
        pages.ShortScale(reduce + "/" + ViewBinder.ItemSlots + "value", data.gem_enemy_hp_reduction_value, "-", "%");
        pages.ShortScale(reduce + "/" + ViewBinder.ItemSlots + "cost", colour.HpReductionCost);
        pages.Plain(reduce + "/" + ViewBinder.ItemSlots + "attack_skill_level", colour.HpReductionLevel);
        if (ReduceHpMaxed(data, gs))
        {
            pages.Maxed(reduce);
        }

        var pet = page + PetItems[(int)gs] + "/" + ViewBinder.ItemSlots;
        var (gems, fragments) = PetPrice(data, gs, controller);
        pages.ShortScale(pet + "attack_skill_level", data.total_pet_summons);
        pages.ShortScale(pet + "cost", gems);
        pages.ShortScale(pet + "cost_fragments", fragments);

        if (gs == gem_shops.yellow_gem_shop)
        {
            var chance = page + GoldEnemyChance;
            pages.ShortScale(chance + "/" + ViewBinder.ItemSlots + "value", data.gold_enemy_chance_value_base, "+", "%");
            pages.ShortScale(chance + "/" + ViewBinder.ItemSlots + "cost", data.gold_enemy_chance_cost);
            pages.Plain(chance + "/" + ViewBinder.ItemSlots + "skill_level",
                data.gold_enemy_chance_maxed ? data.gold_enemy_chance_max_level : data.gold_enemy_chance_upgrade_level);
            if (data.gold_enemy_chance_maxed)
            {
                pages.Maxed(chance);
            }
        }
    }
}
