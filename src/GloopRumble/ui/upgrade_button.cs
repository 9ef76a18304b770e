using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// A shop sign at a gate ("upgrade_shop", "gem_shop" or "monster_shop"): it fades in while the gloop
/// stands at the gate and out when it leaves, and a touch on a sign that is all but fully there opens
/// its shop, filled. The gate says where the gloop is through <see cref="visible"/>.
/// </summary>
public sealed class upgrade_button : Component
{
    /// <summary>The sign takes a touch only above this alpha: a sign still fading in ignores it.</summary>
    public const float TouchableAlpha = 0.9f;

    /// <summary>Set in the scene: "window_manager".</summary>
    public SceneObject window_manager = null!;

    /// <summary>True while the gloop stands at this sign's gate; the gate sets it.</summary>
    public bool visible;

    /// <summary>The fade rate, in alpha per second: a full fade takes a third of a second.</summary>
    public float transition_time = 3f;

    private SpriteRenderer _sign = null!;

    protected override void Awake() => _sign = Owner.RequireComponent<SpriteRenderer>();

    protected override void FixedUpdate()
    {
        if (visible)
        {
            make_visible();
        }
        else if (_sign.Color.A > 0f)
        {
            make_invisible();
        }
    }

    /// <summary>One fixed step of fading in; the last step may overshoot full alpha by less than a step.</summary>
    public void make_visible()
    {
        var colour = _sign.Color;
        if (colour.A < 1f)
        {
            colour = colour.WithAlpha(colour.A + (transition_time * Clock.FixedDeltaTime));
        }
        _sign.Color = colour;
    }

    /// <summary>One fixed step of fading out.</summary>
    public void make_invisible()
    {
        var colour = _sign.Color;
        if (colour.A > 0f)
        {
            _sign.Color = colour.WithAlpha(colour.A - (transition_time * Clock.FixedDeltaTime));
        }
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (_sign.Color.A > TouchableAlpha)
        {
            open_upgrades_panel();
        }
    }

    /// <summary>
    /// Opens the sign's shop, filled, with play paused and the menu buttons hidden. A shop that the game
    /// does not have yet leaves its sign a sign: the touch does nothing.
    /// </summary>
    public void open_upgrades_panel()
    {
        var shop = Name switch
        {
            "upgrade_shop" => Ui.window_manager.UpgradeWindowName,
            "gem_shop" => Ui.window_manager.GemWindowName,
            "monster_shop" => Ui.window_manager.MonsterShopName,
            _ => null,
        };
        var windows = window_manager.RequireComponent<Ui.window_manager>();
        if (shop is not null && windows.Windows.Lists(shop))
        {
            windows.OpenWindow(shop);
        }
    }
}
