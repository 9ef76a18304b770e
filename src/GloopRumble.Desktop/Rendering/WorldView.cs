using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// The world as the main camera shows it, for one frame. A scene without a camera is seen from the
/// origin at the sprites' own density, on black.
/// </summary>
internal readonly record struct WorldView(Vector2 Centre, float PixelsPerUnit, Engine.Color Background)
{
    private static readonly Vector2 ScreenCentre = new(VirtualScreen.Width * 0.5f, VirtualScreen.Height * 0.5f);

    public static WorldView Of(Scene scene) =>
        Camera.Main(scene) is { IsActiveAndEnabled: true } camera
            ? new WorldView(camera.Transform.Position, camera.PixelsPerUnit, camera.BackgroundColor)
            : new WorldView(Vector2.Zero, Sprite.DefaultPixelsPerUnit, Engine.Color.Black);

    /// <summary>A world point (y up) in virtual-screen pixels (y down).</summary>
    public Vector2 ToScreen(Vector2 world) =>
        ScreenCentre + (new Vector2(world.X - Centre.X, Centre.Y - world.Y) * PixelsPerUnit);
}
