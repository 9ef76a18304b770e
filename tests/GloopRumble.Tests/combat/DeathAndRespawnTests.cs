/*
 * Follows the gloop's death on the real game: Die deals the deadly hit, then the tests run the
 * clock through the whitening, the respawn, the clearing and the return of control. The whitening
 * takes about two seconds, the clearing about one, and control comes back half a second later. The
 * fade canvas is active for that whole span, so the tests use it to tell when a death is over.
 */
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.World;

namespace GloopRumble.Tests.Combat;

public sealed class DeathAndRespawnTests : IDisposable
{
    /// <summary>
    /// Starting at 12-7 makes both halves of the respawn visible: the stage must stay 12 and the
    /// substage must drop to 1.
    /// </summary>
    private readonly CombatGame _game = new(new serializable_data { current_stage = 12, current_substage = 7 });

    public void Dispose() => _game.Dispose();

    private SceneObject FadeCanvas => _game.Scene.Require("canvas_fade");

    private float Overlay => FadeCanvas.GetChild(0).RequireComponent<Image>().Color.A;

    /// <summary>A death in the middle of the checkpoint tile, clear of both gates, which a knock-back could reach.</summary>
    private void Die()
    {
        // Only X changes; the gloop keeps its height and so stays at ground level.
        _game.Character.Position = _game.Character.Position with { X = _game.Control.checkpoint_map.Position.X + 5f };
        _game.Control.receive_damage(1e12, 100.5f);
    }

    [Fact]
    public void A_death_fades_to_white_and_respawns_on_substage_one_of_the_same_stage_with_full_hit_points()
    {
        // Tile and height are noted before the death, to compare with where the gloop stands after
        // the respawn.
        var checkpoint = _game.Control.checkpoint_map;
        var height = _game.Character.Position.Y;
        var world = _game.Scene.Require("world_monitor").RequireComponent<world_script>();
        // With the enemies hidden, the count at the end shows that the respawn itself brought them
        // back.
        world.hide_all_enemies();
        _game.Host.RunFrames(2);

        Die();

        Assert.Equal(0, _game.Record.character_hp);
        Assert.True(FadeCanvas.ActiveSelf);
        Assert.Equal(1, _game.Scene.Require("world_monitor").RequireComponent<DeathCounter>().Deaths);
        // About two seconds of whitening, the player held all along.
        _game.Host.RunSeconds(1.9);
        Assert.InRange(Overlay, 0.9f, 1f);
        // The record still holds the old substage just before full white, so the jump back happens
        // behind the overlay.
        Assert.Equal(7, _game.Record.current_substage);
        Assert.False(_game.Control.enable_control);

        // The short limit pins the respawn to between 1.9 and 2.1 s after the death.
        _game.Host.RunUntil(() => _game.Record.current_substage == 1, 0.2f, "the respawn");
        Assert.Equal(12, _game.Record.current_stage);
        Assert.Equal(_game.Record.character_max_hp, _game.Record.character_hp);
        Assert.Equal("Stage\n12-1", _game.Host.LabelText("map_indicator"));
        Assert.Equal(checkpoint.GetChild(0).Position.X - 24f, _game.X, 3);
        Assert.Equal(height, _game.Character.Position.Y, 1);
        Assert.Equal(_game.X, _game.Scene.Require("Main Camera").Position.X, 3);
        // The restarted stage's enemies stand on the checkpoint tile again.
        Assert.Equal(_game.Record.enemies_per_stage, checkpoint.Children.Count(child => child.ActiveSelf && child.ChildCount > 1
            && child.GetChild(1).GetComponent<enemy>() is not null));
        // The other tile now lies right behind the checkpoint.
        var other = _game.Scene.Require(checkpoint.Name == "background_1" ? "background_2" : "background_1");
        Assert.Equal(checkpoint.Position.X - WorldLayout.TileWidth, other.Position.X, 3);
    }

    [Fact]
    public void Control_stays_off_until_half_a_second_after_the_white_has_cleared()
    {
        Die();
        _game.Host.RunUntil(() => _game.Record.current_substage == 1, 2.5f, "the respawn");

        // The white is fully gone after about a second, but the canvas stays active and control
        // stays off.
        _game.Host.RunSeconds(1.05);
        Assert.Equal(0f, Overlay);
        Assert.False(_game.Control.enable_control);
        Assert.True(FadeCanvas.ActiveSelf);

        // This is now 1.55 s after the respawn, just past the 1 s of clearing plus the 0.5 s wait.
        _game.Host.RunSeconds(0.5);
        Assert.True(_game.Control.enable_control);
        Assert.False(FadeCanvas.ActiveSelf);
    }

    [Fact]
    public void A_second_death_fades_from_clear_again_and_counts_again()
    {
        Die();
        // The first fade must have ended, since a hit during it would count as the same death.
        _game.Host.RunUntil(() => !FadeCanvas.ActiveSelf, 4f, "the first fade to end");

        Die();
        _game.Host.RunSeconds(0.5);

        // Half a second into a two-second whitening gives 0.5 / 2 = 0.25; a fade that began from
        // leftover white would be higher.
        Assert.InRange(Overlay, 0.2f, 0.3f);
        Assert.Equal(2, _game.Scene.Require("world_monitor").RequireComponent<DeathCounter>().Deaths);
    }

    [Fact]
    public void Hits_taken_while_already_fading_are_the_same_death()
    {
        Die();
        _game.Host.RunSeconds(0.5);
        Die();

        Assert.Equal(0, _game.Record.character_hp);
        // The alpha is still about 0.25, so the second hit neither restarted the fade at clear nor
        // pushed it ahead.
        Assert.InRange(Overlay, 0.2f, 0.3f);
        Assert.Equal(1, _game.Scene.Require("world_monitor").RequireComponent<DeathCounter>().Deaths);
    }
}
