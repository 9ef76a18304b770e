using GloopRumble.Platform.Settings;

namespace GloopRumble.Ui;

/// <summary>The most frames a second the window draws while it is in front.</summary>
public enum FrameRateCap
{
    Thirty,
    Sixty,
    /// <summary>As many as the display shows.</summary>
    Display,
}

/// <summary>
/// The settings' "max_fps", kept in the settings store as "30", "60" (the default) or "display". A value
/// the game does not know is named in the log once and the default holds. The game's own time never
/// depends on it: only how often the window draws does.
/// </summary>
public static class FrameRateSetting
{
    public const string Key = "max_fps";

    private static readonly string[] Values = ["30", "60", "display"];

    public static FrameRateCap Read(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.GetString(Key) is not { } kept)
        {
            return FrameRateCap.Sixty;
        }
        var index = Array.IndexOf(Values, kept.Trim().ToLowerInvariant());
        if (index >= 0)
        {
            return (FrameRateCap)index;
        }
        settings.Refuse(Key, "\"30\", \"60\" or \"display\"");
        return FrameRateCap.Sixty;
    }

    public static void Keep(ISettingsStore settings, FrameRateCap cap)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetString(Key, Values[(int)cap]);
    }

    /// <summary>The choice a press of the settings' button moves on to: 30, 60, the display's, 30 again.</summary>
    public static FrameRateCap Next(FrameRateCap cap) => (FrameRateCap)(((int)cap + 1) % Values.Length);
}
