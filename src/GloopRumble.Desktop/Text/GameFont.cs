using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Text;

/// <summary>
/// The game's one typeface, rasterised once at a large size so text stays crisp at any window size,
/// with the letters the Spanish texts need. Mipmaps keep small text smooth when it is drawn far below
/// the atlas size; they are made on the CPU with the glyphs, as the sprites' are. The atlas is kept
/// premultiplied, like every texture the frame is drawn with.
/// The glyphs are rasterised on the CPU (<see cref="Rasterize"/>, which needs no window and may run
/// while the window opens) and uploaded once there is one. A missing or unreadable font file is
/// logged and the built-in font stands in.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    /// <summary>Pixel height of the glyph atlas: above the largest text the screen shows, scaled up twice.</summary>
    public const int AtlasSize = 72;

    private const int GlyphPadding = 4;

    public static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "Assets", "fonts", "Quicksand-Bold.ttf");

    /// <summary>Printable ASCII, then the accented letters and marks of Spanish, the times sign, the ellipsis and the dash.</summary>
    public static readonly int[] Codepoints = BuildCodepoints("áéíóúüñÁÉÍÓÚÜÑ¿¡×…—");

    private readonly bool _owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    /// <summary>The glyphs and their atlas image, made on the CPU; null when the font file cannot be read.</summary>
    public static Glyphs? Rasterize()
    {
        if (!File.Exists(FontFile))
        {
            return null;
        }
        var file = File.ReadAllBytes(FontFile);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, AtlasSize, codepoints, Codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, AtlasSize, GlyphPadding, 0);
        // The atlas comes as white with coverage in alpha; premultiplied, the coverage is in every channel.
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref atlas);
        var pixels = new PixelBuffer(atlas.Width, atlas.Height, premultiplied: true);
        new ReadOnlySpan<byte>(atlas.Data, pixels.Pixels.Length).CopyTo(pixels.Pixels);
        Raylib.UnloadImage(atlas);
        return new Glyphs(glyphs, recs, MipChain.Of(pixels));
    }

    /// <summary>Makes the font from glyphs rasterised earlier; needs the window.</summary>
    public static GameFont Load(Glyphs? glyphs, Log log)
    {
        if (glyphs is null)
        {
            log.Error($"The font {FontFile} is missing or cannot be read; the built-in font is used instead");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        var texture = glyphs.Atlas.Upload();
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = glyphs.Recs,
            Glyphs = glyphs.Info,
        };
        return new GameFont(font, owned: true);
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static int[] BuildCodepoints(string extra)
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            codepoints.Add(c);
        }
        foreach (var c in extra)
        {
            codepoints.Add(c);
        }
        return [.. codepoints];
    }

    /// <summary>Rasterised glyphs: Raylib's glyph table, their places in the atlas, and the atlas with its mipmaps.</summary>
    internal sealed class Glyphs(GlyphInfo* info, Rectangle* recs, MipChain atlas)
    {
        public GlyphInfo* Info { get; } = info;

        public Rectangle* Recs { get; } = recs;

        public MipChain Atlas { get; } = atlas;

        /// <summary>How far each letter moves the pen, known before any window exists (to measure a layout).</summary>
        public GlyphMetrics Advances() => new(new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = Codepoints.Length,
            Glyphs = Info,
            Recs = Recs,
        });
    }
}
