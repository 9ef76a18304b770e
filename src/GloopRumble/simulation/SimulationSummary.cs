using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>What a headless simulation prints when it ends: how far the run got and what the player did, in numbers.</summary>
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
    IReadOnlyList<int> FurthestStageByHour,
    int Rebirths,
    double Souls,
    int PetSummons,
    int GemPurchases,
    double SoulsSpent,
    double OfflineGold,
    int AdvertsWatched)
{
    /// <summary>
    /// The summary of a scene after a run of the given length, read from the live progress record, with
    /// what the player did (nothing, for a run that only closed what opened by itself) and the
    /// furthest stages it reached. Rebirths are whole ones: the record counts each rebirth's two
    /// halves, around the rebirth shop.
    /// </summary>
    public static SimulationSummary Of(Scene scene, RunWatch run, double wallSeconds, PlayerTally? player)
    {
        var world = scene.Require(SceneNames.WorldMonitor);
        var record = world.RequireComponent<save_load_game>().progress_data;
        player ??= new PlayerTally();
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
            player.Purchases,
            run.MaxStageReached,
            [.. run.FurthestStageByHour],
            (int)(record.total_rebirths / 2),
            record.rebirth_souls,
            player.PetSummons,
            player.GemPurchases,
            player.SoulsSpent,
            player.OfflineGold,
            player.AdvertsWatched);
    }
}
