using System.Numerics;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// The 550 × 1070 picture the scene is drawn into, which is then scaled into the window (or written
/// out as a screenshot). Its alpha stays opaque, so translucent sprites never punch holes in it.
/// </summary>
internal sealed class VirtualFrame : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly RenderTexture2D _target;

    public VirtualFrame()
    {
        _target = Raylib.LoadRenderTexture(VirtualScreen.Width, VirtualScreen.Height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Starts drawing into the frame; colour blends as usual, alpha only ever adds up.</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the frame into the window, letterboxed, on black bars.</summary>
    public void Present(Letterbox letterbox)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var (position, size) = letterbox.Destination;
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, VirtualScreen.Width, -VirtualScreen.Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(position, size), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>The frame as a PNG file's bytes, the right way up.</summary>
    public unsafe byte[] EncodePng()
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var size = 0;
            byte* data;
            fixed (byte* fileType = ".png\0"u8)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            }
            if (data is null || size <= 0)
            {
                throw new InvalidOperationException("the frame could not be encoded as PNG");
            }
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
