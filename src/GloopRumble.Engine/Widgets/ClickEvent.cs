namespace GloopRumble.Engine;

/// <summary>
/// The listeners of a button's click, called in the order they were added. Adding or removing during
/// a click takes effect from the next one.
/// </summary>
public sealed class ClickEvent
{
    // Replaced, never changed in place, so a click walks a list that cannot shift under it.
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    internal Action[] Listeners => _listeners;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the first registration of this listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }
        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = [];
}
