using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Desktop.Services;
using GloopRumble.Desktop.Text;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// The work before the first frame that needs no window: building the scene and the advert's panel,
/// rasterising the sprites the scene shows and the font's glyphs. It runs while the window and GL come
/// up, so start-up costs the longer of the two rather than both; the rasterizer's code is compiled on a
/// spare thread while the scene is built. The scenes are handed to the main thread once built and are
/// only ever touched there afterwards.
/// </summary>
internal sealed record WindowStart(SceneHost Host, DesktopServices Outside, AdvertPanel AdvertPanel, TextureCache.RasterizedSprites Sprites,
    GameFont.Glyphs? Glyphs)
{
    public static Task<WindowStart> Begin(RunContext run, SceneServices services) => Task.Run(() =>
    {
        var glyphs = Task.Run(GameFont.Rasterize);
        var warm = Task.Run(TextureCache.WarmUp);
        // The embedded time service, when there is one, is up before the first scene asks it.
        var outside = DesktopServices.ForWindow(run);
        var host = run.CreateHost(services, outside);
        var panel = new AdvertPanel(outside.Adverts, host);
        var sprites = SceneSprites.Of(host.Scene);
        warm.GetAwaiter().GetResult();
        var rasterized = TextureCache.RasterizeAll(sprites.Shown, sprites.Glowing);
        return new WindowStart(host, outside, panel, rasterized, glyphs.GetAwaiter().GetResult());
    });
}
