using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Shops;
using GloopRumble.Ui;

namespace GloopRumble.World;

// The monster experience every kill of an ordinary enemy gives its kind.
public sealed partial class world_script
{
    /// <summary>The monster shop's content: the summary and the five rows, named by their item keys.</summary>
    public const string MonsterRowsContent = "content_upgrades";

    /// <summary>Below the monster shop window: its content.</summary>
    public const string MonsterRowsPath = "Scroll View/Viewport/" + MonsterRowsContent;

    // The purchase button of each kind, in the shop's order; found at the first kill.
    private Button?[]? _monsterButtons;

    /// <summary>
    /// A kill of an ordinary enemy gives its kind <c>monster_exp_bonus</c> × the stage number in
    /// experience, and the kind's level-up button is usable exactly while the experience covers the
    /// next level, shown or not. The treasure enemy and bosses give none. Nothing is saved here: the
    /// kill saves. This step never stops a kill: a shop missing from the scene is logged once, and the
    /// experience is still counted.
    /// </summary>
    public void increment_type_monster_shop_counter(enemy_type e_type)
    {
        var index = MonsterKinds.IndexOf(e_type);
        if (index < 0)
        {
            return;
        }
        var kind = MonsterKinds.All[index];
        var data = Record;
        kind.Experience(data) += data.monster_exp_bonus * data.current_stage;
        if (MonsterPurchaseButtons()[index] is { } button)
        {
            button.Interactable = kind.Ready(this, data);
        }
    }

    private Button?[] MonsterPurchaseButtons()
    {
        if (_monsterButtons is not null)
        {
            return _monsterButtons;
        }
        _monsterButtons = new Button?[MonsterKinds.All.Count];
        var rows = monster_manager?.Find(MonsterRowsPath);
        var missing = new List<string>();
        for (var i = 0; i < _monsterButtons.Length; i++)
        {
            var path = MonsterKinds.All[i].Key + "/" + ItemParts.PurchaseButton;
            _monsterButtons[i] = rows?.Find(path)?.GetComponent<Button>();
            if (_monsterButtons[i] is null)
            {
                missing.Add(path);
            }
        }
        if (missing.Count > 0)
        {
            var shop = monster_manager is null ? "the world controller has no monster shop" : $"\"{monster_manager.Path}/{MonsterRowsPath}\" lacks {string.Join(", ", missing)}";
            Log.Error($"Kills count monster experience, but {shop}: those kinds' level-up buttons stay as they are");
        }
        return _monsterButtons;
    }
}
