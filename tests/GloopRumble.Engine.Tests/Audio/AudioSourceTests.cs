/*
 * Checks how an audio source drives the output behind it: the volume at which one-shots arrive,
 * what muting and deactivation hold back, when music starts, loops and ends, and how a recipe
 * becomes samples. The helper at the end builds a scene holding one source and hands back a
 * recording output, so a test acts on the source and reads the effect from that output. Settings
 * that matter at start-up go through the helper's callback, which runs while the scene is being
 * built.
 */
namespace GloopRumble.Engine.Tests;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Beep = new("beep", new SoundRecipe(0.1f, static t => MathF.Sin(t * 2000f)));
    private static readonly AudioClip Music = new("music", new SoundRecipe(2f, static _ => 0f));

    [Fact]
    public void One_shots_reach_the_output_at_the_source_volume_times_their_own()
    {
        var (test, source, output) = Source();
        source.Volume = 0.5f;

        // Source volume times the shot's own: 0.5 × 0.6 gives 0.3, and a shot without a volume
        // counts as 1, giving 0.5. The last one, 0.5 × 4 = 2, arrives as 1, so the limit applies
        // to the product; limiting the factor first would give 0.5.
        source.PlayOneShot(Beep, 0.6f);
        source.PlayOneShot(Music);
        source.PlayOneShot(Beep, 4f);

        Assert.Equal(3, output.OneShotCount);
        Assert.Equal(2, output.OneShotsOf(Beep));
        Assert.Equal([("beep", 0.3f), ("music", 0.5f), ("beep", 1f)], output.OneShots);
        test.AssertNoErrors();
    }

    [Fact]
    public void A_muted_or_inactive_source_sends_no_one_shots()
    {
        var (_, source, output) = Source();

        source.Mute = true;
        source.PlayOneShot(Beep);
        source.Mute = false;
        source.Owner.SetActive(false);
        source.PlayOneShot(Beep);
        source.Owner.SetActive(true);
        source.PlayOneShot(Beep);

        Assert.Equal(1, output.OneShotCount);
    }

    [Fact]
    public void Music_plays_on_awake_keeps_its_place_while_muted_and_stops_with_its_object()
    {
        var (test, source, output) = Source(music =>
        {
            music.Clip = Music;
            music.Loop = true;
            music.PlayOnAwake = true;
        });

        Assert.Equal(1, output.PlayCount);
        Assert.Equal([source], output.Playing);
        source.Mute = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, output.LastChangedVolume);
        source.Mute = false;
        Assert.Equal(1f, output.LastChangedVolume);

        // 180 frames outlast the two-second clip, so still playing here proves that it looped.
        test.RunFrames(180);
        Assert.True(source.IsPlaying);
        test.Scene.Destroy(source.Owner);
        test.RunFrame();
        Assert.Empty(output.Playing);
        Assert.Equal(1, output.StopCount);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_after_its_length_and_a_missing_clip_is_logged()
    {
        var (test, source, _) = Source(music => music.Clip = Music);

        source.Play();
        test.RunFrames(60);
        Assert.True(source.IsPlaying);
        test.RunFrames(80);
        Assert.False(source.IsPlaying);

        source.Clip = null;
        source.Play();
        Assert.Contains(test.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("has no clip", StringComparison.Ordinal));
    }

    [Fact]
    public void Sound_recipes_render_their_length_in_samples_within_full_scale()
    {
        // Even samples overshoot and odd ones are not numbers, so rendering has to bring 3 down to
        // 1 and turn NaN into 0.
        var loud = new SoundRecipe(0.5f, static (samples, rate) =>
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = i % 2 == 0 ? 3f : float.NaN;
            }
        });

        var samples = loud.Render(22050);

        Assert.Equal(11025, samples.Length);
        Assert.Equal(1f, samples[0]);
        Assert.Equal(0f, samples[1]);
        // At 4 samples a second, index 1 is the moment t = 0.25.
        Assert.Equal(0.5f * MathF.Sin(0.25f), new SoundRecipe(1f, static t => 0.5f * MathF.Sin(t)).Render(4)[1], 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundRecipe(0f, static _ => 0f));
    }

    private static (TestScene Test, AudioSource Source, RecordingOutput Output) Source(Action<AudioSource>? configure = null)
    {
        var output = new RecordingOutput();
        AudioSource? created = null;
        var test = new TestScene(scene =>
        {
            // The component exists before the callback sets it up, and both happen during the
            // build, so PlayOnAwake is already set when the source wakes.
            created = scene.Create("world_monitor").AddComponent<AudioSource>();
            configure?.Invoke(created);
        }, audio: output);
        return (test, created!, output);
    }

    private sealed class RecordingOutput : AudioOutput
    {
        public List<(string Clip, float Volume)> OneShots { get; } = [];

        /// <summary>
        /// Starts as NaN, which equals neither 0 nor 1, so a volume check can't pass before a
        /// change has been reported.
        /// </summary>
        public float LastChangedVolume { get; private set; } = float.NaN;

        protected override void OnPlayOneShot(AudioClip clip, float volume) => OneShots.Add((clip.Name, volume));

        protected override void OnSourceChanged(AudioSource source) => LastChangedVolume = source.EffectiveVolume;
    }
}
