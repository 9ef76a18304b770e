namespace GloopRumble.Platform.Adverts;

/// <summary>
/// The rewarded-video advert service. It outlives a scene reload: a play-through registers its
/// listener when the scene loads and removes it before the scene goes. Every event reaches the
/// listeners on the main thread.
/// </summary>
public interface IAdvertService
{
    /// <summary>Sets the service up for the game's identifier; test mode shows test adverts only.</summary>
    void Initialize(string gameId, bool testMode);

    void AddListener(IAdvertListener listener);

    void RemoveListener(IAdvertListener listener);

    /// <summary>Whether an advert for the placement has loaded and can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows an advert for the placement; the outcome comes back as events.</summary>
    void Show(string placementId);
}
