using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Settings;

namespace GloopRumble.Ui;

/// <summary>
/// The settings' switches as the settings store keeps them, on "world_monitor": "music" and
/// "sound_effects" (true while on), "autoplay_mode" ("forward" or "switch_direction") and
/// "autoplay_on_start" (true to start every scene load walking, once auto-play is unlocked). Every scene
/// load (a start, a rebirth, a deleted save) begins with them as the player left them, so a muted game
/// stays muted. A switch never kept is on and the mode is forward; a value of the wrong kind, or a mode
/// the game does not know, is named in the log once and the default holds.
/// </summary>
public sealed class SavedSwitches : Component
{
    public const string MusicKey = "music";
    public const string EffectsKey = "sound_effects";
    public const string AutoplayModeKey = "autoplay_mode";
    public const string AutoplayOnStartKey = "autoplay_on_start";

    /// <summary>
    /// The switches as they stand in <paramref name="settings"/>, copied into a store of their own: what
    /// a game played on the side (the forecast) starts with, and changes without touching the player's.
    /// </summary>
    public static MemorySettingsStore Copy(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var copy = new MemorySettingsStore();
        foreach (var key in (ReadOnlySpan<string>)[MusicKey, EffectsKey, AutoplayOnStartKey])
        {
            if (settings.GetBool(key) is { } on)
            {
                copy.SetBool(key, on);
            }
        }
        if (settings.GetString(AutoplayModeKey) is { } mode)
        {
            copy.SetString(AutoplayModeKey, mode);
        }
        return copy;
    }

    protected override void Awake()
    {
        Music.Mute = Settings.GetBool(MusicKey) == false;
        Effects.Mute = Settings.GetBool(EffectsKey) == false;
        if (Settings.GetString(AutoplayModeKey) is { } kept)
        {
            Scene.Require(SceneNames.Character).RequireComponent<character_control>().autoplay_mode = ModeNamed(kept);
        }
    }

    /// <summary>The music: the looping source on the camera.</summary>
    public AudioSource Music => Scene.Require(Camera.MainCameraName).RequireComponent<AudioSource>();

    /// <summary>The sound effects: every one-shot of the game plays through this source.</summary>
    public AudioSource Effects => Scene.Require(SceneNames.WorldMonitor).RequireComponent<AudioSource>();

    public void KeepMusic(bool on) => Settings.SetBool(MusicKey, on);

    public void KeepEffects(bool on) => Settings.SetBool(EffectsKey, on);

    public void KeepAutoplayMode(autoplay_type mode) => Settings.SetString(AutoplayModeKey, mode.ToString());

    /// <summary>Whether every scene load starts with auto-play on, once it is unlocked; off unless the player turned it on.</summary>
    public bool AutoplayOnStart => Settings.GetBool(AutoplayOnStartKey) == true;

    public void KeepAutoplayOnStart(bool on) => Settings.SetBool(AutoplayOnStartKey, on);

    private autoplay_type ModeNamed(string kept)
    {
        foreach (var mode in Enum.GetValues<autoplay_type>())
        {
            if (kept == mode.ToString())
            {
                return mode;
            }
        }
        // Named once for the run, not at every scene load.
        Settings.Refuse(AutoplayModeKey, $"\"{autoplay_type.forward}\" or \"{autoplay_type.switch_direction}\"");
        return autoplay_type.forward;
    }

    private ISettingsStore Settings => GameServices.Of(Scene).Settings;
}
