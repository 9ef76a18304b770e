using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A window onto content larger than itself. The viewport clips (it is given a <see cref="RectMask"/>);
/// the content, a widget inside it, moves when the pointer drags it or the wheel turns over it, and
/// never so far that the viewport shows past the content's edges. Content no larger than the viewport
/// along an axis does not move along it.
/// </summary>
public sealed class ScrollView : Component
{
    private RectLayout? _viewport;

    public RectLayout? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (value is not null && value.GetComponent<RectMask>() is null)
            {
                value.Owner.AddComponent<RectMask>();
            }
        }
    }

    /// <summary>The moving widget; swap it to show another page in the same view.</summary>
    public RectLayout? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Pixels moved per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>
    /// Moves the content by up to <paramref name="screenDelta"/> pixels of the screen (positive y moves
    /// it down, showing what is above), stopping at its edges.
    /// </summary>
    public void ScrollBy(Vector2 screenDelta)
    {
        if (_viewport is null || Content is null)
        {
            return;
        }
        var view = _viewport.Rect;
        var content = Content.Rect;
        var dx = Horizontal ? Clamp(screenDelta.X, content.Min.X, content.Max.X, view.Min.X, view.Max.X) : 0f;
        var dy = Vertical ? Clamp(screenDelta.Y, content.Min.Y, content.Max.Y, view.Min.Y, view.Max.Y) : 0f;
        if (dx == 0f && dy == 0f)
        {
            return;
        }
        // The content's position is in its parent's pixels, which may be scaled on the screen.
        var parentScale = Content.Owner.Parent?.GetComponent<RectLayout>()?.Scale ?? Vector2.One;
        if (parentScale.X == 0f || parentScale.Y == 0f)
        {
            return;
        }
        Content.AnchoredPosition += new Vector2(dx / parentScale.X, dy / parentScale.Y);
    }

    /// <summary>Turns the wheel over the view: up (positive) shows what is above, or to the left.</summary>
    public void Wheel(float notches)
    {
        var step = notches * WheelStep;
        ScrollBy(Vertical ? new Vector2(0f, step) : new Vector2(step, 0f));
    }

    internal bool CanScroll => Vertical || Horizontal;

    private static float Clamp(float delta, float contentStart, float contentEnd, float viewStart, float viewEnd)
    {
        if (contentEnd - contentStart <= viewEnd - viewStart)
        {
            return 0f;
        }
        // The content's start may not pass below the view's start, nor its end above the view's end.
        return Math.Clamp(delta, viewEnd - contentEnd, viewStart - contentStart);
    }
}
