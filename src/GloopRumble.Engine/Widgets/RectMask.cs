namespace GloopRumble.Engine;

/// <summary>
/// Clips the widgets below it to this object's rectangle: nothing outside it is drawn or takes the
/// pointer. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Component
{
}
