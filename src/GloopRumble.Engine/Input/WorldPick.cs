using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The world objects the pointer can touch: those that handle pointer events and whose sprite covers
/// the point. Only objects that react take part, so a scenery sprite drawn over a shop sign does not
/// swallow the touch meant for it; among them the one drawn on top wins, and of two drawn alike the
/// later in the tree.
/// </summary>
internal static class WorldPick
{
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

    /// <summary>The world rectangle by which an object is touched, or null when it has none.</summary>
    public static Bounds? BoundsOf(SceneObject target) =>
        target.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null } renderer ? renderer.Bounds : null;

    private static void Visit(SceneObject node, Vector2 world, ref Candidate best)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }
        SpriteRenderer? renderer = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true }:
                    return; // widgets are hit through their canvas
                case SpriteRenderer { Enabled: true, Sprite: not null } found:
                    renderer = found;
                    break;
            }
        }
        // Whether the object reacts is the cheaper question, and most of the world does not.
        if (renderer is not null && PointerHandlers.Handles(node) && renderer.Bounds.Contains(world))
        {
            var layer = SortingLayers.IndexOf(renderer.SortingLayer);
            var order = renderer.SortingOrder;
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

    private readonly record struct Candidate(SceneObject? Target, int Layer, int Order);
}
