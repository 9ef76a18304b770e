using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// An orthographic camera. Its object's position is the centre of the view; the view is
/// 2 × <see cref="OrthographicSize"/> world units tall and as wide as the 550 × 1070 virtual screen's
/// shape allows. Screen points are virtual-screen pixels, origin at the top left, y down; world points
/// have y up. The camera does not turn or zoom with its object's rotation or scale.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The name of the object whose camera draws the world.</summary>
    public const string MainCameraName = "Main Camera";

    /// <summary>Half the height of a screen at 100 pixels per unit, the sprites' own density.</summary>
    public const float DefaultOrthographicSize = VirtualScreen.Height / (2f * Sprite.DefaultPixelsPerUnit);

    private static readonly ConditionalWeakTable<Scene, Camera> MainByScene = [];

    private float _orthographicSize = DefaultOrthographicSize;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number");
            }
            _orthographicSize = value;
        }
    }

    /// <summary>The colour behind everything the world draws.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => VirtualScreen.Height / (2f * _orthographicSize);

    /// <summary>The view's size in world units.</summary>
    public Vector2 ViewSize => new Vector2(VirtualScreen.Width, VirtualScreen.Height) / PixelsPerUnit;

    /// <summary>The part of the world the camera shows.</summary>
    public Bounds ViewBounds => Bounds.FromCenter(Transform.Position, ViewSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var offset = (world - Transform.Position) * PixelsPerUnit;
        return new Vector2((VirtualScreen.Width * 0.5f) + offset.X, (VirtualScreen.Height * 0.5f) - offset.Y);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var offset = new Vector2(screen.X - (VirtualScreen.Width * 0.5f), (VirtualScreen.Height * 0.5f) - screen.Y);
        return Transform.Position + (offset / PixelsPerUnit);
    }

    /// <summary>
    /// The camera on the scene's "Main Camera" object, looked up once per scene and remembered until
    /// that object is destroyed; null when the scene has none.
    /// </summary>
    public static Camera? Main(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (MainByScene.TryGetValue(scene, out var known) && !known.Owner.IsDestroyed)
        {
            return known;
        }
        var found = scene.Find(MainCameraName)?.GetComponent<Camera>();
        if (found is null)
        {
            MainByScene.Remove(scene);
            return null;
        }
        MainByScene.AddOrUpdate(scene, found);
        return found;
    }
}
