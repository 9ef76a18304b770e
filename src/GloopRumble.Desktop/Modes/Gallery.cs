/*
 * Draws all the sprites into one off-screen texture and saves it as a PNG. Write opens a window
 * for the graphics context, sizes the texture to a grid of fixed cells, has DrawCell fill them in
 * list order, then hands the result to Save. A missing window or a handled write failure gives the
 * launcher's failure code; other exceptions travel up to Launcher.Run.
 */
using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Art.Tutorial;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Desktop.Text;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// Writes one PNG contact sheet of every sprite of the game, each in its own cell over a checkerboard
/// (so transparency shows) and labelled with its name, for reviewing the whole art set at a glance;
/// in grey, it shows whether each picture still says what it means to a player who cannot tell the
/// colours apart.
/// </summary>
internal static class Gallery
{
    private const int Columns = 8;
    private const int CellWidth = 190;
    private const int PictureSize = 160;
    private const int LabelHeight = 30;
    private const int CellHeight = PictureSize + LabelHeight + 10;
    /// <summary>
    /// Must divide PictureSize exactly, or the last squares would spill past the picture area; 160
    /// / 10 gives 16 a side.
    /// </summary>
    private const int Checker = 10;
    private const float LabelSize = 15f;

    private static readonly Raylib_cs.Color Background = new(36, 30, 52, 255);
    private static readonly Raylib_cs.Color CheckerLight = new(92, 88, 110, 255);
    private static readonly Raylib_cs.Color CheckerDark = new(70, 66, 88, 255);

    public static int Write(string file, bool greyscale, Log log)
    {
        var glyphs = GameFont.Rasterize();
        using var window = GameWindow.Open(log);
        if (window is null)
        {
            return Launcher.FailureExitCode;
        }
        // Loading textures needs the open window, so the font and the cache are declared after it;
        // disposal in reverse order then releases them before the window closes.
        using var font = GameFont.Load(glyphs, log);
        using var textures = new TextureCache();
        IReadOnlyList<Sprite> sprites = [.. GameArt.Instance.All, .. TutorialArt.Instance.All];
        textures.Prepare(sprites, new HashSet<Sprite>());

        // Rounds up so a part-filled last row gets its space: 17 sprites give (17 + 7) / 8 = 3
        // rows.
        var rows = (sprites.Count + Columns - 1) / Columns;
        // At least one row, because a texture of zero height could not be drawn to or saved when
        // there are no sprites.
        var target = Raylib.LoadRenderTexture(Columns * CellWidth, Math.Max(1, rows) * CellHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Background);
            Paint.Normal();
            for (var i = 0; i < sprites.Count; i++)
            {
                // Fills left to right, then down: sprite 10 lands in column 2, row 1, at left 380
                // and top 200.
                DrawCell(sprites[i], textures.Get(sprites[i]), font, (i % Columns) * CellWidth, (i / Columns) * CellHeight);
            }
            Paint.End();
            // Ends drawing to the target before Save reads its pixels back, so that everything
            // queued has reached it.
            Raylib.EndTextureMode();
            return Save(target, file, greyscale, sprites.Count, log);
        }
        finally
        {
            // Runs on failure too, and while the window is still open, since the using
            // declarations outside this block end later.
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static void DrawCell(Sprite sprite, SpriteTexture texture, GameFont font, int left, int top)
    {
        var x0 = left + ((CellWidth - PictureSize) / 2);
        var y0 = top + 6;
        for (var y = 0; y < PictureSize; y += Checker)
        {
            for (var x = 0; x < PictureSize; x += Checker)
            {
                var light = ((x / Checker) + (y / Checker)) % 2 == 0;
                Raylib.DrawRectangle(x0 + x, y0 + y, Checker, Checker, light ? CheckerLight : CheckerDark);
            }
        }

        // Fit the sprite into the square, keeping its proportions, and never enlarge a small one.
        var scale = MathF.Min(1f, MathF.Min(PictureSize / (float)sprite.Width, PictureSize / (float)sprite.Height));
        // A 320 by 80 sprite gets scale 0.5 and becomes 160 by 40, set 60 pixels down to centre
        // it; a 100 by 50 one keeps its size.
        var size = new Vector2(sprite.Width, sprite.Height) * scale;
        var at = new Vector2(x0 + ((PictureSize - size.X) / 2f), y0 + ((PictureSize - size.Y) / 2f));
        // Takes the whole texture, whatever its resolution; the size on the sheet comes from the
        // sprite alone.
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(at, size), Vector2.Zero, 0f, Raylib_cs.Color.White);

        var label = Fit(sprite.Name, font);
        var width = Raylib.MeasureTextEx(font.Font, label, LabelSize, 1f).X;
        var labelAt = new Vector2(left + ((CellWidth - width) / 2f), y0 + PictureSize + 6);
        Raylib.DrawTextEx(font.Font, label, labelAt, LabelSize, 1f, Paint.Tint(Engine.Color.White));
    }

    /// <summary>The name, cut with an ellipsis where it would run past the cell.</summary>
    private static string Fit(string name, GameFont font)
    {
        var label = name;
        // Each pass makes the label one character shorter, as the cut removes the old ellipsis and
        // one more letter: "abcdefgh" becomes "abcdef…", then "abcde…". It stops at four
        // characters even if those are still too wide, which also keeps the slice length positive.
        while (label.Length > 4 && Raylib.MeasureTextEx(font.Font, label, LabelSize, 1f).X > CellWidth - 8)
        {
            label = name[..(label.Length - 2)] + "…";
        }
        return label;
    }

    private static int Save(RenderTexture2D target, string file, bool greyscale, int count, Log log)
    {
        try
        {
            var path = Path.GetFullPath(file);
            // Encoding finishes before the file is opened, so a failure to encode leaves an
            // existing file untouched; a successful write replaces it.
            File.WriteAllBytes(path, PngEncoder.Encode(target.Texture, greyscale));
            log.Info($"Gallery of {count} sprites{(greyscale ? ", in grey," : "")} written to {path}");
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"The gallery {file} could not be written: {exception.Message}");
            return Launcher.FailureExitCode;
        }
    }
}
