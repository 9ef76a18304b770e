using GloopRumble.Art;
using GloopRumble.Art.Sound;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>Builds the game's whole scene tree: what an editor would have saved, written as code.</summary>
public sealed class GameScene
{
    private readonly GameOptions _options;
    private readonly GameServices _services;

    // The language the player switched to during this run; every later load speaks it too.
    private game_language? _spoken;

    /// <param name="options">The player's choices for the run.</param>
    /// <param name="services">The outside world, shared by every load; <see cref="GameServices.Offline"/> when null.</param>
    public GameScene(GameOptions options, GameServices? services = null)
    {
        _options = options;
        _services = services ?? GameServices.Offline();
    }

    public GameOptions Options => _options;

    public GameServices Services => _services;

    /// <summary>The builder a <see cref="SceneHost"/> calls on every load.</summary>
    public void Build(Scene scene)
    {
        var art = GameArt.Instance;
        WorldStrip.Build(scene, art);
        // Before any text is written: every builder writes its texts in this language.
        LanguageSetup.Build(scene, _options.Language, _spoken, spoken => _spoken = spoken);
        Hud.Build(scene, art);
        WindowRoot.BuildWindowManager(scene);
        WindowRoot.BuildAdsContainer(scene);
        WorldControllerSetup.Build(scene, _options, _services);
        StageSetup.Build(scene, art);
        WindowsSetup.Build(scene, art);
        ShootingStarSetup.Build(scene, art);
        CharacterSetup.Build(scene);
        PetSetup.Build(scene, art);
        PopupTemplates.Build(scene);
        EnemyTemplates.Build(scene, art);
        DropTemplates.Build(scene, art);
        SoundSetup.Build(scene, GameSounds.Instance);
        LookSetup.Build(scene, art);
    }
}
