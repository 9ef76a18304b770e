using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Text;

/// <summary>
/// The game's one typeface, rasterised once at a large size so text stays crisp at any window size,
/// with the letters the Spanish texts need. Mipmaps keep small text smooth when it is drawn far
/// below the atlas size. A missing font file is logged and the built-in font stands in.
/// The atlas is kept premultiplied, like every texture the frame is drawn with.
/// </summary>
internal sealed class GameFont : IDisposable
{
    /// <summary>Pixel height of the glyph atlas: above the largest text the screen shows, scaled up twice.</summary>
    public const int AtlasSize = 72;

    public static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "Assets", "fonts", "Quicksand-Bold.ttf");

    /// <summary>Printable ASCII, then the accented letters and marks of Spanish.</summary>
    public static readonly int[] Codepoints = BuildCodepoints("áéíóúüñÁÉÍÓÚÜÑ¿¡×");

    private readonly bool _owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    public static GameFont Load(Log log)
    {
        if (!File.Exists(FontFile))
        {
            log.Error($"The font {FontFile} is missing; the built-in font is used instead");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        var font = Raylib.LoadFontEx(FontFile, AtlasSize, Codepoints, Codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            log.Error($"The font {FontFile} could not be read; the built-in font is used instead");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }
        font.Texture = Premultiplied(font.Texture);
        return new GameFont(font, owned: true);
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    // The atlas comes as white with coverage in alpha; the frame is drawn premultiplied (see Paint).
    private static Texture2D Premultiplied(Texture2D atlas)
    {
        var image = Raylib.LoadImageFromTexture(atlas);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(atlas);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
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
}
