namespace GloopRumble.Engine;

/// <summary>
/// The scene's time, unscaled: time since the scene loaded, the frame's length and the fixed step.
/// Inside a fixed step <see cref="DeltaTime"/> is the step's length, so timers read one property.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private bool _inFixedStep;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; } = DefaultFixedDeltaTime;

    /// <summary>How many fixed steps one frame may run to catch up before the rest is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; } = 13;

    /// <summary>Length of the current frame, or of the fixed step while one runs.</summary>
    public float DeltaTime => _inFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    /// <summary>Seconds since the scene loaded, at the start of the current frame.</summary>
    public double TimeSinceLoad { get; private set; }

    /// <summary>Frames run since the scene loaded.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps run since the scene loaded.</summary>
    public long FixedStepCount { get; private set; }

    internal void Advance(float frameDelta)
    {
        FrameDeltaTime = frameDelta;
        TimeSinceLoad += frameDelta;
        FrameCount++;
    }

    internal void BeginFixedStep() => _inFixedStep = true;

    internal void EndFixedStep()
    {
        _inFixedStep = false;
        FixedStepCount++;
    }
}
