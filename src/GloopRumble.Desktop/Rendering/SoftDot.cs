/*
 * Computes a round white falloff on the CPU and uploads it as a texture without smaller levels;
 * the window must exist first, and the caller unloads the result.
 */
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>The picture of a particle that has no sprite: a white dot that fades softly to its edge.</summary>
internal static class SoftDot
{
    private const int Size = 64;

    public static unsafe Texture2D Create()
    {
        var pixels = new PixelBuffer(Size, Size);
        // Falls between pixels, at 31.5, so the dot is symmetric.
        var centre = (Size - 1) * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre))) / (Size * 0.5f);
                // Corners lie about 1.39 radii out; unclamped, their negative fade would square
                // back into visible alpha.
                var fade = Math.Clamp(1f - distance, 0f, 1f);
                // Smoothstep flattens the fade at centre and rim: 0.5 gives 128 after rounding.
                var alpha = (byte)((fade * fade * (3f - (2f * fade)) * 255f) + 0.5f);
                var i = ((y * Size) + x) * PixelBuffer.BytesPerPixel;
                // Premultiplied white is the alpha in every channel.
                pixels.Pixels[i] = pixels.Pixels[i + 1] = pixels.Pixels[i + 2] = pixels.Pixels[i + 3] = alpha;
            }
        }
        Texture2D texture;
        // Pinned while raylib reads the raw pointer.
        fixed (byte* data = pixels.Pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
