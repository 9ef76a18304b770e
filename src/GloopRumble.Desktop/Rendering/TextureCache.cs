using System.Collections.Concurrent;
using System.Diagnostics;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// One texture per sprite, made the first time the sprite is seen: its recipe rasterised on the CPU
/// at twice its size (so it stays sharp in a large window, with mipmaps for when it is drawn small),
/// premultiplied, and uploaded. Backgrounds and other large sprites, whose broad shapes gain nothing
/// from it, are made at their own size, which keeps start-up quick. The mipmaps are made on the CPU
/// too, beside the rasterising, rather than by GL on the main thread.
/// </summary>
/// <remarks>
/// When a scene loads, what it shows at once is rasterised in parallel before the first frame; what
/// it holds hidden is rasterised on worker threads meanwhile and uploaded a little each frame, so the
/// first frame does not wait for every scenery. A sprite drawn before its turn is made on the spot.
/// Textures of sprites no longer drawn are let go after a while.
/// </remarks>
internal sealed class TextureCache : IDisposable
{
    public const float Supersample = 2f;

    /// <summary>Sprites with a longer side than this are made at their own size.</summary>
    public const int SupersampleUpTo = 512;

    /// <summary>Frames a texture may go undrawn before it is unloaded: five minutes at 60 frames a second.</summary>
    private const long KeepUnusedFrames = 5 * 60 * 60;

    /// <summary>Time each frame may spend uploading textures made in the background.</summary>
    private static readonly long UploadBudget = Stopwatch.Frequency * 3 / 1000;

    private readonly Dictionary<Sprite, Entry> _entries = [];
    private readonly List<Sprite> _stale = [];
    private readonly ConcurrentQueue<(Sprite Sprite, Rasterized Made)> _madeInBackground = new();
    private readonly CancellationTokenSource _closing = new();
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>Bytes the textures hold, every mipmap level and halo counted.</summary>
    public long Bytes { get; private set; }

    /// <summary>Rasterises, in parallel, every sprite of the list that has no texture yet, then uploads them.</summary>
    public void Prepare(IReadOnlyCollection<Sprite> sprites, IReadOnlySet<Sprite> glowing) =>
        Adopt(RasterizeAll(MissingOf(sprites), glowing));

    /// <summary>Rasterises sprites in parallel on the CPU, without a window; <see cref="Adopt"/> uploads the result.</summary>
    public static RasterizedSprites RasterizeAll(IReadOnlyCollection<Sprite> sprites, IReadOnlySet<Sprite> glowing)
    {
        var list = sprites as IReadOnlyList<Sprite> ?? [.. sprites];
        var made = new Rasterized[list.Count];
        SpriteRasterizer.RasterizeAll(RequestsFor(list), (i, pixels) => made[i] = Finish(pixels, ScaleFor(list[i]), glowing.Contains(list[i])));
        return new RasterizedSprites(list, made);
    }

    /// <summary>Compiles the code that makes textures on the CPU, so the first sprites do not wait for it; needs no window.</summary>
    public static void WarmUp() => Finish(SpriteRasterizer.WarmUp(premultiplied: true), Supersample, glowing: false);

    /// <summary>Uploads sprites rasterised earlier, those that still have no texture.</summary>
    public void Adopt(RasterizedSprites rasterized)
    {
        for (var i = 0; i < rasterized.Sprites.Count; i++)
        {
            var sprite = rasterized.Sprites[i];
            if (!_entries.ContainsKey(sprite))
            {
                _entries[sprite] = Upload(rasterized.Made[i]);
            }
        }
    }

