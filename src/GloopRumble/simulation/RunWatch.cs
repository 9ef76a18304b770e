using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// What a simulated run has done over every reload: a rebirth builds a new scene whose clock and death
/// count start again and sends the run back, while the frames played, the game time, the deaths and
/// the furthest stage (stages count on across zones) go on.
/// </summary>
public sealed class RunWatch
{
    private Scene? _scene;
    private save_load_game _save_store = null!;
    private DeathCounter _deaths = null!;
    private long _framesBefore;
    private double _secondsBefore;
    private int _deathsBefore;

    public int MaxStageReached { get; private set; }

    /// <summary>Frames played, in every scene the run has had.</summary>
    public long Frames => _framesBefore + (_scene?.Clock.FrameCount ?? 0);

    /// <summary>Game seconds played, in every scene the run has had.</summary>
    public double GameSeconds => _secondsBefore + (_scene?.Clock.TimeSinceLoad ?? 0);

    /// <summary>Deaths, in every scene the run has had.</summary>
    public int Deaths => _deathsBefore + (_scene is null ? 0 : _deaths.Deaths);

    /// <summary>Call after each frame.</summary>
    public void AfterFrame(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            if (_scene is not null)
            {
                (_framesBefore, _secondsBefore, _deathsBefore) = (Frames, GameSeconds, Deaths);
            }
            _scene = scene;
            var world = scene.Require(SceneNames.WorldMonitor);
            _save_store = world.RequireComponent<save_load_game>();
            _deaths = world.RequireComponent<DeathCounter>();
        }
        var stage = _save_store.progress_data.current_stage;
        if (stage > MaxStageReached)
        {
            MaxStageReached = stage;
        }
    }
}
