/*
 * Drives the real audio output through a scene's life: a frame before the device opens, one-shots,
 * muting, a reload and further updates. No step may log an error, and the log then tells whether a
 * device was found, which decides if the render count is checked too.
 */
using GloopRumble.Desktop.Audio;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

public sealed class RaylibAudioTests
{
    [Fact]
    public void The_game_sounds_or_stays_silent_whether_or_not_the_machine_has_a_sound_device()
    {
        var log = new LogCapture();
        // Both recipes count their calls here, with Interlocked so that the count holds whichever
        // thread renders them.
        var renders = 0;
        var clip = new AudioClip("beep", new SoundRecipe(0.05f, t =>
        {
            Interlocked.Increment(ref renders);
            return 0.1f * MathF.Sin(t * 2000f);
        }));
        var preloaded = new AudioClip("chime", new SoundRecipe(0.05f, t =>
        {
            Interlocked.Increment(ref renders);
            return 0.1f * MathF.Sin(t * 3000f);
        }));
        // The chime is only handed over for preloading and no source plays it, so it shows whether
        // preloading alone renders.
        using var audio = new RaylibAudio(log.Log, [preloaded]);
        var services = new SceneServices(new App(Path.GetTempPath(), "test"), log.Log, new RandomSource(1), new PointerInput(), audio);
        AudioSource? music = null;
        var host = new SceneHost(services, scene =>
        {
            music = scene.Create("Main Camera").AddComponent<AudioSource>();
            music.Clip = clip;
            music.Loop = true;
            music.PlayOnAwake = true;
        });
        host.RunFrame(1f / 60f);

        // The device opens after the first frame; the music asked for before then starts once it is rendered.
        audio.Open();
        for (var i = 0; i < 6; i++)
        {
            music!.PlayOneShot(clip, 0.5f);
        }
        // Muted and unmuted between two frames, while sounds may be playing.
        music!.Mute = true;
        music.Mute = false;
        host.RunFrame(1f / 60f);
        audio.Update();
        host.Reload();
        host.RunFrame(1f / 60f);
        audio.Update();

        Assert.Empty(log.Errors);
        if (log.Lines.Any(static line => line.Message.StartsWith("No sound device", StringComparison.Ordinal)))
        {
            Assert.Equal(0, Volatile.Read(ref renders)); // a server spends nothing on sound it cannot play
        }
    }
}
