using Raylib_cs;

namespace GloopRumble.Desktop.Window;

/// <summary>Reads a texture back from the graphics card as a PNG file's bytes.</summary>
internal static class PngEncoder
{
    /// <summary>
    /// The texture as PNG, the right way up (render textures are stored bottom row first); in grey, by
    /// the Rec. 601 luma that the art's colour-blindness test also uses, when asked.
    /// </summary>
    public static unsafe byte[] Encode(Texture2D renderTarget, bool greyscale = false)
    {
        var image = Raylib.LoadImageFromTexture(renderTarget);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (greyscale)
            {
                Raylib.ImageColorGrayscale(ref image);
            }
            var size = 0;
            byte* data;
            fixed (byte* fileType = ".png\0"u8)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            }
            if (data is null || size <= 0)
            {
                throw new InvalidOperationException("the picture could not be encoded as PNG");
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
}
