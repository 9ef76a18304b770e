using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// One texture per sprite, made the first time the sprite is seen: its recipe rasterised on the CPU
/// at twice its size (so it stays sharp in a large window, with mipmaps for when it is drawn small),
/// premultiplied, and uploaded. Backgrounds and other large sprites, whose broad shapes gain nothing
/// from it, are made at their own size, which keeps start-up quick. A whole scene's sprites are rasterised in parallel when it loads; a
/// sprite that appears later is done on the spot. Textures of sprites no longer drawn are let go.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const float Supersample = 2f;

    /// <summary>Sprites with a longer side than this are made at their own size.</summary>
    public const int SupersampleUpTo = 512;

    /// <summary>Frames a texture may go undrawn before it is unloaded: five minutes at 60 frames a second.</summary>
    private const long KeepUnusedFrames = 5 * 60 * 60;

    private readonly Dictionary<Sprite, Entry> _entries = [];
    private readonly List<Sprite> _stale = [];
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>Rasterises, in parallel, every sprite of the list that has no texture yet, then uploads them.</summary>
    public void Prepare(IReadOnlyCollection<Sprite> sprites, IReadOnlySet<Sprite> glowing)
    {
        var missing = new List<Sprite>();
        foreach (var sprite in sprites)
        {
            if (!_entries.ContainsKey(sprite))
            {
                missing.Add(sprite);
            }
        }
        var made = new Rasterized[missing.Count];
        Parallel.For(0, missing.Count, i => made[i] = Rasterize(missing[i], glowing.Contains(missing[i])));
        for (var i = 0; i < missing.Count; i++)
        {
            _entries[missing[i]] = Upload(made[i]);
        }
    }

    public SpriteTexture Get(Sprite sprite)
    {
        var entry = EntryOf(sprite);
        return new SpriteTexture(entry.Texture, entry.PixelScale);
    }

    /// <summary>The sprite's halo, in texture pixels of the same scale, with its margin on every side.</summary>
    public SpriteTexture GetGlow(Sprite sprite)
    {
        var entry = EntryOf(sprite);
        if (entry.Glow is not { } glow)
        {
            var pixels = SpriteRasterizer.Rasterize(sprite.Recipe, entry.PixelScale);
            Paint.Premultiply(pixels.Pixels);
            glow = UploadTexture(GlowImage.From(pixels));
            entry.Glow = glow;
        }
        return new SpriteTexture(glow, entry.PixelScale);
    }

    /// <summary>Counts frames, and now and then lets go of textures that have not been drawn for a long time.</summary>
    public void EndFrame()
    {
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
        foreach (var entry in _entries.Values)
        {
            Unload(entry);
        }
        _entries.Clear();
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

    private static Rasterized Rasterize(Sprite sprite, bool glowing)
    {
        var scale = ScaleFor(sprite);
        var pixels = SpriteRasterizer.Rasterize(sprite.Recipe, scale);
        Paint.Premultiply(pixels.Pixels);
        return new Rasterized(pixels, glowing ? GlowImage.From(pixels) : null, scale);
    }

    private Entry Upload(Rasterized made) => new()
    {
        Texture = UploadTexture(made.Pixels),
        Glow = made.Glow is null ? null : UploadTexture(made.Glow),
        PixelScale = made.Scale,
        LastUsed = _frame,
    };

    private static unsafe Texture2D UploadTexture(PixelBuffer pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Unload(Entry entry)
    {
        Raylib.UnloadTexture(entry.Texture);
        if (entry.Glow is { } glow)
        {
            Raylib.UnloadTexture(glow);
        }
    }

    private readonly record struct Rasterized(PixelBuffer Pixels, PixelBuffer? Glow, float Scale);

    private sealed class Entry
    {
        public Texture2D Texture;
        public Texture2D? Glow;
        public float PixelScale;
        public long LastUsed;
    }
}
