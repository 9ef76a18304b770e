using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// A sprite's texture, <see cref="PixelScale"/> texture pixels to one of the sprite's own; <see cref="Opaque"/>
/// when every pixel of it is, so it hides whatever it is drawn over.
/// </summary>
internal readonly record struct SpriteTexture(Texture2D Texture, float PixelScale, bool Opaque = false)
{
    /// <summary>Raylib's built-in one-pixel white texture: plain coloured rectangles draw through it.</summary>
    public static SpriteTexture White => new(
        new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        1f);

    public int Width => Texture.Width;

    public int Height => Texture.Height;
}
