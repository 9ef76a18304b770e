using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Simulation;

/// <summary>
/// What a simulated run has done over every reload: a rebirth builds a new scene whose clock starts
/// again and sends the run back, while the frames played, the game time and the furthest stage (stages
/// count on across zones) go on.
/// </summary>
public sealed class RunWatch
{
    private Scene? _scene;
    private save_load_game _save_store = null!;
    private long _framesBefore;
    private double _secondsBefore;

    public int MaxStageReached { get; private set; }

    /// <summary>Frames played, in every scene the run has had.</summary>
    public long Frames => _framesBefore + (_scene?.Clock.FrameCount ?? 0);

    /// <summary>Game seconds played, in every scene the run has had.</summary>
    public double GameSeconds => _secondsBefore + (_scene?.Clock.TimeSinceLoad ?? 0);

    /// <summary>Call after each frame.</summary>
    public void AfterFrame(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            if (_scene is not null)
            {
                (_framesBefore, _secondsBefore) = (Frames, GameSeconds);
            }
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
