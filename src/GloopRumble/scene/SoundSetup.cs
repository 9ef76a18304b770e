using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// The music on the camera's looping audio source, playing from the moment the scene starts, and the
/// switches that mute it and the sound effects as the player left them.
/// </summary>
internal static class SoundSetup
{
    public static void Build(Scene scene, GameSounds sounds)
    {
        var music = scene.Require(Camera.MainCameraName).RequireComponent<AudioSource>();
        music.Clip = sounds.Music;
        music.PlayOnAwake = true;
        scene.Require(SceneNames.WorldMonitor).AddComponent<SavedSwitches>();
    }
}
