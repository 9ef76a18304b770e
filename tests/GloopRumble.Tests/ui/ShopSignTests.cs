/*
 * Checks the shop signs of a running game: how they fade, what they are drawn in front of, and
 * which shop a touch opens. A test usually moves the gloop into a tile's gate with StandInTheGate,
 * lets the host run until the sign's alpha reaches the wanted value, then measures or presses the
 * sign. Sign and Alpha read the live scene, so a result holds just for the moment of the call.
 * xUnit builds a new instance for each test, so no fade or record carries over from one to the
 * next.
 */
using System.Numerics;
using GloopRumble.Engine;
using GloopRumble.Tests.Combat;
using GloopRumble.SceneTree;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.Ui;

/// <summary>The shop signs at a gate: their fade as the gloop comes and goes, and the touch that opens a shop.</summary>
public sealed class ShopSignTests : IDisposable
{
    /// <summary>
    /// Alpha gained in one fixed step: a rate of 3 per second times 0.02 s is 0.06, so the
    /// seventeenth step is the first to pass 1, at about 1.02.
    /// </summary>
    private const float StepFade = 3f * 0.02f;

    private readonly CombatGame _game = new(emptyStage: true);

    public void Dispose() => _game.Dispose();

    private SceneObject Sign(string tile, string name) => _game.Scene.Require(tile).Find("shop_signs/signs/" + name)!;

    private static float Alpha(SceneObject sign) => sign.RequireComponent<SpriteRenderer>().Color.A;

    /// <summary>
    /// Sets the position directly instead of walking there. X is taken from the tile, so this works
    /// wherever the tile lies, and Y is kept.
    /// </summary>
    private void StandInTheGate(string tile)
    {
        var character = _game.Character;
        character.Position = new Vector2(_game.Scene.Require(tile).Position.X + 12.6f, character.Position.Y);
    }

    [Fact]
    public void The_signs_of_the_gate_the_gloop_stands_in_fade_in_a_step_at_a_time_and_out_when_it_leaves()
    {
        var near = Sign("background_1", "monster_shop");
        var far = Sign("background_2", "monster_shop");
        _game.Control.enable_control = false;
        StandInTheGate("background_1");

        // Each fixed step adds the fade rate's share of a step; a full fade takes a third of a second.
        var alphas = new List<float>();
        _game.Host.RunUntil(() =>
        {
            alphas.Add(Alpha(near));
            return Alpha(near) >= 1f;
        }, 1f, "the sign to be fully there");
        // Neighbouring samples may be equal or lie one to two fixed steps apart (0.06 to 0.12),
        // since a frame need not hold exactly one step. A jump to full or a fall on the way fails.
        Assert.All(alphas.Zip(alphas.Skip(1)), pair => Assert.True(pair.Second - pair.First is 0f or (> StepFade - 1e-4f and < (2 * StepFade) + 1e-4f)));
        Assert.InRange(Alpha(near), 1f, 1f + StepFade);
        // Ten more fixed steps would add 0.6 if the fade went on past full.
        _game.Host.RunSeconds(0.2);
        Assert.InRange(Alpha(near), 1f, 1f + StepFade);
        foreach (var name in (string[])["upgrade_shop", "gem_shop"])
        {
            Assert.True(Sign("background_1", name).RequireComponent<upgrade_button>().visible);
        }
        Assert.Equal(0f, Alpha(far));

        // Half a second outlasts the whole fade. The last step may overshoot zero, so the check is
        // for at most 0.
        _game.Character.Position -= new Vector2(4f, 0f);
        _game.Host.RunSeconds(0.5);
        Assert.True(Alpha(near) <= 0f);
        Assert.False(near.RequireComponent<upgrade_button>().visible);
    }

    // The gate is too narrow for three signs beside a gloop that stands anywhere in it, before the
    // next substage's first enemy: where a sign and the gloop meet, the sign is drawn in front.
    [Fact]
    public void No_sign_is_behind_the_gloop_wherever_it_stands_in_the_gate()
    {
        var tile = _game.Scene.Require("background_1");
        var gate = tile.Position.X + stage_gates.GateX;
        // Half the gate plus the gloop's radius, so the sweep takes in a gloop that just touches
        // either edge.
        var reach = (WorldLayout.GateSize.X / 2f) + WorldLayout.CharacterRadius;
        _game.Control.enable_control = false;
        var gloopDrawing = _game.Character.RequireComponent<SpriteRenderer>();
        var met = 0;
        for (var x = gate - reach; x <= gate + reach; x += 0.05f)
        {
            _game.Character.Position = new Vector2(x, _game.Character.Position.Y);
            foreach (var name in (string[])["upgrade_shop", "gem_shop", "monster_shop"])
            {
                var sign = Sign("background_1", name).RequireComponent<SpriteRenderer>();
                if (gloopDrawing.Bounds.Intersects(sign.Bounds))
                {
                    met++;
                    Assert.True(sign.SortingOrder > gloopDrawing.SortingOrder, $"The gloop at {x - tile.Position.X:0.00} covers the sign {name}");
                    Assert.True(sign.SortingOrder > WorldLayout.AuraOrder, $"The gloop's aura covers the sign {name}");
                }
            }
        }
        Assert.True(met > 0, "The gloop never reaches a sign: the test shows nothing");
    }

    [Fact]
    public void A_sign_touched_while_faint_opens_nothing_and_once_fully_there_opens_its_shop_filled()
    {
        var sign = Sign("background_1", "monster_shop");
        var menu = _game.Scene.Require("menu_buttons");
        var shop = _game.Scene.Require("window_manager/monster_shop");
        // Set before the shop opens, so the 12 in the label at the end shows that opening fills
        // the rows from the record.
        _game.Record.monster_golem_current_exp = 12;
        StandInTheGate("background_1");
        _game.Host.RunUntil(() => Alpha(sign) > 0.5f, 1f, "the sign to be half there");

        _game.Host.Press(sign.Path);

        Assert.False(shop.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        // The alpha rises while the gloop stands here, so a value still within the limit after the
        // press proves that the touch came while the sign was too faint.
        Assert.InRange(Alpha(sign), 0f, upgrade_button.TouchableAlpha);

        _game.Host.RunUntil(() => Alpha(sign) >= 1f, 1f, "the sign to be fully there");
        _game.Host.Press(sign.Path);

        Assert.True(shop.ActiveSelf);
        Assert.False(menu.ActiveSelf);
        Assert.False(_game.Control.enable_control);
        Assert.Equal("12/47", _game.Host.LabelText(shop.Path + "/Scroll View/Viewport/content_upgrades/03_golem/upgrade_block/items/exp_value"));
    }

    [Theory]
    [InlineData("upgrade_shop", "upgrade_window")]
    [InlineData("gem_shop", "gem_window")]
    public void A_sign_opens_its_own_shop_alone_with_play_held_and_the_menu_hidden(string name, string window)
    {
        var sign = Sign("background_1", name);
        StandInTheGate("background_1");
        _game.Host.RunUntil(() => Alpha(sign) >= 1f, 1f, "the sign to be fully there");

        _game.Host.Press(sign.Path);

        // Collects the names of all active windows, so a second window left open fails the test as
        // surely as the wrong one.
        var opened = _game.Scene.Require("window_manager").Children.Where(child => child.ActiveSelf).Select(child => child.Name).ToList();
        Assert.Equal([window], opened);
        Assert.False(_game.Scene.Require("menu_buttons").ActiveSelf);
        Assert.False(_game.Control.enable_control);
    }
}
