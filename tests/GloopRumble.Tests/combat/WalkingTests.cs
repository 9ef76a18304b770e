/*
 * Feeds pointer and key input to a headless game and checks where the gloop goes and which way it
 * faces. Each test gets its own game, since xUnit builds a new instance of the class per test and
 * disposes it afterwards. Input stays held while frames run, so a test must release it and run a
 * frame before it measures rest or gives the next input.
 */
using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Combat;

/// <summary>The player's ways of walking the gloop, through the real input of the headless host.</summary>
public sealed class WalkingTests : IDisposable
{
    /// <summary>
    /// An empty stage has no enemy to bump into, so the distance walked depends on speed and time
    /// alone.
    /// </summary>
    private readonly CombatGame _game = new(emptyStage: true);

    public void Dispose() => _game.Dispose();

    /// <summary>The middle of the screen: the world, where no button is.</summary>
    private static readonly Vector2 Sky = new(275f, 500f);

    [Fact]
    public void Holding_the_pointer_walks_the_gloop_right_and_letting_go_stops_it()
    {
        var start = _game.X;
        _game.Host.HoldPointer(Sky);
        _game.Host.RunSeconds(1);

        // Five units a second at the record's speed.
        Assert.Equal(start + 5f, _game.X, 0.15f);
        Assert.True(_game.Control.animator.GetBool("is_running"));

        _game.Host.ReleasePointer();
        // Lets the release take effect before the resting place is read.
        _game.Host.RunFrames(2);
        var stopped = _game.X;
        _game.Host.RunSeconds(0.5);
        Assert.Equal(stopped, _game.X, 3);
        Assert.False(_game.Control.animator.GetBool("is_running"));
    }

    [Fact]
    public void Holding_the_left_button_walks_the_gloop_left_and_the_right_button_turns_it_back()
    {
        // Walks about five units to the right first, to have room for the walk to the left.
        _game.Host.HoldPointer(Sky);
        _game.Host.RunSeconds(1);
        _game.Host.ReleasePointer();
        _game.Host.RunFrames(1);
        var start = _game.X;

        HoldButton("left_controller");
        _game.Host.RunSeconds(0.5);
        // Half a second at five units a second is 2.5 units; asking for 2 allows for the start of
        // the walk.
        Assert.True(_game.X < start - 2f, "the gloop walks left");
        Assert.True(_game.Control.player_sprite.FlipX);
        _game.Host.ReleasePointer();
        _game.Host.RunFrames(1);

        var turned = _game.X;
        HoldButton("right_controller");
        _game.Host.RunSeconds(0.5);
        Assert.True(_game.X > turned + 2f, "the gloop walks right again");
        Assert.False(_game.Control.player_sprite.FlipX);
    }

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, -1)]
    public void A_walking_key_walks_the_gloop_its_way_while_held(Key key, int direction)
    {
        // Start away from the wall at the very left of the first substage.
        _game.Host.HoldPointer(Sky);
        _game.Host.RunSeconds(1);
        _game.Host.ReleasePointer();
        _game.Host.RunFrames(1);
        var start = _game.X;

        _game.Host.HoldKey(key);
        _game.Host.RunSeconds(0.5);
        _game.Host.ReleaseKey(key);
        _game.Host.RunFrames(1);
        var moved = _game.X - start;
        _game.Host.RunSeconds(0.3);

        // Five units a second for half a second, with the sign of the key's direction.
        Assert.Equal(direction * 2.5f, moved, 0.15f);
        // A gloop still walking after the release would be 1.5 units further on by now.
        Assert.Equal(start + moved, _game.X, 2);
    }

    [Fact]
    public void Space_toggles_auto_play_only_once_the_button_is_shown()
    {
        var icon = _game.Scene.Require("icon_auto_left");
        // The same key twice: while the icon is hidden it must do nothing.
        Tap(Key.AutoPlay);
        Assert.False(_game.Control.is_auto_play);

        icon.SetActive(true);
        Tap(Key.AutoPlay);
        Assert.True(_game.Control.is_auto_play);
        Assert.True(icon.GetChild(0).ActiveSelf);

        var start = _game.X;
        _game.Host.RunSeconds(0.5);
        Assert.True(_game.X > start + 2f, "auto-play walks the gloop");

        _game.Host.Press("icon_auto_left");
        Assert.False(_game.Control.is_auto_play);
        Assert.False(icon.GetChild(0).ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Skill1, 5)]
    [InlineData(Key.Skill2, 10)]
    public void The_number_keys_launch_the_skills(Key key, double stored)
    {
        // Both skills are fully charged, so the stored value shows which of the two the key
        // launched: 5 or 10.
        _game.Control.hit_count_punch = 30;
        _game.Control.hit_count_thunder = 75;

        Tap(key);

        Assert.Equal(stored, _game.Control.skill_damage_buff);
    }

    private void HoldButton(string path)
    {
        var centre = PointerDispatch.CentreOf(_game.Scene, _game.Scene.Require(path))!.Value;
        // The press goes to whatever lies on top at that point. This fails early if something
        // covers the button, instead of as a puzzling walk.
        Assert.Same(_game.Scene.Require(path), PointerDispatch.TopmostAt(_game.Scene, centre));
        _game.Host.HoldPointer(centre);
    }

    /// <summary>
    /// Held for one frame and released for one, so a second tap of the same key counts as a new
    /// press.
    /// </summary>
    private void Tap(Key key)
    {
        _game.Host.HoldKey(key);
        _game.Host.RunFrames(1);
        _game.Host.ReleaseKey(key);
        _game.Host.RunFrames(1);
    }
}
