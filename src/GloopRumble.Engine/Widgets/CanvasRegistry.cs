namespace GloopRumble.Engine;

/// <summary>
/// The enabled canvases of a scene in drawing order, bottom first: by sorting layer, then sorting
/// order, then the order in which they first registered (scene load registers them in tree order, so
/// a later canvas in the tree draws above an earlier one). The renderer walks it upwards and the
/// pointer downwards; the order is rebuilt only after a change, never per frame.
/// </summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = [];
    private long _nextSequence;
    private bool _unsorted;

    public int Count => _canvases.Count;

    /// <summary>The canvas at a place in the drawing order, 0 being the bottom.</summary>
    public Canvas this[int index]
    {
        get
        {
            if (_unsorted)
            {
                Sort();
            }
            return _canvases[index];
        }
    }

    internal void Add(Canvas canvas)
    {
        if (canvas.Sequence < 0)
        {
            canvas.Sequence = _nextSequence++;
        }
        _canvases.Add(canvas);
        _unsorted = true;
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void OrderChanged() => _unsorted = true;

    // Insertion sort: a handful of canvases, mostly in order already, and no allocation.
    private void Sort()
    {
        _unsorted = false;
        for (var i = 1; i < _canvases.Count; i++)
        {
            var moving = _canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAbove(_canvases[j], moving))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = moving;
        }
    }

    private static bool DrawsAbove(Canvas a, Canvas b)
    {
        if (a.SortingLayerIndex != b.SortingLayerIndex)
        {
            return a.SortingLayerIndex > b.SortingLayerIndex;
        }
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder > b.SortingOrder;
        }
        return a.Sequence > b.Sequence;
    }
}
