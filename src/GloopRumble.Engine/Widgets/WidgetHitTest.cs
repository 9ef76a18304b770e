using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Finds the top-most widget under a point: canvases from the top of the drawing order down, and
/// within a canvas later siblings before earlier ones and children before their parent, which is the
/// reverse of the order they are drawn in. Only active raycast targets count, and nothing outside a
/// <see cref="RectMask"/> above it.
/// </summary>
internal static class WidgetHitTest
{
    /// <param name="worldPoint">The point in the world, for world canvases; null when the scene has no camera.</param>
    public static SceneObject? TopmostAt(Scene scene, Vector2 screenPoint, Vector2? worldPoint, out Canvas? canvas)
    {
        var canvases = scene.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var candidate = canvases[i];
            if (candidate.Mode == CanvasMode.Screen && Hit(candidate.Owner, screenPoint, isRoot: true) is { } hit)
            {
                canvas = candidate;
                return hit;
            }
        }
        if (worldPoint is { } world)
        {
            for (var i = canvases.Count - 1; i >= 0; i--)
            {
                var candidate = canvases[i];
                if (candidate.Mode == CanvasMode.World
                    && Hit(candidate.Owner, candidate.WorldToCanvas(world), isRoot: true) is { } hit)
                {
                    canvas = candidate;
                    return hit;
                }
            }
        }
        canvas = null;
        return null;
    }

    /// <summary>The canvas that draws this object: the nearest enabled one on it or above it.</summary>
    public static Canvas? CanvasOf(SceneObject target)
    {
        for (var current = target; current is not null; current = current.Parent)
        {
            if (current.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                return canvas;
            }
        }
        return null;
    }

    private static SceneObject? Hit(SceneObject node, Vector2 point, bool isRoot)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return null;
        }
        RectLayout? layout = null;
        Graphic? target = null;
        var clips = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } when !isRoot:
                    return null; // a nested canvas takes the pointer in its own place in the order
                case RectLayout found:
                    layout = found;
                    break;
                case RectMask { Enabled: true }:
                    clips = true;
                    break;
                case Graphic { Enabled: true, RaycastTarget: true } graphic:
                    target = graphic;
                    break;
            }
        }
        // An object without a layout only groups its children; they are placed in the whole screen.
        var inside = layout is not null && layout.Rect.Contains(point);
        if (clips && !inside)
        {
            return null;
        }
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Hit(node.GetChild(i), point, isRoot: false) is { } hit)
            {
                return hit;
            }
        }
        return target is not null && inside ? node : null;
    }
}
