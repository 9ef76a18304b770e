using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// The life an animator gives a sprite without frames of animation: a slow breath while nothing
/// happens, and a springy squash that settles each time one of its switches changes (starting to
/// walk, being hit), so a change of pose reads at a glance.
/// </summary>
internal static class ProceduralMotion
{
    private const float BreathsPerSecond = 0.9f;
    private const float BreathDepth = 0.035f;
    private const float SquashDepth = 0.12f;
    private const float SquashSettle = 9f;
    private const float SquashSpring = 24f;

    /// <summary>The scale to draw the object's sprite at, about its pivot; one for an object without an animator.</summary>
    public static Vector2 ScaleOf(SceneObject owner)
    {
        if (owner.GetComponent<Animator>() is not { IsActiveAndEnabled: true } animator)
        {
            return Vector2.One;
        }
        var stretch = MathF.Sin(animator.Time * BreathsPerSecond * 2f * MathF.PI) * BreathDepth;
        var sinceChange = animator.TimeSinceChange;
        if (animator.Time > sinceChange)
        {
            // Only a real change squashes; the animator's first moments are not one.
            stretch -= SquashDepth * MathF.Exp(-sinceChange * SquashSettle) * MathF.Cos(sinceChange * SquashSpring);
        }
        // Volume is kept: taller is thinner.
        return new Vector2(1f - (stretch * 0.5f), 1f + stretch);
    }
}