    /// <summary>Rasterises the sprites that have no texture yet on worker threads; <see cref="EndFrame"/> uploads them.</summary>
    public void PrepareInBackground(IReadOnlyCollection<Sprite> sprites, IReadOnlySet<Sprite> glowing)
    {
        var missing = MissingOf(sprites);
        if (missing.Count == 0)
        {
            return;
        }
        // One core stays free for the game, which goes on running meanwhile.
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1),
            CancellationToken = _closing.Token,
        };
        var queue = _madeInBackground;
        _ = Task.Run(() =>
        {
            try
            {
                SpriteRasterizer.RasterizeAll(RequestsFor(missing), (i, pixels) =>
                    queue.Enqueue((missing[i], Finish(pixels, ScaleFor(missing[i]), glowing.Contains(missing[i])))), options);
            }
            catch (OperationCanceledException)
            {
                // The window closed first; nobody needs them any more.
            }
        });
    }

    public SpriteTexture Get(Sprite sprite)
    {
        var entry = EntryOf(sprite);
        return new SpriteTexture(entry.Texture, entry.PixelScale, entry.Opaque);
    }

    /// <summary>The sprite's halo, in texture pixels of the same scale, with its margin on every side.</summary>
    public SpriteTexture GetGlow(Sprite sprite)
    {
        var entry = EntryOf(sprite);
        if (entry.Glow is not { } glow)
        {
            var pixels = SpriteRasterizer.Rasterize(new RasterRequest(sprite.Recipe, entry.PixelScale, Premultiplied: true));
            var halo = MipChain.Of(GlowImage.From(pixels));
            glow = UploadTexture(halo);
            entry.Glow = glow;
            entry.Bytes += halo.Data.Length;
            Bytes += halo.Data.Length;
        }
        return new SpriteTexture(glow, entry.PixelScale);
    }

    /// <summary>Counts frames, and now and then lets go of textures that have not been drawn for a long time.</summary>
    public void EndFrame()
    {
        UploadMadeInBackground();
        _frame++;
        if (_frame % 600 != 0)
        {
            return;
        }
        foreach (var (sprite, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KeepUnusedFrames)
            {
                _stale.Add(sprite);
            }
        }
        for (var i = 0; i < _stale.Count; i++)
        {
            Unload(_entries[_stale[i]]);
            _entries.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        _closing.Cancel();
        _closing.Dispose();
        foreach (var entry in _entries.Values)
        {
            Unload(entry);
        }
        _entries.Clear();
    }

    private List<Sprite> MissingOf(IReadOnlyCollection<Sprite> sprites)
    {
        var missing = new List<Sprite>();
        foreach (var sprite in sprites)
        {
            if (!_entries.ContainsKey(sprite))
            {
                missing.Add(sprite);
            }
        }
        return missing;
    }

    private void UploadMadeInBackground()
    {
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetTimestamp() - started < UploadBudget && _madeInBackground.TryDequeue(out var made))
        {
            // Drawn before its turn came, and so made on the spot already.
            if (!_entries.ContainsKey(made.Sprite))
            {
                _entries[made.Sprite] = Upload(made.Made);
            }
        }
    }

    private Entry EntryOf(Sprite sprite)
    {
        if (!_entries.TryGetValue(sprite, out var entry))
        {
            entry = Upload(Rasterize(sprite, glowing: false));
            _entries[sprite] = entry;
        }
        entry.LastUsed = _frame;
        return entry;
    }

    private static float ScaleFor(Sprite sprite) => Math.Max(sprite.Width, sprite.Height) <= SupersampleUpTo ? Supersample : 1f;

    private static RasterRequest[] RequestsFor(IReadOnlyList<Sprite> sprites)
    {
        var requests = new RasterRequest[sprites.Count];
        for (var i = 0; i < requests.Length; i++)
        {
            requests[i] = new RasterRequest(sprites[i].Recipe, ScaleFor(sprites[i]), Premultiplied: true);
        }
        return requests;
    }

    private static Rasterized Rasterize(Sprite sprite, bool glowing)
    {
        var scale = ScaleFor(sprite);
        return Finish(SpriteRasterizer.Rasterize(new RasterRequest(sprite.Recipe, scale, Premultiplied: true)), scale, glowing);
    }

    /// <summary>Everything a texture needs before its upload, done on the thread that rasterised it.</summary>
    /// <param name="pixels">The sprite rasterised premultiplied.</param>
    private static Rasterized Finish(PixelBuffer pixels, float scale, bool glowing) =>
        new(MipChain.Of(pixels), glowing ? MipChain.Of(GlowImage.From(pixels)) : null, scale, IsOpaque(pixels));

    private static bool IsOpaque(PixelBuffer pixels)
    {
        var data = pixels.Pixels;
        for (var i = PixelBuffer.BytesPerPixel - 1; i < data.Length; i += PixelBuffer.BytesPerPixel)
        {
            if (data[i] != byte.MaxValue)
            {
                return false;
            }
        }
        return true;
    }

    private Entry Upload(Rasterized made)
    {
        var entry = new Entry
        {
            Texture = UploadTexture(made.Pixels),
            Glow = made.Glow is null ? null : UploadTexture(made.Glow),
            PixelScale = made.Scale,
            Opaque = made.Opaque,
            LastUsed = _frame,
            Bytes = made.Pixels.Data.Length + (made.Glow?.Data.Length ?? 0),
        };
        Bytes += entry.Bytes;
        return entry;
    }

    private static Texture2D UploadTexture(MipChain pixels)
    {
        var texture = pixels.Upload();
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void Unload(Entry entry)
    {
        Bytes -= entry.Bytes;
        Raylib.UnloadTexture(entry.Texture);
        if (entry.Glow is { } glow)
        {
            Raylib.UnloadTexture(glow);
        }
    }

    internal readonly record struct Rasterized(MipChain Pixels, MipChain? Glow, float Scale, bool Opaque);

    /// <summary>Sprites and their pixels, ready to upload.</summary>
    internal sealed record RasterizedSprites(IReadOnlyList<Sprite> Sprites, Rasterized[] Made);

    private sealed class Entry
    {
        public Texture2D Texture;
        public Texture2D? Glow;
        public float PixelScale;
        public bool Opaque;
        public long LastUsed;
        public long Bytes;
    }
}
