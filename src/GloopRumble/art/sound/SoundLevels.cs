namespace GloopRumble.Art.Sound;

/// <summary>
/// The loudness of every sound, as its peak from 0 to 1: the one place where the mix is balanced. The
/// fight's sounds can land in the same instant (a blow, the kill or the enemy's answer, a button, over
/// the music), so together they stay well below full scale.
/// </summary>
internal static class SoundLevels
{
    public const float Music = 0.2f;
    public const float Hit = 0.28f;
    public const float CriticalHit = 0.32f;
    public const float Miss = 0.22f;
    public const float Kill = 0.24f;
    public const float Hurt = 0.25f;
    public const float Death = 0.3f;
    public const float Respawn = 0.27f;
    public const float Click = 0.14f;

    /// <summary>Played at full volume by the shops.</summary>
    public const float Error = 0.3f;

    /// <summary>The buff controller plays it at 0.6 of its source's volume, so it is set louder here.</summary>
    public const float BuffChime = 0.45f;
}
