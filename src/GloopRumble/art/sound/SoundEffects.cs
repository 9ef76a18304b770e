using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Art.Sound;

/// <summary>
/// Plays a sound effect where the game's effects come from: the audio source on "world_monitor", whose
/// mute is the settings' effects switch.
/// </summary>
public static class SoundEffects
{
    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0 to 1) over whatever else sounds.</summary>
    public static void Play(Scene scene, AudioClip clip, float volume = 1f) =>
        scene.Require(SceneNames.WorldMonitor).RequireComponent<AudioSource>().PlayOneShot(clip, volume);
}
