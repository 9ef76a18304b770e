namespace GloopRumble.Platform.Adverts;

/// <summary>What the advert service reports, always on the main thread and never inside another report.</summary>
public interface IAdvertListener
{
    /// <summary>An advert for the placement has loaded and can be shown.</summary>
    void OnAdvertReady(string placementId);

    /// <summary>The advert for the placement began to play.</summary>
    void OnAdvertStarted(string placementId);

    /// <summary>The advert for the placement ended: watched to the end, skipped, or broken off.</summary>
    void OnAdvertFinished(string placementId, ShowResult result);

    /// <summary>The service failed (nothing could be loaded, it was never set up…).</summary>
    void OnAdvertError(string message);
}
