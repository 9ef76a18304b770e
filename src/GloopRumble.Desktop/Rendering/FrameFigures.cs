using System.Numerics;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// What drawing asked of the GL driver: the frames, the quads drawn, the pixels they cover (every layer
/// counted, so against the target's own pixels they give the overdraw) and the textures uploaded. Under
/// a software driver the pixels are the cost, so these say where a frame's time goes. Every draw of the
/// renderer goes through <see cref="Texture"/> or <see cref="Count(int, float)"/>; main thread only.
/// </summary>
internal static class FrameFigures
{
    private static Totals _totals;

    /// <summary>Target pixels per virtual pixel of what is being drawn now.</summary>
    public static float Density { get; set; } = 1f;

    /// <summary>Where drawing reaches now (the screen, or the clip), in the units drawn in.</summary>
    public static Rectangle Visible { get; set; } = new(0, 0, float.MaxValue, float.MaxValue);

    /// <summary>Counts a frame begun on a target of <paramref name="pixels"/> pixels.</summary>
    public static void FrameBegins(float pixels)
    {
        _totals.Frames++;
        _totals.TargetPixels += pixels;
    }

    /// <summary>What was drawn since the last call.</summary>
    public static Totals Take()
    {
        var taken = _totals;
        _totals = default;
        return taken;
    }

    /// <summary>Draws a texture's part into a rectangle, counted.</summary>
    public static void Texture(Texture2D texture, Rectangle source, Rectangle destination, Vector2 origin, float rotation, Raylib_cs.Color tint)
    {
        Raylib.DrawTexturePro(texture, source, destination, origin, rotation, tint);
        if (rotation == 0f)
        {
            Count(1, new Rectangle(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height));
        }
        else
        {
            Count(1, destination.Width * destination.Height);
        }
    }

    /// <summary>Counts quads drawn some other way, covering <paramref name="rect"/> where it is visible.</summary>
    public static void Count(int quads, Rectangle rect)
    {
        var visible = Visible;
        var width = MathF.Min(rect.X + MathF.Abs(rect.Width), visible.X + visible.Width) - MathF.Max(rect.X, visible.X);
        var height = MathF.Min(rect.Y + MathF.Abs(rect.Height), visible.Y + visible.Height) - MathF.Max(rect.Y, visible.Y);
        Count(quads, width > 0f && height > 0f ? width * height : 0f);
    }

    /// <summary>Counts quads drawn some other way, covering <paramref name="area"/> pixels of what is drawn in.</summary>
    public static void Count(int quads, float area)
    {
        _totals.Quads += quads;
        _totals.Pixels += MathF.Abs(area) * Density * Density;
    }

    public static void Uploaded() => _totals.Uploads++;

    /// <summary>Sums over some frames.</summary>
    internal record struct Totals(long Frames, long Quads, double Pixels, double TargetPixels, long Uploads)
    {
        /// <summary>Each frame's pixels drawn over the target's own: one when every pixel is drawn once.</summary>
        public readonly double Overdraw => TargetPixels > 0 ? Pixels / TargetPixels : 0;

        public readonly double QuadsPerFrame => Frames > 0 ? (double)Quads / Frames : 0;

        public readonly override string ToString() =>
            $"{QuadsPerFrame:0} quads a frame covering {Overdraw:0.00} times the window's pixels, {Uploads} textures uploaded";
    }
}
