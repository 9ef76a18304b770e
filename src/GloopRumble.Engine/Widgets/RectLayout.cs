using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Where a widget sits: a rectangle placed inside its parent's rectangle, in pixels, y down.
/// </summary>
/// <remarks>
/// Anchors are fractions of the parent rectangle, (0, 0) its top-left corner and (1, 1) its bottom
/// right. Where an axis's two anchors meet, <see cref="Size"/> is the widget's size on it; where they
/// are apart, the widget spans the distance between them plus <see cref="Size"/> (0 fills the span,
/// a negative amount leaves a margin). The pivot is a fraction of the widget's own rectangle; the
/// anchored position, which is the object's local position, puts the pivot that many pixels from
/// the anchors' matching point, so a scroll view moves its content by moving that position and
/// setting it back to zero scrolls back to the start. The object's local scale scales the
/// rectangle about its pivot, and everything inside it with it.
/// A widget whose parent has no layout is placed in the whole virtual screen; the layout on a
/// screen canvas is the whole virtual screen.
/// The rectangle is worked out when it is read and only if something it depends on changed;
/// <see cref="Version"/> goes up each time it does.
/// </remarks>
public sealed class RectLayout : Component
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _size = new(100f);
    private bool _changed = true;

    private SceneObject? _parentSeen;
    private RectLayout? _parentLayout;
    private bool _parentKnown;
    private Canvas? _canvas;
    private bool _canvasKnown;
    private long _parentVersionSeen = -1;
    private Vector2 _positionSeen;
    private Vector2 _scaleSeen;

    private Bounds _rect;
    private Vector2 _scale = Vector2.One;
    private Vector2 _unscaledSize;
    private long _version;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The size in pixels, or on an axis where the anchors are apart, what is added to their span.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Set(ref _size, value);
    }

    /// <summary>The pivot's offset from the anchors, in the parent's pixels; the object's local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>
    /// The rectangle in virtual-screen pixels (Min is the top-left corner), scale applied; for a widget on a world canvas, in that
    /// canvas's own pixels (see <see cref="Canvas.CanvasToWorld"/>).
    /// </summary>
    public Bounds Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The scale from this widget's own pixels to the rectangle's: its own and every parent's.</summary>
    public Vector2 Scale
    {
        get
        {
            Refresh();
            return _scale;
        }
    }

    /// <summary>Rises whenever the rectangle or the scale changes, so a reader can cache what it derives.</summary>
    public long Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    /// <summary>Anchors and pivot at one point of the parent, with a fixed size: the usual button or icon.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        Size = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        Size = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
    }

    internal void MarkChanged()
    {
        _changed = true;
        _canvasKnown = false;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            _changed = true;
        }
    }

    private void Refresh()
    {
        if (!_canvasKnown)
        {
            _canvas = Owner.GetComponent<Canvas>();
            _canvasKnown = true;
        }
        if (_canvas is not null)
        {
            RefreshAsCanvas();
            return;
        }

        var parent = Owner.Parent;
        if (!_parentKnown || !ReferenceEquals(parent, _parentSeen))
        {
            _parentSeen = parent;
            _parentLayout = parent?.GetComponent<RectLayout>();
            _parentKnown = true;
            _changed = true;
        }

        Bounds frame;
        Vector2 frameScale;
        Vector2 frameSize;
        long parentVersion;
        if (_parentLayout is { } parentLayout)
        {
            parentLayout.Refresh();
            frame = parentLayout._rect;
            frameScale = parentLayout._scale;
            frameSize = parentLayout._unscaledSize;
            parentVersion = parentLayout._version;
        }
        else
        {
            frame = VirtualScreen.Bounds;
            frameScale = Vector2.One;
            frameSize = frame.Size;
            parentVersion = 0;
        }

        var position = Transform.LocalPosition;
        var localScale = Transform.LocalScale;
        if (!_changed && parentVersion == _parentVersionSeen && position == _positionSeen && localScale == _scaleSeen)
        {
            return;
        }
        _changed = false;
        _parentVersionSeen = parentVersion;
        _positionSeen = position;
        _scaleSeen = localScale;

        // Worked out in the parent's own pixels, then carried to the screen by the parent's scale.
        var spanStart = frameSize * _anchorMin;
        var span = (frameSize * _anchorMax) - spanStart;
        var size = span + _size;
        var pivotPoint = spanStart + (span * _pivot) + position;
        var scaledSize = size * localScale;
        var topLeft = frame.Min + ((pivotPoint - (scaledSize * _pivot)) * frameScale);
        Publish(new Bounds(topLeft, topLeft + (scaledSize * frameScale)), frameScale * localScale, size);
    }

    private void RefreshAsCanvas()
    {
        // Screen canvases ignore the layout's numbers; world canvases are laid out about their pivot.
        if (!_changed)
        {
            return;
        }
        _changed = false;
        if (_canvas!.Mode == CanvasMode.Screen)
        {
            Publish(VirtualScreen.Bounds, Vector2.One, VirtualScreen.Bounds.Size);
        }
        else
        {
            var topLeft = -_size * _pivot;
            Publish(new Bounds(topLeft, topLeft + _size), Vector2.One, _size);
        }
    }

    private void Publish(Bounds rect, Vector2 scale, Vector2 unscaledSize)
    {
        _rect = rect;
        _scale = scale;
        _unscaledSize = unscaledSize;
        _version++;
    }
}
