using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

// The monster shop's view: what a level of each kind gives and costs, and how near the next one is.
public sealed partial class window_manager
{
    public const string MonsterShopName = "monster_shop";

    /// <summary>Below the monster shop: the content that holds the summary and the five rows.</summary>
    public const string MonsterShopContent = world_script.MonsterRowsPath;

    public void close_monster_shop_window() => CloseListedWindow(MonsterShopName);

    /// <summary>
    /// Fills the monster shop: the fragments owned and what the levels add to bosses, and for each kind
    /// its experience against the next level (in numbers and as a bar), its level, what one more level
    /// gives and costs, and what its levels give and cost so far. A kind whose experience covers its
    /// next level gets its button on; none is turned off here. Called while the shop is shown.
    /// </summary>
    public void load_monster_shop_values()
    {
        var ws = world.RequireComponent<world_script>();
        ws.environment_reposition();
        var data = Record;
        string[] gains =
        [
            NumberText.ShortScale(data.monster_gold_bonus * 100), NumberText.ShortScale(data.monster_gemsbonus * 100),
            NumberText.ShortScale(MonsterKinds.FragmentsPerLevel(data)),
        ];
        string[] costs =
        [
            NumberText.ShortScale(data.monster_hp_bonus * 100), NumberText.ShortScale(data.monster_attack_bonus * 100),
            NumberText.ShortScale(data.monster_boss_hp_bonus),
        ];

        var view = ViewOf(MonsterShopName + "/" + MonsterShopContent);
        view.Text("0_total_fragments/panel_info/totals", TextKey.MonsterTotalFragments, NumberText.ShortScale(data.monster_fragments));
        view.Text("0_total_fragments/panel_info2/boss_hp", TextKey.MonsterBossHp,
            NumberText.ShortScale(MonsterKinds.LevelSum(data) * data.monster_boss_hp_bonus));

        foreach (var kind in MonsterKinds.All)
        {
            var experience = kind.Experience(data);
            var level = kind.Level(data);
            var needed = kind.Needed(ws, data);
            var item = view.Item(kind.Key);
            item.Text(ItemSlots.ExpValue, NumberText.ShortScale(experience) + "/" + NumberText.ShortScale(needed));
            if (experience >= needed)
            {
                item.PurchaseButton.RequireComponent<Button>().Interactable = true;
            }
            item.Plain(ItemSlots.SkillLevel, level);
            view.Fill(item.PartPath(ItemParts.ExpFill), (float)(experience / needed));
            item.Text(ItemSlots.Value, TextKey.MonsterNextGains, gains);
            item.Text(ItemSlots.ValueNegative, TextKey.MonsterNextCosts, costs);
            var (levelGains, levelCosts) = generate_positive_and_negative_enemy_atributes(level);
            view.Text(item.PartPath(ItemParts.InfoLeft), levelGains);
            view.Text(item.PartPath(ItemParts.InfoRight), levelCosts);
        }
    }

    /// <summary>
    /// What <paramref name="enemy_type_level"/> levels of a kind give (gold, gems) and cost (its enemies'
    /// hit points and attack), as the two texts of its row's info panels; each is written in the
    /// scene's language by the label it is shown on, and again at a change of language.
    /// </summary>
    public (Caption gains, Caption costs) generate_positive_and_negative_enemy_atributes(double enemy_type_level)
    {
        var data = Record;
        return (Caption.Of(TextKey.MonsterGains, NumberText.ShortScale(data.monster_gold_bonus * enemy_type_level * 100),
                NumberText.ShortScale(data.monster_gemsbonus * enemy_type_level * 100)),
            Caption.Of(TextKey.MonsterCosts, NumberText.ShortScale(data.monster_hp_bonus * enemy_type_level * 100),
                NumberText.ShortScale(data.monster_attack_bonus * enemy_type_level * 100)));
    }
}
