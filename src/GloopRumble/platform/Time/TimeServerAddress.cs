using GloopRumble.Platform.Settings;

namespace GloopRumble.Platform.Time;

/// <summary>
/// Where the time server is: the setting "time_server", an absolute http or https address whose
/// path ends "/gloop_rumble/time.php". Anything else is refused with the reason, so the game never
/// sends its request somewhere the player did not mean.
/// </summary>
public static class TimeServerAddress
{
    public const string SettingKey = "time_server";

    public const string PathEnding = "/gloop_rumble/time.php";

    /// <summary>The address the settings name, or null with <paramref name="problem"/> saying why there is none.</summary>
    public static Uri? Read(ISettingsStore settings, out string problem)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var text = settings.GetString(SettingKey);
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = $"no time server is set (the setting \"{SettingKey}\")";
            return null;
        }
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            || !address.AbsolutePath.EndsWith(PathEnding, StringComparison.Ordinal))
        {
            problem = $"the setting \"{SettingKey}\" must be an http or https address ending \"{PathEnding}\", not \"{text}\"";
            return null;
        }
        problem = "";
        return address;
    }
}
