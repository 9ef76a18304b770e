using System.Collections;
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Shops;

/// <summary>
/// The purchase controller on "world_monitor": every purchase of the four shops goes through it. A
/// press on an item's purchase button buys at once; held on, the purchase repeats a second later and
/// then every 0.08 s, until the press lets go, leaves the button, turns into a scroll, the button goes
/// away under the finger, or the purchase cannot be made. Each shop plugs its own buy step in with
/// <see cref="PlugInShop"/>; the routine around it (waits, checks, the error sound) is shared.
/// </summary>
public sealed partial class stats_master : Component
{
    /// <summary>The wait before the first repetition of a held press.</summary>
    public const float FirstRepeatDelay = 1f;

    /// <summary>The wait between repetitions once a press is held.</summary>
    public const float RepeatInterval = 0.08f;

    /// <summary>Set in the scene: played when a purchase cannot be paid.</summary>
    public AudioClip? gui_error_sound;

    /// <summary>True while a held press is repeating purchases; cleared on every frame the pointer is up.</summary>
    public bool fast_buy_holding;

    /// <summary>"character", found in the second phase.</summary>
    public SceneObject player = null!;

    /// <summary>"world_monitor", found in the second phase: the save store and the world controller.</summary>
    public SceneObject world = null!;

    /// <summary>"gold_value", found in the second phase: the wallet.</summary>
    public SceneObject gold_controller = null!;

    /// <summary>True while the pointer is over a purchase button.</summary>
    public bool mouse_is_over_current_button;

    private readonly PurchaseStep?[] _steps = new PurchaseStep?[4];
    private readonly List<Button> _buttons = [];

    // The one chain of purchases that may repeat: a new press takes over from an older one.
    private int _chain;
    private Button? _chainButton;
    private bool _chainLeftButton;

    protected override void Awake()
    {
        PlugInShop(PurchaseShop.Upgrade, _purchase_upgrade);
        PlugInShop(PurchaseShop.Gem, _purchase_gem_upgrade);
        PlugInShop(PurchaseShop.Monster, _purchase_monster_atribute);
        PlugInShop(PurchaseShop.Rebirth, _purchase_rebirth_upgrade);
    }

    protected override void Start()
    {
        player = Scene.Require(SceneNames.Character);
        world = Scene.Require(SceneNames.WorldMonitor);
        gold_controller = Scene.Require(SceneNames.GoldValue);
        FindUpgradePartners();
    }

    protected override void Update()
    {
        if (!Scene.Pointer.IsHeld)
        {
            fast_buy_holding = false;
        }
    }

    /// <summary>Gives a shop its buy step; the shop's entry point below runs it inside the shared routine.</summary>
    public void PlugInShop(PurchaseShop shop, PurchaseStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _steps[(int)shop] = step;
    }

    public void purchase_upgrade(SceneObject caller) => Begin(caller, PurchaseShop.Upgrade);

    public void purchase_gem_upgrade(SceneObject caller) => Begin(caller, PurchaseShop.Gem);

    public void purchase_monster_atribute(SceneObject caller) => Begin(caller, PurchaseShop.Monster);

    public void purchase_rebirth_upgrade(SceneObject caller) => Begin(caller, PurchaseShop.Rebirth);

    public void mouse_over_button() => mouse_is_over_current_button = true;

    public void mouse_exits_button()
    {
        mouse_is_over_current_button = false;
        // A slide off the button ends the chain, even if the finger comes back before the next check.
        _chainLeftButton = true;
    }

    // A press starts a new chain, tied to the purchase button the press went down on (if it went down on
    // one: a purchase made by code never repeats).
    private void Begin(SceneObject caller, PurchaseShop shop)
    {
        ArgumentNullException.ThrowIfNull(caller);
        _chain++;
        _chainButton = PressedButtonUnder(caller);
        _chainLeftButton = false;
        StartRoutine(PurchaseRoutine(caller, shop, _chain));
    }

    private IEnumerator PurchaseRoutine(SceneObject caller, PurchaseShop shop, int chain)
    {
        var outcome = Buy(caller, shop);
        if (outcome != PurchaseOutcome.Bought)
        {
            yield break;
        }
        if (!fast_buy_holding)
        {
            yield return Wait.Seconds(FirstRepeatDelay);
        }
        if (chain != _chain)
        {
            yield break;
        }
        if (!StillHeld(chain))
        {
            fast_buy_holding = false;
            yield return null;
            yield break;
        }
        fast_buy_holding = true;
        yield return Wait.Seconds(RepeatInterval);
        // Checked again: a release inside the short wait buys nothing more.
        if (StillHeld(chain))
        {
            StartRoutine(PurchaseRoutine(caller, shop, chain));
        }
        else if (chain == _chain)
        {
            fast_buy_holding = false;
        }
        yield return null;
    }

    private PurchaseOutcome Buy(SceneObject caller, PurchaseShop shop)
    {
        if (_steps[(int)shop] is not { } step)
        {
            Log.Warning($"\"{caller.Name}\" was pressed, but the {shop} shop has no purchase step");
            return PurchaseOutcome.Unavailable;
        }
        var outcome = step(caller);
        if (outcome == PurchaseOutcome.CannotPay && gui_error_sound is { } error)
        {
            SoundEffects.Play(Scene, error);
        }
        return outcome;
    }

    // The press that began the chain still holds the item's own button: nothing let it go, slid it off,
    // scrolled with it, or hid or disabled the button under it.
    private bool StillHeld(int chain) =>
        chain == _chain
        && !_chainLeftButton
        && mouse_is_over_current_button
        && Scene.Pointer.IsHeld
        && _chainButton is { IsActiveAndEnabled: true, Interactable: true, State: ButtonState.Pressed };

    private Button? PressedButtonUnder(SceneObject caller)
    {
        _buttons.Clear();
        caller.GetComponentsInChildren(_buttons);
        foreach (var button in _buttons)
        {
            if (button.State == ButtonState.Pressed)
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>True when a price can be paid from a balance: a real, non-negative amount no larger than it.</summary>
    public static bool CanPay(double cost, double balance) => double.IsFinite(cost) && cost >= 0 && cost <= balance;
}
