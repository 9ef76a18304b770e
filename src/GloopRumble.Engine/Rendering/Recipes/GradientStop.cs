namespace GloopRumble.Engine;

/// <summary>One colour of a gradient, at an offset from 0 (its start) to 1 (its end).</summary>
public readonly record struct GradientStop(float Offset, Color Color);
