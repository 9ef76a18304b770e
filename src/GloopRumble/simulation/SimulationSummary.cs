using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>What a headless simulation prints when it ends: how far the run got, in numbers.</summary>
public sealed record SimulationSummary(
    double GameSeconds,
    double WallSeconds,
    long Frames,
    int Stage,
    int Substage,
    int Zone,
    double Gold,
    double Kills,
    double Bosses,
    double Deaths,
    int Purchases,
    int MaxStageReached)
{
    /// <summary>
    /// The summary of a scene after a run of the given length, read from the live progress record, with
    /// the purchases the run made and the furthest stage it reached.
    /// </summary>
    public static SimulationSummary Of(Scene scene, double wallSeconds, int purchases, int maxStageReached)
    {
        var world = scene.Require(SceneNames.WorldMonitor);
        var record = world.RequireComponent<save_load_game>().progress_data;
        return new(
            scene.Clock.TimeSinceLoad,
            wallSeconds,
            scene.Clock.FrameCount,
            record.current_stage,
            record.current_substage,
            record.current_zone,
            record.gold_numeric_value,
            record.monster_killed,
            record.bosses_killed,
            world.RequireComponent<DeathCounter>().Deaths,
            purchases,
            maxStageReached);
    }
}
