using System.Runtime.InteropServices;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Audio;

/// <summary>
/// The scene's sound through the sound device. The device opens once the first frames are on the
/// screen, so probing for it never delays the window. Without a device (a server, a build machine) the
/// game plays silently, which is normal, not an error, and no sound is ever rendered. With one, every
/// clip it was given is rendered at once on worker threads, so no recipe is ever made on the main thread;
/// each frame then uploads what has finished, within a small budget (see <see cref="ClipLoader{TRender, TVoices}"/>
/// for what plays before then). One-shots play on a few voices per clip, so a burst of hits overlaps
/// instead of cutting itself off; a source's own clip (the music) streams, looping if it loops, and
/// keeps its place while muted. A clip that cannot be made into sound is logged once and stays silent.
/// </summary>
internal sealed class RaylibAudio : AudioOutput, IDisposable
{
    public const int SampleRate = 44100;
    private const int VoicesPerClip = 4;

    /// <summary>Upload time a frame may spend: a small share of a 60 Hz frame.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    private readonly Log _log;
    private readonly IReadOnlyList<AudioClip> _preload;

    /// <summary>
    /// Two renders at a time, in the order asked: the music on one worker while the short clips follow
    /// one another on the other. More would finish little sooner and crowd the frame off its cores (and
    /// a software GL driver's threads with it).
    /// </summary>
    private readonly TaskFactory _renderers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler);
    private readonly Dictionary<AudioSource, Music> _playing = [];
    private readonly HashSet<AudioClip> _unstreamable = [];
    private ClipLoader<WavFile, Voices>? _clips;

    /// <param name="preload">Clips to render as soon as the device opens, before anything asks for them.</param>
    public RaylibAudio(Log log, IReadOnlyList<AudioClip> preload)
    {
        _log = log;
        _preload = preload;
    }

    /// <summary>Opens the sound device, if the machine has one, and starts rendering every clip.</summary>
    public void Open()
    {
        AlsaMessages.Catch();
        var before = AlsaMessages.Count;
        RaylibTrace.Quietly(Raylib.InitAudioDevice);
        var silenced = AlsaMessages.Count - before;
        var aside = silenced > 0 ? $" ({silenced} messages of the system's sound library while it looked for one were left out)" : "";
        if (!Raylib.IsAudioDeviceReady())
        {
            _log.Info($"No sound device: the game plays silently{aside}");
            return;
        }
        if (silenced > 0)
        {
            _log.Info($"Sound device open{aside}");
        }
        _clips = new ClipLoader<WavFile, Voices>(RenderOffMainThread, (clip, wav) => Voices.Make(clip, wav, _log), Start);
        // The sources already playing first, so the music, the longest render, starts soonest.
        for (var i = 0; i < Playing.Count; i++)
        {
            OnPlay(Playing[i]);
        }
        foreach (var clip in _preload)
        {
            _clips.Preload(clip);
        }
    }

    /// <summary>Uploads the clips rendered since and feeds the streams; call once a frame.</summary>
    public void Update()
    {
        _clips?.Upload(UploadBudget);
        foreach (var music in _playing.Values)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (_clips is null)
        {
            return;
        }
        foreach (var music in _playing.Values)
        {
            Raylib.UnloadMusicStream(music);
        }
        _playing.Clear();
        foreach (var voices in _clips.AllVoices())
        {
            voices.Unload();
        }
        // Renders still running finish into memory the collector takes back.
        _clips = null;
        Raylib.CloseAudioDevice();
    }

    protected override void OnPlayOneShot(AudioClip clip, float volume) => _clips?.VoicesOf(clip)?.Play(volume);

    protected override void OnPlay(AudioSource source)
    {
        Release(source);
        if (source.Clip is { } clip && !_unstreamable.Contains(clip))
        {
            _clips?.Play(source);
        }
    }

    protected override void OnStop(AudioSource source)
    {
        Release(source);
        _clips?.Stop(source);
    }

    protected override void OnSourceChanged(AudioSource source)
    {
        if (_playing.TryGetValue(source, out var music))
        {
            Raylib.SetMusicVolume(music, source.EffectiveVolume);
        }
    }

    private void Start(AudioSource source, WavFile wav)
    {
        var music = wav.Open();
        if (!Raylib.IsMusicValid(music))
        {
            _log.Warning($"The sound \"{source.Clip!.Name}\" could not be streamed; it stays silent");
            _unstreamable.Add(source.Clip);
            return;
        }
        music.Looping = source.Loop;
        Raylib.SetMusicVolume(music, source.EffectiveVolume);
        Raylib.PlayMusicStream(music);
        _playing[source] = music;
    }

    private void Release(AudioSource source)
    {
        if (_playing.Remove(source, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    private Task<WavFile?> RenderOffMainThread(AudioClip clip) => _renderers.StartNew(() => WavFile.Render(clip, _log));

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

        public static Voices? Make(AudioClip clip, WavFile wav, Log log)
        {
            var sound = Raylib.LoadSoundFromWave(wav.Wave);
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

    /// <summary>
    /// A clip rendered into a WAV file's bytes. They sit on the pinned heap, so their address holds still
    /// for as long as a stream reads from them, and go with the last reference, even one a render still
    /// running hands back after the device has closed.
    /// </summary>
    private sealed unsafe class WavFile
    {
        private readonly byte[] _file;
        private readonly byte* _data;

        private WavFile(byte[] file)
        {
            _file = file;
            _data = (byte*)Marshal.UnsafeAddrOfPinnedArrayElement(file, 0);
        }

        /// <summary>The samples, for loading whole as a sound.</summary>
        public Wave Wave => new()
        {
            SampleCount = (uint)((_file.Length - PcmEncoder.WavHeaderSize) / sizeof(short)),
            SampleRate = SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = _data + PcmEncoder.WavHeaderSize,
        };

        /// <summary>Runs on a worker thread.</summary>
        public static WavFile? Render(AudioClip clip, Log log)
        {
            if (RenderSafely(clip, log) is not { Length: > 0 } samples)
            {
                return null;
            }
            var file = GC.AllocateUninitializedArray<byte>(PcmEncoder.WavSize(samples.Length), pinned: true);
            PcmEncoder.WriteWav(samples, SampleRate, file);
            return new WavFile(file);
        }

        public Music Open()
        {
            fixed (byte* fileType = ".wav\0"u8)
            {
                return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, _data, _file.Length);
            }
        }
    }
}
