using GloopRumble.Platform;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Core;

/// <summary>
/// The kill's save, coalesced where the run asks it (<see cref="GameServices.CoalescedSaves"/>: a
/// simulation, where kills come thousands of times a wall second): written at once when the last write
/// is that long ago, otherwise marked and written by the first frame after it, by any other save or by
/// the scene going away. So a kill -9 loses at most that much of the run, and every write is the same
/// whole, atomic save as ever.
/// </summary>
public sealed partial class save_load_game
{
    private long _lastWrite = long.MinValue;
    private bool _killSavePending;

    /// <summary>The kill's save: <see cref="save_game"/>, or soon after where saves are coalesced.</summary>
    public void SaveKill()
    {
        if (WriteIsDue())
        {
            save_game();
            return;
        }
        _killSavePending = true;
    }

    protected override void Update()
    {
        if (_killSavePending && WriteIsDue())
        {
            save_game();
        }
    }

    protected override void OnDestroy()
    {
        if (_killSavePending)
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
        _killSavePending = false;
        if (Coalescing is { } coalescing)
        {
            _lastWrite = coalescing.WallClock.GetTimestamp();
        }
    }

    private SaveCoalescing? Coalescing => GameServices.Of(Scene).CoalescedSaves;
}
