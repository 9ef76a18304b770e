using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The world objects the pointer can touch: those that handle pointer events and whose sprite or
/// collider covers the point. Only objects that react take part, so a scenery sprite drawn over a
/// shop sign does not swallow the touch meant for it. Among them the one whose sprite draws on top
/// wins, an object with a collider alone counting as below every sprite, and of two alike the later
/// in the tree.
/// </summary>
internal static class WorldPick
{
    private const int BelowEverySprite = -1;

    public static SceneObject? TopmostAt(Scene scene, Vector2 world)
    {
        var best = new Candidate(null, int.MinValue, int.MinValue);
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], world, ref best);
        }
        return best.Target;
    }

    /// <summary>The world point at which an object is touched dead centre, or null when it cannot be touched.</summary>
    public static Vector2? CentreOf(SceneObject target)
    {
        if (target.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null } renderer)
        {
            return renderer.Bounds.Center;
        }
        if (target.GetComponent<Collider>() is { Enabled: true } collider)
        {
            return collider.Transform.TransformPoint(collider.Offset);
        }
        return null;
    }

    private static void Visit(SceneObject node, Vector2 world, ref Candidate best)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }
        SpriteRenderer? renderer = null;
        var touchable = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true }:
                    return; // widgets are hit through their canvas
                case SpriteRenderer { Enabled: true, Sprite: not null } found:
                    renderer = found;
                    touchable = true;
                    break;
                case Collider { Enabled: true }:
                    touchable = true;
                    break;
            }
        }
        // Whether the object reacts is the cheaper question, and most of the world does not.
        if (touchable && PointerHandlers.Handles(node) && Covers(node, renderer, world))
        {
            var layer = renderer is null ? BelowEverySprite : SortingLayers.IndexOf(renderer.SortingLayer);
            var order = renderer?.SortingOrder ?? 0;
            if (layer > best.Layer || (layer == best.Layer && order >= best.Order))
            {
                best = new Candidate(node, layer, order);
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), world, ref best);
        }
    }

    private static bool Covers(SceneObject node, SpriteRenderer? renderer, Vector2 world)
    {
        if (renderer is not null && renderer.Bounds.Contains(world))
        {
            return true;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Enabled: true } collider && collider.OverlapPoint(world))
            {
                return true;
            }
        }
        return false;
    }

    private readonly record struct Candidate(SceneObject? Target, int Layer, int Order);
}
