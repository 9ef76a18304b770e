namespace GloopRumble.Engine;

/// <summary>
/// The nine-slice border of a sprite, in its pixels: the corners stay as drawn, the edges stretch along
/// one axis and the middle along both, so one panel sprite serves every panel size.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same border on all four sides.</summary>
    public SpriteBorder(float all)
        : this(all, all, all, all)
    {
    }

    public bool IsEmpty => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;
}
