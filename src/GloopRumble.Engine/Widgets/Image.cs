namespace GloopRumble.Engine;

/// <summary>
/// A sprite, or a plain rectangle of its colour when it has none, in the widget's rectangle. A
/// sprite with a nine-slice border stretches by its middle. The fill amount shows part of it.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The part shown, 0 to 1; anything outside is clamped, and a value that is not a number shows nothing.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite as large as fits the rectangle without stretching it, centred.</summary>
    public bool PreserveAspect { get; set; }
}
