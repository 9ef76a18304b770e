using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;

namespace GloopRumble.Simulation;

/// <summary>
/// The furthest stage a simulated run has stood on (stages count on across zones), over every reload:
/// a rebirth sends the run back, the furthest stage stays.
/// </summary>
public sealed class StageWatch
{
    private Scene? _scene;
    private save_load_game _save_store = null!;

    public int MaxStageReached { get; private set; }

    /// <summary>Call after each frame.</summary>
    public void AfterFrame(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _save_store = scene.Require(SceneNames.WorldMonitor).RequireComponent<save_load_game>();
        }
        var stage = _save_store.progress_data.current_stage;
        if (stage > MaxStageReached)
        {
            MaxStageReached = stage;
        }
    }
}
