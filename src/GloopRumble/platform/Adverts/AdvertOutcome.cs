namespace GloopRumble.Platform.Adverts;

/// <summary>How every simulated advert ends, for trying each path by hand.</summary>
public enum AdvertOutcome
{
    /// <summary>Watched to the end, unless the player skips.</summary>
    Finish,

    /// <summary>Reported as skipped when it ends.</summary>
    Skip,

    /// <summary>Reported as failed when it ends.</summary>
    Fail,

    /// <summary>Never loads: the service reports an error instead of ready.</summary>
    Error,
}
