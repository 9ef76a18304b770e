using System.Numerics;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Nested clipping rectangles in virtual-screen pixels: what is drawn shows only inside all of them,
/// and never outside the virtual screen (in a window, the bars beside it stay black). Raylib's scissor
/// does not nest, so the stack keeps their intersection and sets that, in the target's own pixels.
/// </summary>
internal sealed class ClipStack
{
    private readonly List<Bounds> _stack = [];
    private float _scale = 1f;
    private Vector2 _offset;

    /// <summary>The area drawing may reach now: the innermost clip, or the whole screen.</summary>
    public Bounds Current => _stack.Count == 0 ? VirtualScreen.Bounds : _stack[^1];

    public bool IsEmpty => Current.Size.X <= 0f || Current.Size.Y <= 0f;

    /// <summary>Starts a frame whose virtual pixel (0, 0) lands on <paramref name="offset"/> of the target, <paramref name="scale"/> target pixels a virtual pixel.</summary>
    public void Begin(float scale, Vector2 offset)
    {
        _stack.Clear();
        _scale = scale;
        _offset = offset;
        Apply();
    }

    public void Push(Bounds rect)
    {
        var current = Current;
        var min = Vector2.Max(current.Min, rect.Min);
        var max = Vector2.Max(min, Vector2.Min(current.Max, rect.Max));
        _stack.Add(new Bounds(min, max));
        Apply();
    }

    public void Pop()
    {
        _stack.RemoveAt(_stack.Count - 1);
        Apply();
    }

    private void Apply()
    {
        var clip = Current;
        FrameFigures.Visible = new Rectangle(clip.Min.X, clip.Min.Y, clip.Size.X, clip.Size.Y);
        var min = _offset + (clip.Min * _scale);
        var max = _offset + (clip.Max * _scale);
        var x = (int)MathF.Floor(min.X);
        var y = (int)MathF.Floor(min.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(max.X) - x), Math.Max(0, (int)MathF.Ceiling(max.Y) - y));
    }
}
