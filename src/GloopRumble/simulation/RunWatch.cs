using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Simulation;

/// <summary>
/// What a simulated run has done over every reload: a rebirth builds a new scene whose clock and death
/// count start again and sends the run back, while the frames played, the game time, the deaths and
/// the furthest stage (stages count on across zones), overall and in each game hour, go on.
/// </summary>
public sealed class RunWatch
{
    private Scene? _scene;
    private save_load_game _saveStore = null!;
    private DeathCounter _deaths = null!;
    private long _framesBefore;
    private double _secondsBefore;
    private int _deathsBefore;

    private readonly List<int> _furthestByHour = [];
    private readonly long _framesPerHour;

    /// <param name="framesPerSecond">The run's frame rate, which is fixed.</param>
    public RunWatch(int framesPerSecond = 60) => _framesPerHour = framesPerSecond * 3600L;

    public int MaxStageReached { get; private set; }

    /// <summary>The furthest stage the run stood on in each game hour begun, the first hour first.</summary>
    public IReadOnlyList<int> FurthestStageByHour => _furthestByHour;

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
            _saveStore = world.RequireComponent<save_load_game>();
            _deaths = world.RequireComponent<DeathCounter>();
        }
        var stage = _saveStore.progress_data.current_stage;
        if (stage > MaxStageReached)
        {
            MaxStageReached = stage;
        }
        // Counted in frames, which are exact: the frame that ends on the hour still belongs to it.
        var hour = (int)(Math.Max(0, Frames - 1) / _framesPerHour);
        while (_furthestByHour.Count <= hour)
        {
            _furthestByHour.Add(0);
        }
        if (stage > _furthestByHour[hour])
        {
            _furthestByHour[hour] = stage;
        }
    }
}
