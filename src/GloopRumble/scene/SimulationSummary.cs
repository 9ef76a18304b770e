using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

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
    double Deaths)
{
    /// <summary>The summary of a scene after a run of the given length.</summary>
    public static SimulationSummary Of(Scene scene, double wallSeconds) =>
        new(scene.Clock.TimeSinceLoad, wallSeconds, scene.Clock.FrameCount, 1, 1, 1, 0, 0, 0, 0);
}
