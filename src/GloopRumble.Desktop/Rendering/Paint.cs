using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Everything is drawn premultiplied: textures hold colour already multiplied by alpha, so bilinear
/// filtering never drags the black of transparent pixels into a sprite's edge. Tints follow suit.
/// </summary>
internal static class Paint
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>An engine colour as a premultiplied tint, its alpha scaled by <paramref name="opacity"/>.</summary>
    public static Raylib_cs.Color Tint(Engine.Color color, float opacity = 1f)
    {
        var alpha = Math.Clamp(color.A * opacity, 0f, 1f);
        return new Raylib_cs.Color(Byte(color.R * alpha), Byte(color.G * alpha), Byte(color.B * alpha), Byte(alpha));
    }

    /// <summary>An engine colour with its alpha forced to one, for clearing the frame.</summary>
    public static Raylib_cs.Color Opaque(Engine.Color color) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), (byte)255);

    public static Engine.Color Multiply(Engine.Color a, Engine.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Source over destination, for premultiplied colour; alpha only adds up, so the frame stays opaque.</summary>
    public static void Normal()
    {
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Light added onto what is there: glows. Alpha is left alone.</summary>
    public static void Additive()
    {
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();

    private static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);
}
