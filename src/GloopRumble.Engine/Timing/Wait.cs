namespace GloopRumble.Engine;

/// <summary>What a routine can yield besides <c>null</c> (one frame).</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume after this many seconds of scene time.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

    /// <summary>Resume, on the main thread between frames, once the task has finished (whatever its outcome).</summary>
    public static Wait ForTask(Task task) => new WaitTask(task);
}

internal sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

internal sealed class WaitTask(Task task) : Wait
{
    public Task Task { get; } = task;
}
