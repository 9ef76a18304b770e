namespace GloopRumble.Engine;

/// <summary>
/// Where the scene's sound goes. This base plays nothing and only counts what it was asked, which is
/// all a run without a sound device needs and what tests look at; the desktop overrides the
/// <c>On…</c> methods to make the sound.
/// </summary>
public class AudioOutput
{
    private readonly Dictionary<AudioClip, int> _oneShotsByClip = [];
    private readonly List<AudioSource> _playing = [];

    /// <summary>One-shots asked for so far, over every scene load.</summary>
    public int OneShotCount { get; private set; }

    public AudioClip? LastOneShotClip { get; private set; }

    public float LastOneShotVolume { get; private set; }

    /// <summary>Times a source started its own clip.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Times a playing source was stopped.</summary>
    public int StopCount { get; private set; }

    /// <summary>The sources whose clip has been started and not stopped since.</summary>
    public IReadOnlyList<AudioSource> Playing => _playing;

    public int OneShotsOf(AudioClip clip) => _oneShotsByClip.GetValueOrDefault(clip);

    internal void PlayOneShot(AudioClip clip, float volume)
    {
        OneShotCount++;
        _oneShotsByClip[clip] = OneShotsOf(clip) + 1;
        LastOneShotClip = clip;
        LastOneShotVolume = volume;
        OnPlayOneShot(clip, volume);
    }

    internal void Play(AudioSource source)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }
        PlayCount++;
        OnPlay(source);
    }

    internal void Stop(AudioSource source)
    {
        if (_playing.Remove(source))
        {
            StopCount++;
            OnStop(source);
        }
    }

    internal void SourceChanged(AudioSource source) => OnSourceChanged(source);

    /// <summary>Sound a clip once at a volume from 0 to 1.</summary>
    protected virtual void OnPlayOneShot(AudioClip clip, float volume)
    {
    }

    /// <summary>Start the source's clip from its beginning at its <see cref="AudioSource.EffectiveVolume"/>, looping if it loops.</summary>
    protected virtual void OnPlay(AudioSource source)
    {
    }

    protected virtual void OnStop(AudioSource source)
    {
    }

    /// <summary>A playing source's volume or mute changed: apply its new <see cref="AudioSource.EffectiveVolume"/>.</summary>
    protected virtual void OnSourceChanged(AudioSource source)
    {
    }
}
