namespace GloopRumble.Engine;

/// <summary>
/// A place sounds come from: short effects fired as one-shots (many may overlap), and one clip of its
/// own, such as the music, that plays and optionally loops. Muting silences both; a muted clip keeps
/// its place, so unmuting carries on where the music is.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private bool _playing;
    private double _startedAt;

    /// <summary>The source's own clip. Changing it stops the old one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
            {
                return;
            }
            Stop();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Starts the clip as soon as the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1; scales the clip and every one-shot.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _volume)
            {
                return;
            }
            _volume = clamped;
            NotifyChanged();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute)
            {
                return;
            }
            _mute = value;
            NotifyChanged();
        }
    }

    /// <summary>The level the clip should sound at now: 0 while muted.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>True while the clip plays (muted or not); a clip that does not loop ends after its length.</summary>
    public bool IsPlaying =>
        _playing && _clip is not null && (Loop || Clock.TimeSinceLoad - _startedAt < _clip.Length);

    /// <summary>Plays a clip once over whatever else sounds, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_mute || !IsActiveAndEnabled)
        {
            return;
        }
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        Scene.Audio.PlayOneShot(clip, Math.Min(1f, _volume * scale));
    }

    /// <summary>Starts the source's clip from its beginning, or again from the beginning if it was playing.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"The audio source on \"{Owner.Path}\" was asked to play but has no clip");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            return;
        }
        Stop();
        _playing = true;
        _startedAt = Clock.TimeSinceLoad;
        Scene.Audio.Play(this);
    }

    public void Stop()
    {
        if (!_playing)
        {
            return;
        }
        _playing = false;
        Scene.Audio.Stop(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private void NotifyChanged()
    {
        if (_playing)
        {
            Scene.Audio.SourceChanged(this);
        }
    }
}
