using GloopRumble.Desktop.Audio;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Desktop;

/// <summary>
/// What is ready when on a clip's way to the device, with renders finished by hand instead of on a
/// worker, so each step can be seen: asked for, rendered, uploaded, played.
/// </summary>
public sealed class ClipLoaderTests
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(1);

    private readonly AudioClip _hit = Clip("hit");
    private readonly AudioClip _kill = Clip("kill");
    private readonly AudioClip _music = Clip("music");
    private readonly Dictionary<AudioClip, TaskCompletionSource<string?>> _renders = [];
    private readonly List<AudioClip> _uploaded = [];
    private readonly List<(AudioSource Source, string Render)> _started = [];
    private readonly ClipLoader<string, string> _loader;

    public ClipLoaderTests() => _loader = new ClipLoader<string, string>(
        clip =>
        {
            Assert.False(_renders.ContainsKey(clip), $"\"{clip}\" was rendered twice");
            _renders[clip] = new TaskCompletionSource<string?>();
            return _renders[clip].Task;
        },
        (clip, render) =>
        {
            _uploaded.Add(clip);
            return "voices of " + render;
        },
        (source, render) => _started.Add((source, render)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a clip outside the preloaded catalogue is rendered when first asked for
    public void A_one_shot_asked_for_before_its_clip_is_uploaded_is_dropped(bool preloaded)
    {
        if (preloaded)
        {
            _loader.Preload(_hit);
            Assert.True(_renders.ContainsKey(_hit), "a preloaded clip waits for nobody to ask");
        }

        Assert.Null(_loader.VoicesOf(_hit));
        Assert.True(_renders.ContainsKey(_hit));
        _loader.Upload(Budget);
        Assert.Null(_loader.VoicesOf(_hit)); // still rendering

        Finish(_hit);
        Assert.Null(_loader.VoicesOf(_hit)); // rendered, not uploaded: only an upload makes it playable
        _loader.Upload(Budget);

        Assert.Equal("voices of hit", _loader.VoicesOf(_hit));
        Assert.Equal([_hit], _uploaded);
        _loader.Upload(Budget);
        Assert.Equal([_hit], _uploaded);
    }

    [Fact]
    public void Music_asked_for_before_its_render_is_ready_starts_once_it_is_and_only_streams()
    {
        var camera = Source(_music);
        _loader.Play(camera);
        _loader.Preload(_music);
        _loader.Upload(Budget);
        Assert.Empty(_started);

        Finish(_music);
        _loader.Upload(Budget);
        _loader.Upload(Budget);

        Assert.Equal([(camera, "music")], _started);
        Assert.Empty(_uploaded); // a clip a source plays is never loaded whole

        // Played again later (a new play-through), it starts at the next frame.
        var next = Source(_music);
        _loader.Play(next);
        _loader.Upload(Budget);
        Assert.Equal([(camera, "music"), (next, "music")], _started);

        // Asked for as a one-shot after all, it gets voices too, from the same render.
        Assert.Null(_loader.VoicesOf(_music));
        _loader.Upload(Budget);
        Assert.Equal("voices of music", _loader.VoicesOf(_music));
        Assert.Single(_renders);
    }

    [Fact]
    public void A_source_stopped_before_its_clip_is_ready_never_starts_and_one_asked_twice_starts_once()
    {
        var stopped = Source(_music);
        var twice = Source(_music);
        _loader.Play(stopped);
        _loader.Play(twice);
        _loader.Play(twice);
        _loader.Stop(stopped);

        Finish(_music);
        _loader.Upload(Budget);

        Assert.Equal([(twice, "music")], _started);
    }

    [Fact]
    public void A_spent_budget_leaves_the_rest_for_the_next_frames_and_the_waiting_music_goes_first()
    {
        _loader.Preload(_hit);
        _loader.Preload(_kill);
        var camera = Source(_music);
        _loader.Play(camera);
        Finish(_hit);
        Finish(_kill);
        Finish(_music);

        _loader.Upload(TimeSpan.Zero);
        Assert.Equal([(camera, "music")], _started);
        Assert.Empty(_uploaded);

        _loader.Upload(TimeSpan.Zero);
        Assert.Single(_uploaded);
        _loader.Upload(TimeSpan.Zero);
        Assert.Equal([_hit, _kill], _uploaded);
    }

    [Theory]
    [InlineData(false)] // the render reported its own failure
    [InlineData(true)] // an exception escaped it
    public void A_clip_whose_render_fails_stays_silent_and_is_not_tried_again(bool faults)
    {
        var camera = Source(_music);
        _loader.Preload(_hit);
        _loader.Play(camera);
        foreach (var clip in (AudioClip[])[_hit, _music])
        {
            if (faults)
            {
                _renders[clip].SetException(new InvalidOperationException("broken recipe"));
            }
            else
            {
                _renders[clip].SetResult(null);
            }
        }

        for (var frame = 0; frame < 3; frame++)
        {
            _loader.Upload(Budget);
            Assert.Null(_loader.VoicesOf(_hit));
            _loader.Play(camera);
        }

        Assert.Empty(_uploaded);
        Assert.Empty(_started);
        Assert.Equal(2, _renders.Count);
    }

    private void Finish(AudioClip clip) => _renders[clip].SetResult(clip.Name);

    private static AudioClip Clip(string name) => new(name, new SoundRecipe(0.1f, static _ => 0f));

    private static AudioSource Source(AudioClip clip) => new() { Clip = clip, Loop = true };
}
