using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// The language the scene speaks, on "world_monitor", made before any other builder writes a text:
/// the one the player switched to during this run, else the setting the run started with.
/// </summary>
internal static class LanguageSetup
{
    public static language Build(Scene scene, string? setting, game_language? switchedTo, Action<game_language> chosen)
    {
        var spoken = scene.Require(SceneNames.WorldMonitor).AddComponent<language>();
        spoken.game_current_language = switchedTo ?? LanguageOf(setting, scene.Log);
        spoken.Chosen = chosen;
        return spoken;
    }

    /// <summary>The player's language setting; anything else is named in the log and plays in English.</summary>
    internal static game_language LanguageOf(string? setting, Log log)
    {
        var name = setting?.Trim() ?? "";
        if (name.Equals(nameof(game_language.spanish), StringComparison.OrdinalIgnoreCase))
        {
            return game_language.spanish;
        }
        if (name.Length > 0 && !name.Equals(nameof(game_language.english), StringComparison.OrdinalIgnoreCase))
        {
            log.Warning($"The language \"{setting}\" is not one the game speaks (english, spanish); playing in English");
        }
        return game_language.english;
    }
}
