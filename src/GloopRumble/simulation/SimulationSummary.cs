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
    int MaxStageReached,
    int Rebirths,
    double Souls)
{
    /// <summary>
    /// The summary of a scene after a run of the given length, read from the live progress record, with
    /// the purchases the run made and the furthest stage it reached. Rebirths are whole ones: the record
    /// counts each rebirth's two halves, around the rebirth shop.
    /// </summary>
    public static SimulationSummary Of(Scene scene, RunWatch run, double wallSeconds, int purchases)
    {
        var world = scene.Require(SceneNames.WorldMonitor);
        var record = world.RequireComponent<save_load_game>().progress_data;
        return new(
            run.GameSeconds,
            wallSeconds,
            run.Frames,
            record.current_stage,
            record.current_substage,
            record.current_zone,
            record.gold_numeric_value,
            record.monster_killed,
            record.bosses_killed,
            run.Deaths,
            purchases,
            run.MaxStageReached,
            (int)(record.total_rebirths / 2),
            record.rebirth_souls);
    }
}
