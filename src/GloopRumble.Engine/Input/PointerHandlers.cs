using System.Collections.Concurrent;
using System.Reflection;

namespace GloopRumble.Engine;

/// <summary>
/// Which objects take pointer events: those with a button, or with a component whose type overrides
/// one of the pointer callbacks. A touch on a plain image inside a button goes to the button.
/// </summary>
internal static class PointerHandlers
{
    private static readonly ConcurrentDictionary<Type, bool> OverridesByType = new();
    private static readonly Func<Type, bool> Inspect = OverridesPointer;

    private static readonly string[] Callbacks =
    [
        nameof(Component.OnPointerDown),
        nameof(Component.OnPointerUp),
        nameof(Component.OnPointerEnter),
        nameof(Component.OnPointerExit),
    ];

    public static bool Handles(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Enabled && (component is Button || OverridesByType.GetOrAdd(component.GetType(), Inspect)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The nearest object from <paramref name="hit"/> up to <paramref name="top"/> that takes pointer events, else the hit itself.</summary>
    public static SceneObject ReceiverOf(SceneObject hit, SceneObject? top)
    {
        for (var current = hit; current is not null; current = current.Parent)
        {
            if (Handles(current))
            {
                return current;
            }
            if (ReferenceEquals(current, top))
            {
                break;
            }
        }
        return hit;
    }

    private static bool OverridesPointer(Type type)
    {
        foreach (var callback in Callbacks)
        {
            var method = type.GetMethod(
                callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(PointerEvent)]);
            if (method is not null && method.DeclaringType != typeof(Component))
            {
                return true;
            }
        }
        return false;
    }
}
