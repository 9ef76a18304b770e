/*
 * Checks that the speed of drawing does not change the game, and how fast the window draws.
 * FramePacer picks a rate from the setting, the display and the window's state; GameFrameClock
 * turns the time since the last turn into a number of game frames and their length. The first test
 * runs both clock and game for a simulated minute, the others check the two calculations alone.
 */
using GloopRumble.Desktop.Window;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Desktop;

public sealed class FramePacingTests
{
    [Fact]
    public void A_minute_of_auto_play_pays_the_same_drawn_at_5_30_or_60_frames_a_second()
    {
        var outcomes = new[] { 5, 30, 60 }.Select(PlayAMinute).ToList();

        // Without this, three runs in which nothing happened would also be equal.
        Assert.True(outcomes[0].Kills > 0, "the gloop killed nothing in a minute");
        // All are held against the 60 a second run, with exact equality and no tolerance.
        Assert.All(outcomes, outcome => Assert.Equal(outcomes[^1], outcome));
    }

    /// <summary>
    /// A display rate of 0 falls back to 60. Being out of focus overrides the setting, and a window
    /// that is not shown gets 0, focused or not.
    /// </summary>
    [Theory]
    [InlineData(FrameRateCap.Sixty, 144, true, true, 60)]
    [InlineData(FrameRateCap.Thirty, 144, true, true, 30)]
    [InlineData(FrameRateCap.Display, 144, true, true, 144)]
    [InlineData(FrameRateCap.Display, 0, true, true, 60)]
    [InlineData(FrameRateCap.Display, 144, false, true, FramePacer.UnfocusedRate)]
    [InlineData(FrameRateCap.Sixty, 60, false, true, FramePacer.UnfocusedRate)]
    [InlineData(FrameRateCap.Sixty, 60, true, false, 0)]
    [InlineData(FrameRateCap.Display, 144, false, false, 0)]
    public void The_window_draws_at_its_setting_in_front_at_most_30_behind_and_nothing_minimised(
        FrameRateCap cap, int displayRate, bool focused, bool shown, int rate)
    {
        Assert.Equal(rate, FramePacer.RateFor(cap, displayRate, focused, shown));
    }

    [Fact]
    public void A_loop_paced_near_60_hz_runs_one_game_frame_a_turn_and_a_stall_no_more_than_the_scene_would()
    {
        var clock = new GameFrameClock();
        var jittered = new[] { 0.0160, 0.0172, 0.0158, 0.0175, 0.0162, 0.0173 };

        // Turns a little shorter or longer than a frame must each give one frame, never none or
        // two.
        Assert.All(jittered, elapsed => Assert.Equal(new GameFrames(1, GameFrameClock.FrameSeconds), clock.Due(elapsed, 60)));
        // Five seconds would be far more frames than one turn may run, so the count stops at the
        // limit.
        Assert.Equal(GameFrameClock.MostFramesATurn, clock.Due(5.0, 60).Count);
        Assert.Equal(2, clock.Due(2 * GameFrameClock.FrameSeconds, 30).Count);
        // Faster than 60, each picture is a frame of its own length.
        Assert.Equal(new GameFrames(1, 1f / 144), clock.Due(1.0 / 144, 144));
    }

    // The game's frames for a minute of wall time drawn at a rate, as the window's loop runs them.
    private static (double Gold, double Kills, float X) PlayAMinute(int framesPerSecond)
    {
        using var data = new TempDataFolder();
        TestGame.WriteSave(data.Path, new serializable_data { is_new_game = false });
        using var host = TestGame.Start(data.Path, options: new GameOptions { Autoplay = true });
        var clock = new GameFrameClock();
        // At 5 a second this is 300 turns of 0.2 s, at 60 it is 3600 turns of 1/60 s: a minute
        // either way, without waiting in real time.
        for (var turn = 0; turn < 60 * framesPerSecond; turn++)
        {
            var due = clock.Due(1.0 / framesPerSecond, framesPerSecond);
            for (var frame = 0; frame < due.Count; frame++)
            {
                host.SceneHost.RunFrame(due.Length);
            }
        }
        var record = host.Record();
        return (record.gold_numeric_value, record.monster_killed, host.Scene.Require("character").Position.X);
    }
}
