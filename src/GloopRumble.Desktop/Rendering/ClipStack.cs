using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Nested clipping rectangles in virtual-screen pixels: what is drawn shows only inside all of them.
/// Raylib's scissor does not nest, so the stack keeps their intersection and sets that, in the
/// frame's own pixels.
/// </summary>
internal sealed class ClipStack
{
    private readonly List<Bounds> _stack = [];

    /// <summary>The frame's pixels per virtual pixel: the scissor works in the former.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>The area drawing may reach now: the innermost clip, or the whole screen.</summary>
    public Bounds Current => _stack.Count == 0 ? VirtualScreen.Bounds : _stack[^1];

    public bool IsEmpty => Current.Size.X <= 0f || Current.Size.Y <= 0f;

    public void Push(Bounds rect)
    {
        var current = Current;
        var min = System.Numerics.Vector2.Max(current.Min, rect.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(current.Max, rect.Max));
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
        if (_stack.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        var clip = _stack[^1];
        clip = new Bounds(clip.Min * Density, clip.Max * Density);
        var x = (int)MathF.Floor(clip.Min.X);
        var y = (int)MathF.Floor(clip.Min.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.Max.X) - x), Math.Max(0, (int)MathF.Ceiling(clip.Max.Y) - y));
    }
}
