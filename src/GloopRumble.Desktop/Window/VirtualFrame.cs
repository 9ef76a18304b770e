using System.Numerics;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// The picture of the 550 × 1070 virtual screen, which is then scaled into the window (or written out
/// as a screenshot). It holds <see cref="Density"/> pixels per virtual pixel, following the window, so
/// text and sprites stay sharp in a large window instead of being blown up from a small picture.
/// Its alpha stays opaque and its colour is premultiplied, which for opaque pixels is plain colour.
/// </summary>
internal sealed class VirtualFrame : IDisposable
{
    /// <summary>The finest density kept: beyond three pixels per virtual pixel nobody sees a difference.</summary>
    public const float MaxDensity = 3f;

    // Densities come in quarter steps, so dragging the window's edge does not remake the frame each pixel.
    private const float DensityStep = 0.25f;

    private RenderTexture2D _target;

    public VirtualFrame() => Allocate(1f);

    /// <summary>Pixels of the frame per virtual pixel.</summary>
    public float Density { get; private set; }

    /// <summary>The density for a window that shows the virtual screen at <paramref name="windowScale"/>: never below one.</summary>
    public static float DensityFor(float windowScale) =>
        Math.Clamp(MathF.Ceiling(windowScale / DensityStep) * DensityStep, 1f, MaxDensity);

    /// <summary>Starts drawing into the frame in virtual pixels, premultiplied (see <see cref="Paint"/>).</summary>
    public void Begin(float density)
    {
        if (density != Density)
        {
            Raylib.UnloadRenderTexture(_target);
            Allocate(density);
        }
        Raylib.BeginTextureMode(_target);
        Raylib.BeginMode2D(new Camera2D { Zoom = Density });
        Paint.Normal();
    }

    public void End()
    {
        Paint.End();
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the frame into the window, letterboxed, on black bars.</summary>
    public void Present(Letterbox letterbox)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var (position, size) = letterbox.Destination;
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(position, size), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>The frame as a PNG file's bytes, the right way up.</summary>
    public byte[] EncodePng() => PngEncoder.Encode(_target.Texture);

    public void Dispose() => Raylib.UnloadRenderTexture(_target);

    private void Allocate(float density)
    {
        Density = density;
        _target = Raylib.LoadRenderTexture((int)MathF.Round(VirtualScreen.Width * density), (int)MathF.Round(VirtualScreen.Height * density));
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }
}
