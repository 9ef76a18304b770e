namespace GloopRumble.Engine;

/// <summary>The canvases of a scene.</summary>
public sealed class CanvasRegistry
{
}
