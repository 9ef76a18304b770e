using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The root of a group of widgets: the objects below it, down to any canvas nested inside, draw and
/// take the pointer together, in the order their sorting layer and order give.
/// </summary>
/// <remarks>
/// A screen canvas covers the virtual screen whatever its own layout says. A world canvas takes its
/// size and pivot from the <see cref="RectLayout"/> on its object; one canvas pixel spans
/// <see cref="Transform.LossyScale"/> world units, with the canvas pivot at the object's position.
/// Rotation does not apply to canvases.
/// </remarks>
public sealed class Canvas : Component
{
    private CanvasMode _mode;
    private string _sortingLayer = SortingLayers.Default;
    private int _sortingOrder;

    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            if (_mode == value)
            {
                return;
            }
            _mode = value;
            GetComponent<RectLayout>()?.MarkChanged();
        }
    }

    /// <summary>One of <see cref="SortingLayers"/>; an unknown name is logged and sorts as "Default".</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            if (_sortingLayer == value)
            {
                return;
            }
            if (!SortingLayers.IsKnown(value))
            {
                Log.Warning($"Canvas \"{Owner.Path}\": unknown sorting layer \"{value}\", drawn as \"{SortingLayers.Default}\"");
            }
            _sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
            Scene.Canvases.OrderChanged();
        }
    }

    /// <summary>Higher orders draw above lower ones on the same layer.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
            {
                return;
            }
            _sortingOrder = value;
            Scene.Canvases.OrderChanged();
        }
    }

    internal int SortingLayerIndex { get; private set; }

    /// <summary>When the canvas first registered; breaks ties between equal layers and orders.</summary>
    internal long Sequence { get; set; } = -1;

    /// <summary>A point in the canvas's own pixels (y down, pivot at the origin) in world units (y up).</summary>
    public Vector2 CanvasToWorld(Vector2 canvasPoint)
    {
        var scale = Transform.LossyScale;
        return Transform.Position + new Vector2(canvasPoint.X * scale.X, -canvasPoint.Y * scale.Y);
    }

    public Vector2 WorldToCanvas(Vector2 worldPoint)
    {
        var scale = Transform.LossyScale;
        var offset = worldPoint - Transform.Position;
        return new Vector2(
            scale.X == 0f ? 0f : offset.X / scale.X,
            scale.Y == 0f ? 0f : -offset.Y / scale.Y);
    }

    protected internal override void Awake() => GetComponent<RectLayout>()?.MarkChanged();

    protected internal override void OnEnable() => Scene.Canvases.Add(this);

    protected internal override void OnDisable() => Scene.Canvases.Remove(this);
}
