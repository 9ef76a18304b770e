using System.Numerics;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// Where a frame of the 550 × 1070 virtual screen is drawn. A window run draws it straight into the
/// window, scaled and letterboxed on black bars, so text and sprites are as sharp as the window is large
/// and no pixel is drawn twice. A screenshot run draws it into a picture of the virtual screen's own
/// pixels, which is then shown in the window and can be written out. The picture's alpha stays opaque
/// and its colour is premultiplied, which for opaque pixels is plain colour.
/// </summary>
internal sealed class VirtualFrame : IDisposable
{
    private RenderTexture2D? _picture;

    /// <summary>Target pixels per virtual pixel of the frame being drawn.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Where the virtual screen's top-left corner lands on the target, in its pixels.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Starts drawing straight into the window, in virtual pixels, premultiplied (see <see cref="Paint"/>).</summary>
    public void BeginInWindow(Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        FrameFigures.FrameBegins(Raylib.GetScreenWidth() * Raylib.GetScreenHeight());
        var (position, size) = letterbox.Destination;
        if (position.X >= 1f || position.Y >= 1f)
        {
            // Only the bars need it: the scene clears its own rectangle.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            FrameFigures.Density = 1f;
            FrameFigures.Count(1, Raylib.GetScreenWidth() * Raylib.GetScreenHeight() - (size.X * size.Y));
        }
        Begin(letterbox.Scale, position);
    }

    /// <summary>Starts drawing into the picture of the virtual screen, one pixel a virtual pixel.</summary>
    public void BeginInPicture()
    {
        _picture ??= Raylib.LoadRenderTexture(VirtualScreen.Width, VirtualScreen.Height);
        Raylib.BeginTextureMode(_picture.Value);
        FrameFigures.FrameBegins(VirtualScreen.Width * VirtualScreen.Height);
        Begin(1f, Vector2.Zero);
    }

    /// <summary>Ends the frame begun in the window, or shows the picture in the window.</summary>
    public void End(Letterbox letterbox)
    {
        Paint.End();
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        if (_picture is not { } picture)
        {
            Raylib.EndDrawing();
            return;
        }
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var (position, size) = letterbox.Destination;
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height);
        Raylib.DrawTexturePro(picture.Texture, source, new Rectangle(position, size), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>The picture as a PNG file's bytes, the right way up.</summary>
    public byte[] EncodePng() =>
        _picture is { } picture ? PngEncoder.Encode(picture.Texture) : throw new InvalidOperationException("No frame was drawn into the picture");

    public void Dispose()
    {
        if (_picture is { } picture)
        {
            Raylib.UnloadRenderTexture(picture);
        }
    }

    private void Begin(float scale, Vector2 offset)
    {
        Scale = scale;
        Offset = offset;
        Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = scale });
        FrameFigures.Density = scale;
        Paint.Normal();
    }
}
