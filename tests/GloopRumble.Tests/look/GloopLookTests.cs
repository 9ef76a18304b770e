/*
 * Drives the character in a stage without enemies and compares the sprite on it, frame by frame,
 * with the shared pictures in GameArt. Damage, waiting and held keys are the three ways the
 * picture is made to change. Blinks come by themselves, so tests of other frames have to allow for
 * one.
 */
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.Tests.Combat;

namespace GloopRumble.Tests.Look;

/// <summary>The gloop's frames on "character": the hit flash, the blinks and the bouncing walk.</summary>
public sealed class GloopLookTests : IDisposable
{
    /// <summary>
    /// The dodge of 10 is what the draws in the hit test are measured against.
    /// </summary>
    private readonly CombatGame _game = new(new serializable_data { dodge = 10f }, emptyStage: true);

    public void Dispose() => _game.Dispose();

    private static GameArt Art => GameArt.Instance;

    private Sprite? Picture => _game.Control.player_sprite.Sprite;

    /// <summary>
    /// A draw above the dodge lands, and one equal to it is still dodged.
    /// </summary>
    [Theory]
    [InlineData(10.5f, true)]
    [InlineData(10f, false)]
    public void A_hit_that_lands_flashes_the_gloop_white_for_a_moment_and_a_dodged_one_does_not(float dodgeDraw, bool lands)
    {
        _game.Control.receive_damage(1, dodgeDraw);
        _game.Host.RunFrames(1);
        Assert.Equal(lands, ReferenceEquals(Art.GloopHit, Picture));

        _game.Host.RunSeconds(0.15);
        // Either picture will do, since a blink may happen to begin just as the flash ends.
        Assert.True(Picture == Art.Gloop || Picture == Art.GloopBlink, $"the gloop shows {Picture} after the flash");
    }

    [Fact]
    public void The_gloop_blinks_every_few_seconds_for_a_moment_with_its_eyes_open_between()
    {
        var blinks = new List<int>();
        // Length of the blink now running. It is stored once an open-eyed frame follows, so a
        // blink cut off by the end of the loop is not counted.
        var frames = 0;
        for (var i = 0; i < 10 * HeadlessHost.FramesPerSecond; i++)
        {
            _game.Host.RunFrames(1);
            if (Picture == Art.GloopBlink)
            {
                frames++;
                continue;
            }
            Assert.Same(Art.Gloop, Picture);
            if (frames > 0)
            {
                blinks.Add(frames);
                frames = 0;
            }
        }

        // A blink is about 0.12 s: seven or eight frames of 1/60 s; they come 2.5 to 5 s apart.
        Assert.InRange(blinks.Count, 2, 4);
        Assert.All(blinks, length => Assert.InRange(length, 7, 8));
    }

    [Theory]
    [InlineData(Key.Right, false)]
    [InlineData(Key.Left, true)]
    public void Walking_bounces_between_the_standing_and_squashed_frames_and_leaves_the_facing_to_the_gloop(Key key, bool facesLeft)
    {
        _game.Host.HoldKey(key);
        var switches = 0;
        var last = Picture;
        for (var i = 0; i < HeadlessHost.FramesPerSecond; i++)
        {
            _game.Host.RunFrames(1);
            Assert.True(Picture == Art.Gloop || Picture == Art.GloopSquash || Picture == Art.GloopBlink, $"walking shows {Picture}");
            // The facing comes from flipping the sprite, so the same frames serve both directions.
            Assert.Equal(facesLeft, _game.Control.player_sprite.FlipX);
            // A blink during the walk adds changes too, which is why the range below is wider than
            // the hop alone needs.
            switches += Picture == last ? 0 : 1;
            last = Picture;
        }
        // Two frames of a hop of 0.32 s: about six changes a second.
        Assert.InRange(switches, 5, 8);

        _game.Host.ReleaseKey(key);
        // The squashed frame must not stay on once the walk is over.
        _game.Host.RunFrames(2);
        Assert.NotSame(Art.GloopSquash, Picture);
    }
}
