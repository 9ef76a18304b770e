using System.Collections;

namespace GloopRumble.Engine;

/// <summary>A running iterator routine; keep it to stop it early.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _frames.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end, was stopped, or its owner went away.</summary>
    public bool IsDone { get; internal set; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    internal Task? AwaitedTask { get; set; }

    /// <summary>Runs the routine up to its next yield. Returns false when it has finished.</summary>
    internal bool Advance(double now, long frame)
    {
        while (_frames.Count > 0)
        {
            var top = _frames.Peek();
            if (!top.MoveNext())
            {
                _frames.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    ResumeAt = now;
                    ResumeFrame = frame + 1;
                    return true;
                case WaitSeconds wait:
                    ResumeAt = now + wait.Duration;
                    ResumeFrame = frame + 1;
                    return true;
                case WaitTask wait:
                    AwaitedTask = wait.Task;
                    ResumeFrame = frame + 1;
                    return true;
                case IEnumerator nested:
                    _frames.Push(nested);
                    continue;
                default:
                    ResumeAt = now;
                    ResumeFrame = frame + 1;
                    return true;
            }
        }
        return false;
    }
}
