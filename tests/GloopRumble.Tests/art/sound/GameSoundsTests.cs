using GloopRumble.Art.Sound;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art.Sound;

public sealed class GameSoundsTests(RenderedSounds rendered) : IClassFixture<RenderedSounds>
{
    private static readonly GameSounds Sounds = GameSounds.Instance;

    private const int Rate = RenderedSounds.SampleRate;

    public static TheoryData<string> OneShots =>
        [.. GameSounds.Instance.All.Where(clip => clip != GameSounds.Instance.Music).Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_sound_effect_fills_its_length_audibly_below_full_scale_and_starts_and_ends_in_silence(string name)
    {
        var clip = Clip(name);
        var samples = rendered[clip];

        Assert.Equal((int)MathF.Ceiling(clip.Length * Rate), samples.Length);
        // Rendering clamps at full scale, so a peak of 1 would mean the sound was cut off there.
        Assert.InRange(RenderedSounds.Peak(samples), 0.1f, 0.9f);
        Assert.True(RenderedSounds.Rms(samples) > 0.01f, $"\"{name}\" is all but silent");
        // A sound that begins or ends away from zero clicks.
        Assert.True(MathF.Abs(samples[0]) < 1e-3f, $"\"{name}\" starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 1e-3f, $"\"{name}\" ends at {samples[^1]}");
        // Nothing is left sounding at the cut: the last 10 ms are much quieter than the sound.
        Assert.True(RenderedSounds.Peak(samples.AsSpan(^(Rate / 100)..)) < 0.1f * RenderedSounds.Peak(samples), $"\"{name}\" is cut off while still sounding");
    }

    [Fact]
    public void Every_clip_has_its_own_name()
    {
        Assert.Equal(Sounds.All.Count, Sounds.All.Select(clip => clip.Name).Distinct().Count());
    }

    [Fact]
    public void The_music_lasts_over_a_minute_and_its_end_runs_on_into_its_start_without_a_click_or_a_gap()
    {
        var music = rendered[Sounds.Music];

        Assert.True(Sounds.Music.Length >= 60f, $"the music loops after {Sounds.Music.Length} s");
        Assert.Equal((int)MathF.Ceiling(Sounds.Music.Length * Rate), music.Length);
        Assert.InRange(RenderedSounds.Peak(music), 0.05f, 0.9f);

        // Across the join the wave carries on the way it was heading, as closely as it does in the tenth of
        // a second on either side: each sample is foretold from the two before it.
        var seam = MathF.Abs(Surprise(music[^2], music[^1], music[0]));
        var around = Rate / 10;
        var nearby = 0f;
        for (var i = 2; i < around; i++)
        {
            nearby = Math.Max(nearby, MathF.Abs(Surprise(music[i - 2], music[i - 1], music[i])));
            nearby = Math.Max(nearby, MathF.Abs(Surprise(music[^(i + 2)], music[^(i + 1)], music[^i])));
        }
        Assert.True(seam <= nearby, $"the join jumps by {seam}, more than the {nearby} anywhere near it");
        // And it plays on up to the join: no fade to silence before it, no silence after it.
        var window = Rate / 5;
        var level = RenderedSounds.Rms(music);
        Assert.True(RenderedSounds.Rms(music.AsSpan(^window..)) > 0.25f * level, "the music fades out before it comes round");
        Assert.True(RenderedSounds.Rms(music.AsSpan(0, window)) > 0.25f * level, "the music starts from silence");
    }

    [Fact]
    public void The_music_keeps_to_soft_tones_with_hardly_anything_above_five_kilohertz()
    {
        var music = rendered[Sounds.Music];
        var highs = new float[music.Length];
        // Four gentle high-passes in a row cut everything well below 5 kHz.
        var filters = Enumerable.Range(0, 4).Select(_ => new OnePoleFilter(5000f, Rate)).ToArray();
        for (var i = 0; i < music.Length; i++)
        {
            var x = music[i];
            for (var f = 0; f < filters.Length; f++)
            {
                x = filters[f].HighPass(x);
            }
            highs[i] = x;
        }
        Assert.True(RenderedSounds.Rms(highs) < 0.01f * RenderedSounds.Rms(music),
            $"the highs carry {RenderedSounds.Rms(highs) / RenderedSounds.Rms(music):P1} of the music's level");
    }

    [Theory]
    [InlineData("critical_hit", "kill", "click")]
    [InlineData("critical_hit", "hurt", "click")]
    public void The_fight_s_sounds_landing_at_once_over_the_music_stay_well_below_full_scale(params string[] names)
    {
        // The loudest moments of a fight: a critical blow that kills, or one that the enemy answers, as a
        // button is pressed, with the music at its own peak.
        var mix = new float[names.Max(name => rendered[Clip(name)].Length)];
        foreach (var name in names)
        {
            var samples = rendered[Clip(name)];
            for (var i = 0; i < samples.Length; i++)
            {
                mix[i] += samples[i];
            }
        }
        Assert.InRange(RenderedSounds.Peak(mix) + RenderedSounds.Peak(rendered[Sounds.Music]), 0f, 0.9f);
    }

    [Theory]
    [InlineData("F4/1")]
    [InlineData("B3/2")]
    [InlineData("E5")]
    [InlineData("C5/0")]
    public void A_tune_with_a_note_off_the_scale_or_without_a_length_is_refused(string token)
    {
        Assert.Throws<FormatException>(() => MelodyLine.Parse($"C4/1 {token} E4/1"));
    }

    // How far a sample strays from the straight line through the two before it.
    private static float Surprise(float before, float last, float next) => next - ((2f * last) - before);

    private static AudioClip Clip(string name) => Sounds.All.Single(clip => clip.Name == name);
}
