using GloopRumble.Art.Sound;
using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>The music on the camera's looping audio source, playing from the moment the scene starts.</summary>
internal static class SoundSetup
{
    public static void Build(Scene scene, GameSounds sounds)
    {
        var music = scene.Require(Camera.MainCameraName).RequireComponent<AudioSource>();
        music.Clip = sounds.Music;
        music.PlayOnAwake = true;
    }
}
