using System.Diagnostics;
using System.Numerics;
using GloopRumble.Desktop.Text;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Draws a scene into the virtual frame: the camera's background, the world through the camera (the
/// canvases placed in it among its sprites), then the screen's canvases. The first time it meets a scene (the first load, or a reload) it has the scene's
/// sprites made into textures together: what shows at once before drawing, the rest in the background.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly Texture2D _dot;
    private readonly WhiteWash _wash;
    private readonly WorldPass _world;
    private readonly CanvasPass _canvases;
    private readonly ClipStack _clip = new();
    private readonly Log _log;
    private Scene? _prepared;

    public SceneRenderer(GameFont font, Log log)
    {
        _log = log;
        _dot = SoftDot.Create();
        _wash = new WhiteWash(log);
        var text = new TextPainter(font);
        _canvases = new CanvasPass(new ImagePainter(_textures, _clip), text, _clip);
        _world = new WorldPass(_textures, text, new SpriteTexture(_dot, 1f), _wash, _canvases);
    }

    /// <summary>Uploads sprites rasterised before there was a window.</summary>
    public void Adopt(TextureCache.RasterizedSprites rasterized) => _textures.Adopt(rasterized);

    /// <param name="scale">The target's pixels per virtual pixel.</param>
    /// <param name="offset">Where the virtual screen's corner lands on the target, in its pixels.</param>
    public void Draw(Scene scene, float scale, Vector2 offset)
    {
        if (!ReferenceEquals(scene, _prepared))
        {
            Prepare(scene);
        }
        _clip.Begin(scale, offset);
        var view = WorldView.Of(scene);
        // Inside the clip, so only the virtual screen's own rectangle.
        Raylib.ClearBackground(Paint.Opaque(view.Background));
        FrameFigures.Count(1, VirtualScreen.Width * VirtualScreen.Height);
        _world.Draw(scene, view);
        _canvases.DrawScreenCanvases(scene);
        _textures.EndFrame();
    }

    /// <summary>What the sprite textures hold, every mipmap level and halo counted.</summary>
    public long TextureBytes => _textures.Bytes;

    /// <summary>Draws a scene of the desktop's own over the frame just drawn: its screen canvases only, with no world.</summary>
    public void DrawOver(Scene overlay) => _canvases.DrawScreenCanvases(overlay);

    public void Dispose()
    {
        _textures.Dispose();
        Raylib.UnloadTexture(_dot);
        _wash.Dispose();
    }

    private void Prepare(Scene scene)
    {
        _prepared = scene;
        var clock = Stopwatch.StartNew();
        var sprites = SceneSprites.Of(scene);
        var before = _textures.Count;
        _textures.Prepare(sprites.Shown, sprites.Glowing);
        _textures.PrepareInBackground(sprites.Hidden, sprites.Glowing);
        _log.Info($"Uploaded the textures of the {_textures.Count - before} sprites on screen in {clock.ElapsedMilliseconds} ms; "
            + $"the {sprites.Hidden.Count} sprites of objects not shown yet are made in the background");
    }
}
