using System.Collections;

namespace GloopRumble.Engine;

/// <summary>
/// The routines and delayed calls of one scene. Both resume on the main thread once per frame, after
/// the updates. A routine stops when its object is deactivated or destroyed; a delayed call keeps its
/// time until it is cancelled or its object is destroyed.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>
    /// Seconds of slack for comparing summed frame times with a due time, so rounding does not cost
    /// a wait an extra frame.
    /// </summary>
    private const double Tolerance = 1e-9;

    private readonly Scene _scene;
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];

    // Calls that ran or were cancelled, kept to carry the next ones: a pet schedules every attack.
    private readonly Stack<DelayedCall> _spareCalls = [];

    public Scheduler(Scene scene) => _scene = scene;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The caller still gets a routine back, already done, rather than null.
        if (!owner.IsActiveAndEnabled)
        {
            routine.IsDone = true;
            _scene.Log.Warning($"A routine of {owner} was not started: the object is inactive");
            return routine;
        }
        // The routine runs up to its first yield at once, as a plain call would.
        if (Step(routine))
        {
            _routines.Add(routine);
        }
        else
        {
            routine.IsDone = true;
        }
        return routine;
    }

    public void Stop(Routine routine) => routine.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsDone = true;
            }
        }
    }

    public void Invoke(Component owner, Action operation, float delay, float rate)
    {
        var call = _spareCalls.TryPop(out var spare) ? spare : new DelayedCall();
        call.Begin(owner, operation, _scene.Clock.TimeSinceLoad + Math.Max(0f, delay), rate);
        _calls.Add(call);
    }

    /// <summary>
    /// A null operation matches every call of the owner.
    /// </summary>
    public void Cancel(Component owner, Action? operation)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (operation is null || call.Is(operation)))
            {
                call.Cancelled = true;
            }
        }
    }

    public void CancelAll(Component owner) => Cancel(owner, null);

    public bool IsInvoking(Component owner, Action operation)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && call.Is(operation))
            {
                return true;
            }
        }
        return false;
    }

    public void Tick()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone || !IsDue(routine))
            {
                continue;
            }
            if (!Step(routine))
            {
                routine.IsDone = true;
            }
        }
        _routines.RemoveAll(static r => r.IsDone);

        var callCount = _calls.Count;
        var now = _scene.Clock.TimeSinceLoad;
        for (var i = 0; i < callCount; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || now + Tolerance < call.Due)
            {
                continue;
            }
            if (call.Owner.Owner.IsDestroyed)
            {
                call.Cancelled = true;
                continue;
            }
            if (call.Rate > 0f)
            {
                // One call per frame at most: a rate shorter than the frame does not pile calls up.
                call.Due = Math.Max(call.Due + call.Rate, now + Tolerance);
            }
            else
            {
                call.Cancelled = true;
            }
            _scene.Lifecycle.Guard(call.Owner, call.Operation.Method.Name, static (_, op) => op(), call.Operation);
        }
        DropCancelledCalls();
    }

    /// <summary>Removes the cancelled calls, keeping the others in their order, and keeps them for reuse.</summary>
    private void DropCancelledCalls()
    {
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled)
            {
                call.Release();
                _spareCalls.Push(call);
            }
            else
            {
                _calls[kept++] = call;
            }
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    /// <summary>
    /// Also ends the routine when its owner is inactive, so reactivating the owner does not resume
    /// it.
    /// </summary>
    private bool IsDue(Routine routine)
    {
        if (!routine.Owner.IsActiveAndEnabled)
        {
            routine.IsDone = true;
            return false;
        }
        var clock = _scene.Clock;
        if (clock.FrameCount < routine.ResumeFrame)
        {
            return false;
        }
        if (routine.AwaitedTask is { } task)
        {
            if (!task.IsCompleted)
            {
                return false;
            }
            // Left set, the finished task would cut short a later wait in seconds.
            routine.AwaitedTask = null;
            return true;
        }
        return clock.TimeSinceLoad + Tolerance >= routine.ResumeAt;
    }

    /// <summary>
    /// False means finished or failed; callers mark the routine done either way.
    /// </summary>
    private bool Step(Routine routine)
    {
        try
        {
            return routine.Advance(_scene.Clock.TimeSinceLoad, _scene.Clock.FrameCount);
        }
        catch (Exception exception)
        {
            _scene.Lifecycle.Report(routine.Owner, "routine", exception);
            return false;
        }
    }

    private sealed class DelayedCall
    {
        public Component Owner { get; private set; } = null!;

        public Action Operation { get; private set; } = null!;

        public double Due { get; set; }

        public float Rate { get; private set; }

        public bool Cancelled { get; set; }

        public void Begin(Component owner, Action operation, double due, float rate)
        {
            (Owner, Operation, Due, Rate, Cancelled) = (owner, operation, due, rate, false);
        }

        /// <summary>Lets go of the owner and the operation while the call waits to be reused.</summary>
        public void Release()
        {
            Owner = null!;
            Operation = null!;
        }

        public bool Is(Action other) => Operation.Method == other.Method && Operation.Target == other.Target;
    }
}
