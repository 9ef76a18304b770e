using System.Runtime.InteropServices;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Audio;

/// <summary>
/// The scene's sound through the sound device. The device opens after the first frame is on the
/// screen, so probing for it never delays the window; the sources already playing by then start, and
/// the one-shots asked for earlier are let go. Without a device (a server, a build machine) the game
/// plays silently, which is normal, not an error. Each clip's recipe is rendered once, the first time it
/// is played. One-shots play on a few voices per clip, so a burst of hits overlaps instead of cutting
/// itself off; a source's own clip (the music) streams, looping if it loops, and keeps its place
/// while muted. A clip that cannot be made into sound is logged once and stays silent.
/// </summary>
internal sealed class RaylibAudio : AudioOutput, IDisposable
{
    public const int SampleRate = 44100;
    private const int VoicesPerClip = 4;

    private readonly Log _log;
    private readonly Dictionary<AudioClip, Voices?> _oneShots = [];
    private readonly Dictionary<AudioClip, WavFile?> _streams = [];
    private readonly Dictionary<AudioSource, Music> _playing = [];
    private bool _ready;

    public RaylibAudio(Log log) => _log = log;

    /// <summary>Opens the sound device, if the machine has one, and starts the sources that are playing.</summary>
    public void Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            _log.Info("No sound device: the game plays silently");
            return;
        }
        _ready = true;
        for (var i = 0; i < Playing.Count; i++)
        {
            OnPlay(Playing[i]);
        }
    }

    /// <summary>Feeds the streams; call once a frame.</summary>
    public void Update()
    {
        foreach (var music in _playing.Values)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }
        _ready = false;
        foreach (var music in _playing.Values)
        {
            Raylib.UnloadMusicStream(music);
        }
        _playing.Clear();
        foreach (var voices in _oneShots.Values)
        {
            voices?.Unload();
        }
        _oneShots.Clear();
        foreach (var wav in _streams.Values)
        {
            wav?.Free();
        }
        _streams.Clear();
        Raylib.CloseAudioDevice();
    }

    protected override void OnPlayOneShot(AudioClip clip, float volume)
    {
        if (!_ready)
        {
            return;
        }
        if (!_oneShots.TryGetValue(clip, out var voices))
        {
            voices = Voices.Make(clip, _log);
            _oneShots[clip] = voices;
        }
        voices?.Play(volume);
    }

    protected override void OnPlay(AudioSource source)
    {
        Release(source);
        if (!_ready || source.Clip is not { } clip || StreamOf(clip) is not { } wav)
        {
            return;
        }
        var music = wav.Open();
        if (!Raylib.IsMusicValid(music))
        {
            _log.Warning($"The sound \"{clip.Name}\" could not be streamed; it stays silent");
            _streams[clip] = null;
            wav.Free();
            return;
        }
        music.Looping = source.Loop;
        Raylib.SetMusicVolume(music, source.EffectiveVolume);
        Raylib.PlayMusicStream(music);
        _playing[source] = music;
    }

    protected override void OnStop(AudioSource source) => Release(source);

    protected override void OnSourceChanged(AudioSource source)
    {
        if (_playing.TryGetValue(source, out var music))
        {
            Raylib.SetMusicVolume(music, source.EffectiveVolume);
        }
    }

    private void Release(AudioSource source)
    {
        if (_playing.Remove(source, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    private WavFile? StreamOf(AudioClip clip)
    {
        if (!_streams.TryGetValue(clip, out var wav))
        {
            wav = WavFile.Render(clip, _log);
            _streams[clip] = wav;
        }
        return wav;
    }

    private static float[]? RenderSafely(AudioClip clip, Log log)
    {
        try
        {
            return clip.Recipe.Render(SampleRate);
        }
        catch (Exception exception)
        {
            log.Error($"The sound \"{clip.Name}\" could not be made: {exception.Message}");
            return null;
        }
    }

    /// <summary>A clip loaded once and aliased a few times, so it can sound several times at once.</summary>
    private sealed class Voices
    {
        private readonly Sound[] _voices;
        private int _next;

        private Voices(Sound[] voices) => _voices = voices;

        public static unsafe Voices? Make(AudioClip clip, Log log)
        {
            if (RenderSafely(clip, log) is not { Length: > 0 } samples)
            {
                return null;
            }
            var pcm = new short[samples.Length];
            PcmEncoder.Encode(samples, pcm);
            Sound sound;
            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SampleRate, SampleSize = 16, Channels = 1, Data = data };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            if (!Raylib.IsSoundValid(sound))
            {
                log.Warning($"The sound \"{clip.Name}\" could not be loaded; it stays silent");
                return null;
            }
            var voices = new Sound[VoicesPerClip];
            voices[0] = sound;
            for (var i = 1; i < voices.Length; i++)
            {
                voices[i] = Raylib.LoadSoundAlias(sound);
            }
            return new Voices(voices);
        }

        public void Play(float volume)
        {
            // A free voice if there is one, else the one that started longest ago.
            var voice = _next;
            for (var i = 0; i < _voices.Length; i++)
            {
                var candidate = (_next + i) % _voices.Length;
                if (!Raylib.IsSoundPlaying(_voices[candidate]))
                {
                    voice = candidate;
                    break;
                }
            }
            _next = (voice + 1) % _voices.Length;
            Raylib.SetSoundVolume(_voices[voice], volume);
            Raylib.PlaySound(_voices[voice]);
        }

        public void Unload()
        {
            for (var i = 1; i < _voices.Length; i++)
            {
                Raylib.UnloadSoundAlias(_voices[i]);
            }
            Raylib.UnloadSound(_voices[0]);
        }
    }

    /// <summary>A clip as a WAV file in native memory, which a stream reads from for as long as it plays.</summary>
    private sealed unsafe class WavFile
    {
        private byte* _data;
        private readonly int _size;

        private WavFile(byte* data, int size)
        {
            _data = data;
            _size = size;
        }

        public static WavFile? Render(AudioClip clip, Log log)
        {
            if (RenderSafely(clip, log) is not { Length: > 0 } samples)
            {
                return null;
            }
            var size = PcmEncoder.WavSize(samples.Length);
            var data = (byte*)NativeMemory.Alloc((nuint)size);
            PcmEncoder.WriteWav(samples, SampleRate, new Span<byte>(data, size));
            return new WavFile(data, size);
        }

        public Music Open()
        {
            fixed (byte* fileType = ".wav\0"u8)
            {
                return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, _data, _size);
            }
        }

        public void Free()
        {
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
