namespace GloopRumble.Engine;

/// <summary>
/// A stretch of a label's shown text in one colour: <see cref="Length"/> characters from
/// <see cref="Start"/>; with no colour of its own it takes the label's.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color? Color);
