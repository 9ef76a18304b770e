/*
 * Selects how Fill.OffsetAt maps a point to a gradient offset.
 */
namespace GloopRumble.Engine;

public enum FillKind
{
    Solid,
    LinearGradient,
    RadialGradient,
}
