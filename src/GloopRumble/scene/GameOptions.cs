namespace GloopRumble.SceneTree;

/// <summary>How a run is started: the choices a player makes in settings.json or on the command line.</summary>
public sealed record GameOptions
{
    /// <summary>Turns auto-play on at start-up, even while it is still locked (simulations and soak runs).</summary>
    public bool Autoplay { get; init; }

    /// <summary>"english" or "spanish".</summary>
    public string Language { get; init; } = "english";

    /// <summary>The time server's address, its path ending "/gloop_rumble/time.php"; null when the run has none.</summary>
    public Uri? TimeServer { get; init; }
}
