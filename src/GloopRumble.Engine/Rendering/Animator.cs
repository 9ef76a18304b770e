namespace GloopRumble.Engine;

/// <summary>
/// The animation state of an object: named switches the game sets (such as "is_running") and a clock
/// the renderer reads to move the picture procedurally (a bob while idle, a squash while walking).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    /// <summary>How fast <see cref="Time"/> runs; 0 freezes the animation.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds of animation run while the object was active, times <see cref="Speed"/>.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds of animation since a switch last changed, for easing from one pose into the next.</summary>
    public float TimeSinceChange { get; private set; }

    /// <summary>An unset switch reads false.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    public void SetBool(string name, bool value)
    {
        if (GetBool(name) == value)
        {
            return;
        }
        _bools[name] = value;
        TimeSinceChange = 0f;
    }

    protected internal override void Update()
    {
        var step = Clock.DeltaTime * Speed;
        Time += step;
        TimeSinceChange += step;
    }
}
