using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Who gets the pointer at a point of the screen. Widgets come first: screen canvases from the top of
/// the drawing order down, then world canvases through the camera. Where no widget takes the point,
/// world objects that handle pointer events and whose sprite or collider holds the point get it, the
/// one drawn on top first. A press goes to the object that handles it nearest above the widget hit.
/// </summary>
/// <remarks>
/// The queries serve the headless host too: it presses an object only where a player could, which
/// <see cref="WhyNotPressable"/> checks.
/// </remarks>
public static class PointerDispatch
{
    /// <summary>The object that a press at this point would reach, or null.</summary>
    public static SceneObject? TopmostAt(Scene scene, Vector2 screenPoint)
    {
        var receiver = Find(scene, screenPoint, Camera.Main(scene)).Receiver;
        return receiver is not null && Accepts(receiver) ? receiver : null;
    }

    /// <summary>
    /// The centre of an object on the screen, in virtual-screen pixels: of its rectangle for a widget,
    /// of its sprite or collider for a world object; null when it has neither or the camera is missing.
    /// </summary>
    public static Vector2? CentreOf(Scene scene, SceneObject target)
    {
        if (target.GetComponent<RectLayout>() is { } layout && WidgetHitTest.CanvasOf(target) is { } canvas)
        {
            var centre = layout.Rect.Center;
            return canvas.Mode == CanvasMode.Screen ? centre : Camera.Main(scene)?.WorldToScreen(canvas.CanvasToWorld(centre));
        }
        if (WorldPick.CentreOf(target) is { } world && Camera.Main(scene) is { } camera)
        {
            return camera.WorldToScreen(world);
        }
        return null;
    }

    /// <summary>
    /// Null when a player could press the object: it is active, not a button that is switched off, and
    /// a press at its centre would reach it. Otherwise why not, in words fit for a test failure.
    /// </summary>
    public static string? WhyNotPressable(Scene scene, SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return $"\"{target.Path}\" has been destroyed";
        }
        if (!target.ActiveInHierarchy)
        {
            return $"\"{target.Path}\" is inactive";
        }
        if (!Accepts(target))
        {
            return $"\"{target.Path}\" is a button that is not interactable";
        }
        if (CentreOf(scene, target) is not { } centre)
        {
            return $"\"{target.Path}\" is neither a widget on a canvas nor a world object that the camera sees";
        }
        var receiver = Find(scene, centre, Camera.Main(scene)).Receiver;
        if (ReferenceEquals(receiver, target))
        {
            return null;
        }
        return receiver is null
            ? $"nothing takes a press at the centre of \"{target.Path}\" ({centre.X:0.#}, {centre.Y:0.#})"
            : $"a press at the centre of \"{target.Path}\" ({centre.X:0.#}, {centre.Y:0.#}) would reach \"{receiver.Path}\"";
    }

    /// <summary>False for a button that is switched off: it stops the pointer and reacts to nothing.</summary>
    internal static bool Accepts(SceneObject receiver) => receiver.GetComponent<Button>() is not { Enabled: true, Interactable: false };

    internal static PointerTarget Find(Scene scene, Vector2 screenPoint, Camera? camera)
    {
        Vector2? world = camera?.ScreenToWorld(screenPoint);
        var worldPoint = world ?? Vector2.Zero;
        var hit = WidgetHitTest.TopmostAt(scene, screenPoint, world, out var canvas);
        if (hit is not null)
        {
            return new PointerTarget(PointerHandlers.ReceiverOf(hit, canvas!.Owner), ScrollViewOf(hit, canvas.Owner), worldPoint);
        }
        var picked = world is { } point ? WorldPick.TopmostAt(scene, point) : null;
        return new PointerTarget(picked, null, worldPoint);
    }

    private static ScrollView? ScrollViewOf(SceneObject hit, SceneObject top)
    {
        for (var current = hit; current is not null; current = current.Parent)
        {
            if (current.GetComponent<ScrollView>() is { Enabled: true, CanScroll: true } view)
            {
                return view;
            }
            if (ReferenceEquals(current, top))
            {
                break;
            }
        }
        return null;
    }
}
