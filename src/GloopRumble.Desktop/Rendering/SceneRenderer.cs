using System.Diagnostics;
using GloopRumble.Desktop.Text;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Draws a scene into the virtual frame: the camera's background, the world through the camera, then
/// the canvases. Call <see cref="Prepare"/> after every load, so the new scene's sprites are made into
/// textures together rather than one by one as they first show.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly Texture2D _dot;
    private readonly WorldPass _world;
    private readonly CanvasPass _canvases;
    private readonly ClipStack _clip = new();
    private readonly Log _log;

    public SceneRenderer(GameFont font, Log log)
    {
        _log = log;
        _dot = SoftDot.Create();
        var text = new TextPainter(font);
        _world = new WorldPass(_textures, text, new SpriteTexture(_dot, 1f));
        _canvases = new CanvasPass(new ImagePainter(_textures, _clip), text, _clip);
    }

    public void Prepare(Scene scene)
    {
        var clock = Stopwatch.StartNew();
        var (all, glowing) = SceneSprites.Of(scene);
        var before = _textures.Count;
        _textures.Prepare(all, glowing);
        _log.Info($"Made {_textures.Count - before} sprite textures in {clock.ElapsedMilliseconds} ms");
    }

    /// <param name="density">The frame's pixels per virtual pixel.</param>
    public void Draw(Scene scene, float density)
    {
        _clip.Density = density;
        var view = WorldView.Of(scene);
        Raylib.ClearBackground(Paint.Opaque(view.Background));
        _world.Draw(scene, view);
        _canvases.Draw(scene, view);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        Raylib.UnloadTexture(_dot);
    }
}
