namespace GloopRumble.Platform.Adverts;

/// <summary>A run with no advert service: nothing is ever ready, and asking to show one is an error event.</summary>
public sealed class NoAdvertService : IAdvertService
{
    public const string Reason = "no advert service in this run";

    private readonly List<IAdvertListener> _listeners = [];

    public void Initialize(string gameId, bool testMode)
    {
    }

    public void AddListener(IAdvertListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(IAdvertListener listener) => _listeners.Remove(listener);

    public bool IsReady(string placementId) => false;

    public void Show(string placementId)
    {
        foreach (var listener in _listeners.ToArray())
        {
            listener.OnAdvertError(Reason);
        }
    }
}
