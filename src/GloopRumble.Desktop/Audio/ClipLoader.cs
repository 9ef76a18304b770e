using System.Diagnostics;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Audio;

/// <summary>
/// Where each clip's sound has got to on its way to the device. Rendering a recipe takes up to half a
/// second (the music), far longer than a frame, so it runs on a worker thread; the main thread then
/// uploads the finished renders, a few a frame, within a time budget. Until its clip is uploaded a
/// one-shot is dropped, since a blow heard a few frames after it landed sounds wrong where a missing one
/// goes unnoticed; a source asked to play waits and starts as soon as its clip is rendered. Each clip is
/// rendered once; a render that fails leaves its clip silent for good. Kept apart from the device, so
/// what is ready when can be tested without one. Used from the main thread only.
/// </summary>
/// <typeparam name="TRender">A finished render, which sources stream from.</typeparam>
/// <typeparam name="TVoices">A render uploaded for playing as one-shots.</typeparam>
internal sealed class ClipLoader<TRender, TVoices>
    where TRender : class
    where TVoices : class
{
    private readonly Func<AudioClip, Task<TRender?>> _render;
    private readonly Func<AudioClip, TRender, TVoices?> _upload;
    private readonly Action<AudioSource, TRender> _start;
    private readonly Dictionary<AudioClip, Entry> _entries = [];
    private readonly List<Entry> _rendering = [];
    private readonly Queue<Entry> _toUpload = [];
    private readonly List<AudioSource> _waiting = [];

    /// <param name="render">Starts a clip's render off the main thread; a null result or a fault means it could not be made.</param>
    /// <param name="upload">Makes a render playable as one-shots; null if the device refused it.</param>
    /// <param name="start">Starts a waiting source on its clip's render.</param>
    public ClipLoader(Func<AudioClip, Task<TRender?>> render, Func<AudioClip, TRender, TVoices?> upload, Action<AudioSource, TRender> start)
    {
        _render = render;
        _upload = upload;
        _start = start;
    }

    /// <summary>Starts rendering a clip before anyone asks for it; it is uploaded for one-shots unless a source plays it by then.</summary>
    public void Preload(AudioClip clip) => EntryOf(clip).Preloaded = true;

    /// <summary>The clip's one-shot voices if they are uploaded; otherwise null, and they are on their way.</summary>
    public TVoices? VoicesOf(AudioClip clip)
    {
        var entry = EntryOf(clip);
        if (!entry.PlayedAsOneShot)
        {
            entry.PlayedAsOneShot = true;
            if (entry.Rendered && !entry.Uploading)
            {
                // A clip that only a source played until now: it has a render but no voices yet.
                QueueUpload(entry);
            }
        }
        return entry.Voices;
    }

    /// <summary>The source starts on its clip at the next <see cref="Upload"/> that finds the clip rendered.</summary>
    public void Play(AudioSource source)
    {
        if (source.Clip is not { } clip)
        {
            return;
        }
        EntryOf(clip).PlayedBySource = true;
        if (!_waiting.Contains(source))
        {
            _waiting.Add(source);
        }
    }

    /// <summary>A source that has not started yet no longer will.</summary>
    public void Stop(AudioSource source) => _waiting.Remove(source);

    /// <summary>
    /// Main thread, once a frame: takes in the renders that have finished, starts the sources waiting on
    /// them, then uploads one-shot voices until <paramref name="budget"/> is spent. At least one piece of
    /// work is done each call, so a slow machine still gets through the queue.
    /// </summary>
    public void Upload(TimeSpan budget)
    {
        if (_rendering.Count == 0 && _waiting.Count == 0 && _toUpload.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _rendering.Count; i++)
        {
            if (_rendering[i].Render.IsCompleted)
            {
                TakeIn(_rendering[i]);
                _rendering.RemoveAt(i--);
            }
        }
        var began = Stopwatch.GetTimestamp();
        var done = 0;
        // Waiting sources first: the music starting is heard at once, a clip's voices only when it next plays.
        for (var i = 0; i < _waiting.Count && !Spent(began, done, budget); i++)
        {
            var source = _waiting[i];
            var entry = _entries[source.Clip!];
            if (!entry.Rendered)
            {
                continue;
            }
            _waiting.RemoveAt(i--);
            if (entry.Result is { } render)
            {
                _start(source, render);
                done++;
            }
        }
        while (_toUpload.Count > 0 && !Spent(began, done, budget))
        {
            var entry = _toUpload.Dequeue();
            if (entry.Result is { } render)
            {
                entry.Voices = _upload(entry.Clip, render);
                done++;
            }
        }
    }

    /// <summary>The voices uploaded so far, for unloading them.</summary>
    public IEnumerable<TVoices> AllVoices()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Voices is { } voices)
            {
                yield return voices;
            }
        }
    }

    private static bool Spent(long began, int done, TimeSpan budget) => done > 0 && Stopwatch.GetElapsedTime(began) >= budget;

    private Entry EntryOf(AudioClip clip)
    {
        if (!_entries.TryGetValue(clip, out var entry))
        {
            entry = new Entry(clip, _render(clip));
            _entries[clip] = entry;
            _rendering.Add(entry);
        }
        return entry;
    }

    private void TakeIn(Entry entry)
    {
        // A render that failed has said why itself; its clip stays silent.
        entry.Result = entry.Render.IsCompletedSuccessfully ? entry.Render.Result : null;
        entry.Rendered = true;
        // A clip only a source plays (the music) is never loaded whole: it streams from its render.
        if (entry.PlayedAsOneShot || (entry.Preloaded && !entry.PlayedBySource))
        {
            QueueUpload(entry);
        }
    }

    private void QueueUpload(Entry entry)
    {
        entry.Uploading = true;
        _toUpload.Enqueue(entry);
    }

    private sealed class Entry(AudioClip clip, Task<TRender?> render)
    {
        public AudioClip Clip { get; } = clip;

        public Task<TRender?> Render { get; } = render;

        /// <summary>The main thread has seen the render finish, well (<see cref="Result"/>) or not.</summary>
        public bool Rendered { get; set; }

        public TRender? Result { get; set; }

        /// <summary>Queued for its one-shot voices, or given them already.</summary>
        public bool Uploading { get; set; }

        public TVoices? Voices { get; set; }

        public bool Preloaded { get; set; }

        public bool PlayedAsOneShot { get; set; }

        public bool PlayedBySource { get; set; }
    }
}
