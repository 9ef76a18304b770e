using GloopRumble.Platform;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Core;

/// <summary>
/// The saves of play's progress (a kill, a gate passed, a purchase), coalesced where the run asks it
/// (<see cref="GameServices.CoalescedSaves"/>: a simulation, where they come thousands of times a wall
/// second): written at once when the last write is that long ago, otherwise marked and written by the
/// frames just after it (the clock read every 32), by any other save or by the scene going away. So a kill -9 loses at most that
/// much of the run, and every write is the same whole, atomic save as ever.
/// </summary>
public sealed partial class save_load_game
{
    private const int FramesBetweenClockReads = 32;

    private long _lastWrite = long.MinValue;
    private int _framesWaited;
    private bool _savePending;
    private bool _coalescingFound;
    private SaveCoalescing? _coalescing;

    /// <summary>A save of play's progress: <see cref="save_game"/>, or soon after where saves are coalesced.</summary>
    public void SaveProgress()
    {
        if (WriteIsDue())
        {
            save_game();
            return;
        }
        _savePending = true;
    }

    protected override void Update()
    {
        // The wall clock is read every few frames only: a read can cost as much as the rest of a frame.
        if (_savePending && ++_framesWaited % FramesBetweenClockReads == 0 && WriteIsDue())
        {
            save_game();
        }
    }

    protected override void OnDestroy()
    {
        if (_savePending)
        {
            save_game();
        }
    }

    private bool WriteIsDue() =>
        Coalescing is not { } coalescing
        || _lastWrite == long.MinValue
        || coalescing.WallClock.GetElapsedTime(_lastWrite) >= coalescing.Every;

    // Any save writes the live record, the kill's that waited included.
    private void NoteWrite()
    {
        _savePending = false;
        if (Coalescing is { } coalescing)
        {
            _lastWrite = coalescing.WallClock.GetTimestamp();
        }
    }

    // Asked every frame, so looked up once.
    private SaveCoalescing? Coalescing => _coalescingFound ? _coalescing : FindCoalescing();

    private SaveCoalescing? FindCoalescing()
    {
        _coalescing = GameServices.Of(Scene).CoalescedSaves;
        _coalescingFound = true;
        return _coalescing;
    }
}
