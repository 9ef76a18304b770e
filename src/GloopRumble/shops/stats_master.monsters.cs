using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.Shops;

// The monster shop's buy step: a kind whose experience covers its next level is levelled.
public sealed partial class stats_master
{
    /// <summary>
    /// Levels the kind of the row <paramref name="caller"/> (named by its item key) when its button is
    /// on: the level costs the experience it needed (never leaving less than none), pays pet fragments,
    /// and the enemies of the gloop's tiles are made again at once, so they come with the new level. A
    /// kind that is not ready is left alone, silently. A level-up is no purchase: the count stays.
    /// </summary>
    private PurchaseOutcome _purchase_monster_atribute(SceneObject caller)
    {
        var button = caller.Find(ItemParts.PurchaseButton)?.GetComponent<Button>();
        if (button is not { Interactable: true } || MonsterKinds.Item(caller.Name) is not { } kind)
        {
            return PurchaseOutcome.Unavailable;
        }
        var data = _saveStore.progress_data;
        var needed = kind.Needed(_world, data);
        ref var experience = ref kind.Experience(data);
        experience -= needed;
        kind.Level(data) += 1;
        if (experience < 0)
        {
            experience = 0;
        }
        // Off until the kind is ready again. A kind still ready keeps its button on, as the view would
        // turn it straight back on: switching it off would let go of the press that may be holding it.
        if (experience < kind.Needed(_world, data))
        {
            button.Interactable = false;
        }
        data.monster_fragments += MonsterKinds.ZoneFragments(data);
        data.monster_fragments += MonsterKinds.RebirthFragments(data);

        _saveStore.SaveProgress();
        RefreshAfterPurchase(_windows.load_monster_shop_values);
        _world.SpawnEnemiesWhereCharacterIs();
        return PurchaseOutcome.Bought;
    }
}
