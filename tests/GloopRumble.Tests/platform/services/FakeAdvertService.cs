/*
 * Stands in for the advert service by keeping the game's calls in lists and passing events
 * straight to the registered listeners, on the caller's thread and before the Raise method
 * returns.
 */
using GloopRumble.Platform.Adverts;

namespace GloopRumble.Tests.Platform.Services;

/// <summary>An advert service the test drives by hand: it records what the game asks and raises the events it is told to.</summary>
internal sealed class FakeAdvertService : IAdvertService
{
    public List<IAdvertListener> Listeners { get; } = [];

    public List<string> Shown { get; } = [];

    public (string GameId, bool TestMode)? Initialized { get; private set; }

    public bool Ready { get; set; }

    public void Initialize(string gameId, bool testMode) => Initialized = (gameId, testMode);

    public void AddListener(IAdvertListener listener) => Listeners.Add(listener);

    public void RemoveListener(IAdvertListener listener) => Listeners.Remove(listener);

    /// <summary>
    /// One flag answers for every placement id, and Show does not clear it.
    /// </summary>
    public bool IsReady(string placementId) => Ready;

    public void Show(string placementId) => Shown.Add(placementId);

    public void RaiseReady(string placementId)
    {
        // Set before the listeners run, so one that asks IsReady inside its callback gets true.
        Ready = true;
        // Looping over a copy lets a listener remove itself during the callback without breaking
        // the enumeration.
        foreach (var listener in Listeners.ToArray())
        {
            listener.OnAdvertReady(placementId);
        }
    }

    public void RaiseFinished(string placementId, ShowResult result)
    {
        foreach (var listener in Listeners.ToArray())
        {
            listener.OnAdvertFinished(placementId, result);
        }
    }

    public void RaiseError(string message)
    {
        foreach (var listener in Listeners.ToArray())
        {
            listener.OnAdvertError(message);
        }
    }
}
