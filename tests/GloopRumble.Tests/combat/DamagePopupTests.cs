/*
 * Checks the popups that damagepopup.create throws up for damage, gold, regained hit points, gems
 * and words such as "MISS": their look, flight, fade, reuse and draw order. Create turns a kind
 * word into one call of the three create overloads. The test then runs frames on the headless game
 * and reads the popup back. World popups draw through textMesh and move in world units, while gem
 * popups are a Label placed in pixels on the interface, so Alpha and Height hide that difference
 * from the fade test.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Combat;

public sealed class DamagePopupTests : IDisposable
{
    /// <summary>
    /// The point sits away from the origin on both axes, so a popup left at zero would fail the
    /// position checks.
    /// </summary>
    private static readonly Vector2 Somewhere = new(2f, 1f);

    /// <summary>
    /// xUnit builds the class anew for each case, so each gets its own game and starts with no
    /// popups left over from another test. The empty stage matters because a fight would throw
    /// popups of its own and upset the reuse and sorting order checks.
    /// </summary>
    private readonly CombatGame _game = new(emptyStage: true);

    public void Dispose() => _game.Dispose();

    private Scene Scene => _game.Scene;

    [Theory]
    [InlineData("enemy", "popup_value(Clone)", "1.23K", 4.3f, 255, 255, 255)]
    [InlineData("player", "popup_value_self(Clone)", "1.23K", 3.5f, 255, 255, 255)]
    [InlineData("critical", "popup_value(Clone)", "1.23K", 6.3f, 255, 194, 0)]
    [InlineData("critical pet", "popup_value(Clone)", "1.23K", 4.4f, 255, 194, 0)]
    [InlineData("special pet", "popup_value_special(Clone)", "1.23K", 4.4f, 89, 255, 0)]
    [InlineData("pet", "popup_value(Clone)", "1.23K", 2.4f, 187, 219, 255)]
    [InlineData("gold", "popup_value(Clone)", "gold +1.23K", 2.4f, 255, 255, 0)]
    [InlineData("regen", "popup_value_hp_regen(Clone)", "+1.23K", 3.1f, 255, 95, 239)]
    public void Each_kind_of_number_has_its_template_size_colour_and_text(string kind, string template, string text, float size,
        byte r, byte g, byte b)
    {
        // Three significant digits are kept, so 1234 shows as 1.23K, with a prefix for gold and
        // regained hit points only.
        var popup = Create(kind, 1234);

        Assert.Equal(template, popup.Owner.Name);
        Assert.Equal(text, popup.textMesh!.Text);
        Assert.Equal(size, popup.textMesh.FontSize);
        Assert.Equal(Color.FromBytes(r, g, b), popup.textMesh.Color);
        Assert.Equal(kind == "gold" ? 0.6f : 2.5f, popup.move_y_speed);
    }

    [Theory]
    [InlineData("regen", 0.7)]
    [InlineData("gems", 0.8)]
    public void A_popup_rises_stays_clear_for_its_hold_then_fades_for_a_third_of_a_second_and_goes(string kind, double hold)
    {
        // The two kinds cover both sorts of popup: regen flies in the world, gems sits on the
        // interface.
        var popup = Create(kind, 5);
        var created = Scene.Clock.TimeSinceLoad;
        var start = Height(popup);

        // For regen this stops at 0.65 s of a 0.7 s hold, where no fading may have begun. The next
        // 0.2 s lead to 0.85 s, 0.15 s into the fade, so the alpha must lie well between one and
        // zero.
        _game.Host.RunSeconds(hold - 0.05);
        Assert.Equal(1f, Alpha(popup));
        Assert.True(Height(popup) > start + 0.1f, "the popup rises");
        _game.Host.RunSeconds(0.2);
        Assert.InRange(Alpha(popup), 0.1f, 0.9f);

        // Both ways of going end the wait, because a gem popup is destroyed and a world popup is
        // only switched off.
        _game.Host.RunUntil(() => popup.Owner.IsDestroyed || !popup.Owner.ActiveInHierarchy, 1f, "the popup to go");
        // Hold plus a third of a second is due, for regen about 1.03 s; the window from 1.0 to 1.1
        // s leaves room for whole frames.
        Assert.InRange(Scene.Clock.TimeSinceLoad - created, hold + 0.3, hold + 0.4);
        // A gem popup is gone for good; one in the world waits to be the next of its template.
        Assert.Equal(kind == "gems", popup.Owner.IsDestroyed);
    }

    [Fact]
    public void A_faded_world_popup_is_thrown_again_as_the_next_of_its_template_styled_afresh()
    {
        // A critical hit shares the template popup_value with a plain hit but differs in size and
        // colour, 6.3 and amber against 4.3 and white, so any styling left over from the first use
        // would show.
        var first = Create("critical", 5);
        _game.Host.RunUntil(() => !first.Owner.ActiveInHierarchy, 2f, "the popup to fade");

        var next = Create("enemy", 7);

        Assert.Same(first, next);
        Assert.True(next.Owner.ActiveInHierarchy);
        Assert.Equal("7", next.textMesh!.Text);
        Assert.Equal(4.3f, next.textMesh.FontSize);
        Assert.Equal(Color.FromBytes(255, 255, 255), next.textMesh.Color);
        Assert.Equal(damagepopup.HoldTime, next.delete_time);
        // Its throw starts afresh: it flies as a popup made new beside it does.
        var fresh = Create("enemy", 7);
        // The reused popup is in flight again, so the second request must get another object. No
        // frame runs between the two creations, which is why their positions can be compared
        // exactly half a second later.
        Assert.NotSame(next, fresh);
        _game.Host.RunSeconds(0.5);
        Assert.Equal(fresh.Owner.Position, next.Owner.Position);
    }

    [Theory]
    // Facing right: hits on enemies fly right, the gloop's own damage and "MISS" fly back left, "FATALITY" the other way.
    [InlineData(false, "enemy", 1)]
    [InlineData(false, "player", -1)]
    [InlineData(false, "MISS", -1)]
    [InlineData(false, "FATALITY", 1)]
    [InlineData(true, "enemy", -1)]
    [InlineData(true, "player", 1)]
    [InlineData(true, "MISS", 1)]
    [InlineData(true, "FATALITY", -1)]
    public void Thrown_popups_fly_by_the_gloops_facing(bool facingLeft, string kind, int direction)
    {
        // The facing is set before the popup is made, so the throw cannot pick up the old
        // direction.
        _game.Control.player_sprite.FlipX = facingLeft;
        var popup = Create(kind, 10);

        // One short frame is enough to give the popup its velocity, and gravity has not yet turned
        // the jump downwards.
        _game.RunFrame(0.02f);

        var velocity = popup.Velocity;
        Assert.Equal(direction, Math.Sign(velocity.X));
        Assert.True(velocity.Y > 0f, "a thrown popup jumps up");
    }

    [Fact]
    public void Gold_and_regained_hit_points_only_rise()
    {
        var gold = Create("gold", 10);
        var regen = Create("regen", 10);

        _game.Host.RunSeconds(0.5);

        // In half a second gold rises 0.6 × 0.5 = 0.3 to a height of 1.3, and regen rises 1.25 to
        // 2.25. Heights are compared to one decimal, as the run is made of whole frames, but the
        // sideways position may not drift at all.
        Assert.Equal(Somewhere.X, gold.Owner.Position.X, 4);
        Assert.Equal(Somewhere.Y + (0.6f * 0.5f), gold.Owner.Position.Y, 1);
        Assert.Equal(Somewhere.Y + (2.5f * 0.5f), regen.Owner.Position.Y, 1);
    }

    [Fact]
    public void Popups_made_one_after_the_other_draw_each_over_the_last()
    {
        // The three come from two overloads and three templates, so the order has to be counted
        // across all of them and not per template.
        var first = Create("enemy", 1);
        var second = Create("MISS", 1);
        var third = Create("regen", 1);

        Assert.Equal(first.textMesh!.SortingOrder + 1, second.textMesh!.SortingOrder);
        Assert.Equal(second.textMesh.SortingOrder + 1, third.textMesh!.SortingOrder);
        Assert.Equal(SortingLayers.Top, first.textMesh.SortingLayer);
    }

    [Fact]
    public void Collected_gems_show_on_the_gems_bar_where_the_label_is()
    {
        // The centre of the label is in interface pixels, which is what the overload without flags
        // takes as its position.
        var label = Scene.Require("yellow_value").RequireComponent<RectLayout>().Rect.Center;

        var popup = damagepopup.create(Scene, label, 2500);

        Assert.Equal("gems_bar", popup.Owner.Parent?.Name);
        // A gem popup keeps its text in a Label component, not in textMesh.
        var shown = popup.Owner.RequireComponent<Label>();
        Assert.Equal("+2.5K", shown.Text);
        var centre = popup.Owner.RequireComponent<RectLayout>().Rect.Center;
        Assert.Equal(label.X, centre.X, 2);
        Assert.Equal(label.Y, centre.Y, 2);
    }

    /// <summary>
    /// The flags stand in the order critical, own damage, gold, regen, special, pet, as the cases
    /// show; swapping two of them compiles but tests another kind. The word popups take no number,
    /// so value is ignored for "MISS" and "FATALITY", and gems uses a pixel position of its own in
    /// place of Somewhere.
    /// </summary>
    private damagepopup Create(string kind, double value)
    {
        return kind switch
        {
            "enemy" => damagepopup.create(Scene, Somewhere, value, false, false, false, false, false, false),
            "player" => damagepopup.create(Scene, Somewhere, value, false, true, false, false, false, false),
            "critical" => damagepopup.create(Scene, Somewhere, value, true, false, false, false, false, false),
            "critical pet" => damagepopup.create(Scene, Somewhere, value, true, false, false, false, false, true),
            "special pet" => damagepopup.create(Scene, Somewhere, value, false, false, false, false, true, true),
            "pet" => damagepopup.create(Scene, Somewhere, value, false, false, false, false, false, true),
            "gold" => damagepopup.create(Scene, Somewhere, value, false, false, true, false, false, false),
            "regen" => damagepopup.create(Scene, Somewhere, value, false, false, false, true, false, false),
            "gems" => damagepopup.create(Scene, new Vector2(200f, 80f), value),
            "MISS" => damagepopup.create(Scene, Somewhere, "MISS", false),
            "FATALITY" => damagepopup.create(Scene, Somewhere, "FATALITY", true),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such popup"),
        };
    }

    /// <summary>
    /// A popup without textMesh is one on the interface, whose colour is found on its Label.
    /// </summary>
    private static float Alpha(damagepopup popup) =>
        popup.textMesh?.Color.A ?? popup.Owner.RequireComponent<Label>().Color.A;

    /// <summary>Up is up: world units for a world popup, pixels (y down) turned round for one on the interface.</summary>
    private static float Height(damagepopup popup) =>
        popup.textMesh is not null ? popup.Owner.Position.Y : -popup.Owner.RequireComponent<RectLayout>().AnchoredPosition.Y / damagepopup.UiPixelsPerUnit;
}
