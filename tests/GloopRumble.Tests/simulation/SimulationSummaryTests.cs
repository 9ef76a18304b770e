/*
 * Checks what a RunWatch gathers from a running headless game and what SimulationSummary makes of
 * it. The tests set values on the live record or count deaths in the scene, run frames, and call
 * AfterFrame so the watch can take them in. The watch outlives a scene reload, so its totals must
 * go on where the scene's own counters start again.
 */
using GloopRumble.SceneTree;
using GloopRumble.Simulation;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.World;

namespace GloopRumble.Tests.Simulation;

public sealed class SimulationSummaryTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_summary_reports_the_run_from_the_live_record_and_the_deaths_of_this_play_through()
    {
        using var host = TestGame.Start(_data.Path);
        var record = host.Record();
        (record.current_stage, record.current_substage, record.current_zone) = (27, 6, 2);
        (record.gold_numeric_value, record.monster_killed, record.bosses_killed) = (123456.5, 340, 12);
        var deaths = host.Scene.Require("world_monitor").RequireComponent<DeathCounter>();
        deaths.CountDeath();
        deaths.CountDeath();
        var watch = new RunWatch();
        // The start has already run one frame, so 59 more give the 60 expected.
        for (var i = 0; i < 59; i++)
        {
            host.RunFrames(1);
            watch.AfterFrame(host.Scene);
        }

        // With no player passed, the summary reports 0 purchases.
        var summary = SimulationSummary.Of(host.Scene, watch, 0.25, player: null);

        Assert.Equal(
            (27, 6, 2, 123456.5, 340.0, 12.0, 2.0, 60L, 0.25, 0, 27),
            (summary.Stage, summary.Substage, summary.Zone, summary.Gold, summary.Kills, summary.Bosses, summary.Deaths, summary.Frames, summary.WallSeconds, summary.Purchases, summary.MaxStageReached));
    }

    [Fact]
    public void A_reload_starts_the_scene_clock_and_deaths_again_but_the_run_counts_on()
    {
        using var host = TestGame.Start(_data.Path);
        var watch = new RunWatch();
        watch.AfterFrame(host.Scene);
        host.Scene.Require("world_monitor").RequireComponent<DeathCounter>().CountDeath();
        // Nine frames pass between two calls of AfterFrame, so the watch must count the host's
        // frames and not its own calls: 1 + 9 + 5 = 15.
        host.RunFrames(9);
        watch.AfterFrame(host.Scene);

        host.Scene.RequestReload();
        host.RunFrames(5);
        watch.AfterFrame(host.Scene);
        // One death on either side of the reload: the new scene's counter has seen one, the watch
        // must say 2.
        host.Scene.Require("world_monitor").RequireComponent<DeathCounter>().CountDeath();

        Assert.Equal((2, 15L), (watch.Deaths, watch.Frames));
        Assert.Equal(15 / 60.0, watch.GameSeconds, 1e-4);
    }

    [Fact]
    public void The_furthest_stage_of_each_game_hour_is_the_hour_s_own_counted_in_frames()
    {
        using var host = TestGame.Start(_data.Path);
        // One frame a second: an hour is 3600 frames.
        var watch = new RunWatch(framesPerSecond: 1);
        // Writes the stage before each frame, so the watch reads the wanted one after it.
        void play(int frames, int stage)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Record().current_stage = stage;
                host.RunFrames(1);
                watch.AfterFrame(host.Scene);
            }
        }

        // The start-up frame and 3599 more make the first hour; a rebirth sends the second hour back.
        play(3598, 7);
        // Frame 1 + 3598 + 1 = 3600 is the last of the first hour; counted one frame late, the 9
        // would land in the second.
        play(1, 9);
        play(50, 2);
        // The second hour peaks for a single frame and then falls to 3, so its entry must be the
        // highest stage seen, not the last.
        play(1, 5);
        play(10, 3);

        Assert.Equal([9, 5], watch.FurthestStageByHour);
        Assert.Equal(9, watch.MaxStageReached);
    }
}
