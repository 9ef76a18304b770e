using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.History;
using GloopRumble.World;

namespace GloopRumble.History;

/// <summary>
/// On "world_monitor": once a game minute, and when the game goes to the background, adds a sample of
/// where the game stands to the progress history beside the save. Play time runs on from the last
/// sample of the history, across rebirths and sessions; gold per minute is the gold earned since the
/// sample before.
/// </summary>
public sealed class ProgressRecorder : Component
{
    public const double SampleSeconds = 60;

    private ProgressHistory _history = null!;
    private save_load_game _saveStore = null!;
    private world_script _world = null!;
    private gold _wallet = null!;
    private double _playedBefore;
    private double _lastSampleAt;
    private double _earnedAtLastSample;

    /// <summary>The history this game writes to.</summary>
    public ProgressHistory History => _history;

    protected override void Awake()
    {
        _history = GameServices.Of(Scene).History;
        _saveStore = Owner.RequireComponent<save_load_game>();
        _world = Owner.RequireComponent<world_script>();
        _wallet = Scene.Require(SceneNames.GoldValue).RequireComponent<gold>();
    }

    // After the save store's start-up, which decides whose history lies beside the save.
    protected override void Start()
    {
        _history.Open(Scene.App.DataFolder, Log.Warning, GameServices.Of(Scene).Files);
        _playedBefore = _history.LatestGameSeconds ?? 0;
    }

    protected override void Update()
    {
        if (Clock.TimeSinceLoad - _lastSampleAt >= SampleSeconds)
        {
            RecordSample();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Clock.TimeSinceLoad - _lastSampleAt >= 1)
        {
            RecordSample();
        }
    }

    /// <summary>Adds the sample of this moment to the history.</summary>
    public void RecordSample()
    {
        if (_saveStore.StoppedForNewerSave)
        {
            return; // the history beside it is the newer game's
        }
        var now = Clock.TimeSinceLoad;
        var minutes = (now - _lastSampleAt) / 60;
        var earned = _wallet.GoldEarned;
        var record = _saveStore.progress_data;
        var sample = new ProgressSample(
            _playedBefore + now,
            _world.ServerNow(),
            record.current_stage,
            record.current_substage,
            record.current_zone,
            record.gold_numeric_value,
            minutes > 0 ? Finite.Clamp((earned - _earnedAtLastSample) / minutes) : 0,
            record.monster_killed,
            record.rebirth_souls,
            record.total_rebirths);
        _lastSampleAt = now;
        _earnedAtLastSample = earned;
        _history.Append(sample);
    }
}
