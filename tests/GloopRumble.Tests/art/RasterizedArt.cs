using GloopRumble.Art;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Art;

/// <summary>Every sprite of the catalog drawn once, shared by the art tests (drawing them all takes a moment).</summary>
public sealed class RasterizedArt
{
    private readonly Dictionary<string, PixelBuffer> _images = [];

    public RasterizedArt()
    {
        var sprites = GameArt.Instance.All;
        var images = new PixelBuffer[sprites.Count];
        Parallel.For(0, sprites.Count, i => images[i] = SpriteRasterizer.Rasterize(sprites[i].Recipe));
        for (var i = 0; i < sprites.Count; i++)
        {
            _images[sprites[i].Name] = images[i];
        }
    }

    public PixelBuffer this[Sprite sprite] => _images[sprite.Name];
}
