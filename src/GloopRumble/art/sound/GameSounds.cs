using GloopRumble.Engine;

namespace GloopRumble.Art.Sound;

/// <summary>
/// Every sound of the game, built once per process on first use. A clip is only a recipe until the
/// desktop renders it the first time it plays, so making the catalog costs nothing.
/// </summary>
public sealed class GameSounds
{
    private static readonly Lazy<GameSounds> Shared = new(() => new GameSounds());

    private GameSounds()
    {
        Hit = Mastering.OneShot("hit", 0.3f, SoundLevels.Hit, CombatSounds.Hit);
        CriticalHit = Mastering.OneShot("critical_hit", 0.42f, SoundLevels.CriticalHit, CombatSounds.CriticalHit);
        Kill = Mastering.OneShot("kill", 0.95f, SoundLevels.Kill, CombatSounds.Kill);
        Miss = Mastering.OneShot("miss", 0.4f, SoundLevels.Miss, GloopSounds.Miss);
        Hurt = Mastering.OneShot("hurt", 0.34f, SoundLevels.Hurt, GloopSounds.Hurt);
        Death = Mastering.OneShot("death", 1.5f, SoundLevels.Death, GloopSounds.Death);
        Respawn = Mastering.OneShot("respawn", 1.5f, SoundLevels.Respawn, GloopSounds.Respawn);
        Click = Mastering.OneShot("click", 0.07f, SoundLevels.Click, InterfaceSounds.Click);
        Error = Mastering.OneShot("error", 0.42f, SoundLevels.Error, InterfaceSounds.Error);
        BuffChime = Mastering.OneShot("buff_chime", 1.2f, SoundLevels.BuffChime, InterfaceSounds.BuffChime);
        Music = Mastering.Loop("music", MusicScore.Seconds, SoundLevels.Music, MusicLoop.Render);
        All = [Hit, CriticalHit, Kill, Miss, Hurt, Death, Respawn, Click, Error, BuffChime, Music];
    }

    public static GameSounds Instance => Shared.Value;

    /// <summary>The gloop's blow landing on an enemy.</summary>
    public AudioClip Hit { get; }

    /// <summary>A critical blow.</summary>
    public AudioClip CriticalHit { get; }

    /// <summary>An enemy popping, with the coins it pays.</summary>
    public AudioClip Kill { get; }

    /// <summary>An enemy's blow that the gloop dodges.</summary>
    public AudioClip Miss { get; }

    /// <summary>The gloop taking an enemy's blow.</summary>
    public AudioClip Hurt { get; }

    /// <summary>The gloop going down.</summary>
    public AudioClip Death { get; }

    /// <summary>The gloop coming back at its checkpoint.</summary>
    public AudioClip Respawn { get; }

    /// <summary>Any button pressed.</summary>
    public AudioClip Click { get; }

    /// <summary>A purchase that cannot be paid.</summary>
    public AudioClip Error { get; }

    /// <summary>A battle buff starting.</summary>
    public AudioClip BuffChime { get; }

    /// <summary>The calm loop that plays under the whole game.</summary>
    public AudioClip Music { get; }

    public IReadOnlyList<AudioClip> All { get; }
}
