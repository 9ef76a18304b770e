using System.Numerics;
using System.Runtime.CompilerServices;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Combat;

/// <summary>
/// A number or a word that flashes over the scene: a hit, a critical, pet damage, gold, regained hit
/// points, "MISS" and "FATALITY" in the world, and collected gems on the gems bar. Each is a copy of a
/// named template, styled by its kind, thrown by a small push where it should fly, lifted every frame,
/// held fully visible for a moment, then faded out. A faded popup in the world waits, switched off, to be
/// the next popup of its template (a fight throws several a second, and each new copy would build its
/// objects again); a gem popup, which moves onto the gems bar, is destroyed.
/// </summary>
/// <remarks>
/// What the popups share (the character's facing, the throw direction, the sorting counter) is kept
/// per scene load in <see cref="SharedState"/>, so two games running in one process (tests side by
/// side) never read each other's character.
/// </remarks>
// The component keeps the game's own all-lower-case name, the one the other components look up.
#pragma warning disable CS8981
public sealed class damagepopup : Component
#pragma warning restore CS8981
{
    /// <summary>Seconds a world or text popup stays fully visible; gem popups stay <see cref="GemHoldTime"/>.</summary>
    public const float HoldTime = 0.7f;

    public const float GemHoldTime = 0.8f;

    /// <summary>How fast a popup's alpha falls once its hold is over, per second.</summary>
    public const float FadeSpeed = 3f;

    /// <summary>
    /// A popup on the interface measures its rise and its size in pixels: one world unit of rise is this
    /// many pixels (about what the camera shows per unit), and one unit of font size this many pixels of glyph.
    /// </summary>
    public const float UiPixelsPerUnit = 60f;

    public const float UiPixelsPerFontSize = 11f;

    private static readonly ConditionalWeakTable<Scene, SharedState> SharedByScene = [];

    /// <summary>Upward speed in units per second.</summary>
    public float move_y_speed = 2.5f;

    /// <summary>The popup's own text in the world; the interface popup has a <see cref="Label"/> instead.</summary>
    public TextMesh? textMesh;

    /// <summary>Seconds left before the fade starts.</summary>
    public float delete_time;

    /// <summary>The text colour; its alpha falls during the fade.</summary>
    public Color value_color;

    private Label? _label;
    private RectLayout? _layout;
    // The template a world popup was made from, which it waits to be again once faded; null for a gem popup.
    private string? _template;

    // The throw: gravity's share, the push for the next step, the velocity (world units a second).
    private const float ThrowGravityScale = 0.6f;
    private float _gravityScale;
    private Vector2 _push;
    private Vector2 _velocity;

    /// <summary>How fast the throw carries the popup now, in world units a second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>What every popup of one scene load shares.</summary>
    public sealed class SharedState
    {
        /// <summary>The character faces right (its sprite is not flipped).</summary>
        public bool is_forward = true;

        /// <summary>+1 while <see cref="is_forward"/>, −1 otherwise; reversed for a text popup over an enemy.</summary>
        public int direction_changer = 1;

        /// <summary>"character", looked up again by every numeric popup.</summary>
        public SceneObject? character;

        /// <summary>The last sorting order handed out; it only grows, so each popup draws over every earlier one.</summary>
        public int sorting_order;

        internal SceneObject? GemsBar;

        /// <summary>Faded popups by template, switched off until they are thrown again.</summary>
        internal readonly Dictionary<string, Stack<damagepopup>> Faded = [];

        /// <summary>The texts of the last numbers shown, so a fight that shows the same ones makes no new ones.</summary>
        internal readonly RecentTexts Numbers = new();

        internal readonly GoldSentence Gold = new();
    }

    /// <summary>The popups' shared state of this scene load.</summary>
    public static SharedState Shared(Scene scene) => SharedByScene.GetValue(scene, static _ => new SharedState());

    /// <summary>
    /// A number at a world position: damage to an enemy (thrown forwards, the way the character faces),
    /// damage to the character (<paramref name="player_damage"/>, thrown back), gold or regained hit
    /// points (only rising), special or small pet damage.
    /// </summary>
    public static damagepopup create(Scene scene, Vector2 position, double damage_value, bool is_critical, bool player_damage,
        bool is_gold, bool is_hp_regen, bool is_special, bool is_small)
    {
        var state = Shared(scene);
        var template = player_damage ? "popup_value_self" : is_hp_regen ? "popup_value_hp_regen" : "popup_value";
        if (is_special)
        {
            template = "popup_value_special";
        }

        var popup = Spawn(scene, template, position);
        popup.setup(damage_value, is_critical, player_damage, is_gold, is_hp_regen, is_special, is_small);
        SetFacing(scene, state);
        var d = state.direction_changer;
        if (player_damage)
        {
            popup.Owner.Position += new Vector2(-0.4f * d, 0f);
            popup.ThrowWith(new Vector2(-35f * d, 50f));
        }
        else if (!is_gold && !is_hp_regen)
        {
            popup.Owner.Position += new Vector2(0.1f * d, 0.9f);
            popup.ThrowWith(new Vector2(45f * d, 60f));
        }
        return popup;
    }

    /// <summary>
    /// A word thrown back from a world position: "MISS" over the character flies like the character's
    /// own damage; over an enemy (<paramref name="over_enemy"/>), "FATALITY" flies the other way.
    /// </summary>
    public static damagepopup create(Scene scene, Vector2 position, string text, bool over_enemy)
    {
        var state = Shared(scene);
        SetFacing(scene, state);
        if (over_enemy)
        {
            state.direction_changer = -state.direction_changer;
        }
        var d = state.direction_changer;
        var popup = Spawn(scene, "popup_value_self", position);
        popup.setup(text);
        popup.Owner.Position += new Vector2(-0.4f * d, 0f);
        popup.ThrowWith(new Vector2(-35f * d, 50f));
        return popup;
    }

    /// <summary>
    /// Collected gems on the gems bar. <paramref name="position"/> is a point of the virtual screen, in
    /// pixels from its top left, such as the centre of a gem label's rectangle.
    /// </summary>
    public static damagepopup create(Scene scene, Vector2 position, double value)
    {
        var popup = Spawn(scene, "popup_value_ui", position);
        popup.setup(value, false);
        return popup;
    }

    /// <summary>Styles a number by its kind and gives it the next sorting order.</summary>
    public void setup(double damage_ammount, bool is_critical, bool is_player, bool is_gold, bool is_hp_regen, bool is_special,
        bool is_small)
    {
        var state = Shared(Scene);
        state.character = Scene.Find(SceneNames.Character);
        // A critical or special pet hit shows the bare number; gold its sentence (in the language of the
        // moment), regained hit points a plus sign.
        var bare = (is_special && is_small) || is_critical;
        var text = !bare && is_gold ? state.Gold.Of(Ui.language.TextsOf(Scene), damage_ammount)
            : state.Numbers.Of(damage_ammount, !bare && is_hp_regen ? RecentTexts.Regained : RecentTexts.Plain);
        move_y_speed = 2.5f;

        float size;
        Color colour;
        if (is_special && is_small)
        {
            (size, colour) = (4.4f, Color.FromBytes(89, 255, 0));
        }
        else if (is_critical && is_small)
        {
            (size, colour) = (4.4f, Color.FromBytes(255, 194, 0));
        }
        else if (is_critical)
        {
            (size, colour) = (6.3f, Color.FromBytes(255, 194, 0));
        }
        else if (is_gold)
        {
            (size, colour) = (2.4f, Color.FromBytes(255, 255, 0));
            move_y_speed = 0.6f;
        }
        else if (is_hp_regen)
        {
            (size, colour) = (3.1f, Color.FromBytes(255, 95, 239));
        }
        else
        {
            (size, colour) = (is_player ? 3.5f : 4.3f, Color.FromBytes(255, 255, 255));
        }
        // Plain pet damage is small and pale; a critical or special pet hit keeps its own look.
        if (is_small && !is_special && !is_critical)
        {
            (size, colour) = (2.4f, Color.FromBytes(187, 219, 255));
        }

        SetSize(size);
        value_color = colour;
        ApplyColour();
        delete_time = HoldTime;
        TakeNextSortingOrder(state);
        SetText(text);
    }

    /// <summary>Styles a word: large, in the template's own colour made opaque.</summary>
    public void setup(string text)
    {
        move_y_speed = 2.5f;
        SetSize(6.3f);
        value_color = CurrentColour().WithAlpha(1f);
        ApplyColour();
        delete_time = HoldTime;
        TakeNextSortingOrder(Shared(Scene));
        SetText(text);
    }

    /// <summary>Styles a gem amount ("+" or "-" and the amount) and moves it onto the gems bar, where it was placed.</summary>
    public void setup(double value, bool is_decrement)
    {
        move_y_speed = 0.3f;
        SetSize(2f);
        value_color = CurrentColour().WithAlpha(1f);
        ApplyColour();
        delete_time = GemHoldTime;
        TakeNextSortingOrder(Shared(Scene));
        SetText((is_decrement ? "-" : "+") + NumberText.ShortScale(value));
        MoveOntoGemsBar();
    }

    protected override void Awake()
    {
        textMesh = GetComponent<TextMesh>();
        _label = GetComponent<Label>();
        _layout = GetComponent<RectLayout>();
    }

    protected override void Update()
    {
        var delta = Clock.DeltaTime;
        Rise(move_y_speed * delta);
        delete_time -= delta;
        if (delete_time >= 0f)
        {
            return;
        }
        value_color = value_color.WithAlpha(value_color.A - (FadeSpeed * delta));
        ApplyColour();
        if (value_color.A < 0f)
        {
            Fade();
        }
    }

    private void Fade()
    {
        if (_template is null)
        {
            Scene.Destroy(Owner);
            return;
        }
        Owner.SetActive(false);
        var faded = Shared(Scene).Faded;
        if (!faded.TryGetValue(_template, out var waiting))
        {
            waiting = new Stack<damagepopup>();
            faded[_template] = waiting;
        }
        waiting.Push(this);
    }

    // A gem popup leaves for the gems bar and is not kept; a world popup is, and comes back as it was made.
    private static damagepopup Spawn(Scene scene, string template, Vector2 position)
    {
        if (Shared(scene).Faded.TryGetValue(template, out var waiting) && waiting.TryPop(out var kept))
        {
            kept.Owner.Position = position;
            (kept._velocity, kept._push, kept._gravityScale) = (Vector2.Zero, Vector2.Zero, 0f);
            kept.Owner.SetActive(true);
            return kept;
        }
        var popup = scene.Instantiate(scene.Templates.Require(template), position).RequireComponent<damagepopup>();
        popup._template = popup.textMesh is null ? null : template;
        return popup;
    }

    /// <summary>The throw follows the character's facing; without a character the last facing stays.</summary>
    private static void SetFacing(Scene scene, SharedState state)
    {
        if (state.character is null || state.character.IsDestroyed)
        {
            state.character = scene.Find(SceneNames.Character);
        }
        if (state.character?.GetComponent<SpriteRenderer>() is not { } sprite)
        {
            return;
        }
        state.is_forward = !sprite.FlipX;
        state.direction_changer = state.is_forward ? 1 : -1;
    }

    /// <summary>Arcs the popup under a light gravity, pushed once by <paramref name="force"/>.</summary>
    private void ThrowWith(Vector2 force)
    {
        _gravityScale = ThrowGravityScale;
        _push += force;
    }

    /// <summary>
    /// The throw's flight, a fixed step at a time, as a body of mass one with no shape would fly it: the
    /// step's push and gravity change the velocity, the velocity the position. Nothing collides with a
    /// popup, so it needs no body in the physics world, whose every step would otherwise carry it.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (_gravityScale == 0f && _push == Vector2.Zero && _velocity == Vector2.Zero)
        {
            return;
        }
        var step = Clock.FixedDeltaTime;
        var force = _push + (Scene.Physics.Gravity * _gravityScale);
        _push = Vector2.Zero;
        _velocity += step * force;
        Owner.Position += step * _velocity;
    }

    private void TakeNextSortingOrder(SharedState state)
    {
        state.sorting_order++;
        // A label on the gems bar draws in tree order, and each new popup is its bar's last child.
        if (textMesh is not null)
        {
            textMesh.SortingOrder = state.sorting_order;
        }
    }

    private void MoveOntoGemsBar()
    {
        var state = Shared(Scene);
        if (state.GemsBar is null || state.GemsBar.IsDestroyed)
        {
            state.GemsBar = Scene.Require(SceneNames.GemsBar);
        }
        var bar = state.GemsBar;
        var screenPoint = Owner.Position;
        Owner.SetParent(bar, keepWorldPosition: false);
        if (_layout is not null && bar.GetComponent<RectLayout>() is { } barLayout)
        {
            // Measured from the bar's top left, so the popup stays on the screen point it was created at.
            var barRect = barLayout.Rect;
            var offset = (screenPoint - barRect.Min) / barLayout.Scale;
            _layout.Place(Vector2.Zero, new Vector2(0.5f), offset, _layout.Size);
        }
    }

    private void Rise(float units)
    {
        if (textMesh is not null)
        {
            Owner.Position += new Vector2(0f, units);
        }
        else if (_layout is not null)
        {
            _layout.AnchoredPosition -= new Vector2(0f, units * UiPixelsPerUnit);
        }
    }

    private void SetSize(float size)
    {
        if (textMesh is not null)
        {
            textMesh.FontSize = size;
        }
        else if (_label is not null)
        {
            _label.FontSize = size * UiPixelsPerFontSize;
        }
    }

    private void SetText(string text)
    {
        if (textMesh is not null)
        {
            textMesh.Text = text;
        }
        else if (_label is not null)
        {
            _label.Text = text;
        }
    }

    private Color CurrentColour() => textMesh?.Color ?? _label?.Color ?? Color.White;

    private void ApplyColour()
    {
        // The fade takes the alpha below zero to know when to stop; what is drawn never goes below clear.
        var shown = value_color.WithAlpha(Math.Max(value_color.A, 0f));
        if (textMesh is not null)
        {
            textMesh.Color = shown;
        }
        else if (_label is not null)
        {
            _label.Color = shown;
        }
    }
}
