namespace GloopRumble.Engine;

/// <summary>A line of one colour along a shape's edge, centred on it: half inside, half outside.</summary>
public readonly record struct Outline(Color Color, float Width);
