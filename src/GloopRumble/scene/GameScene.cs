using GloopRumble.Art;
using GloopRumble.Art.Sound;
using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>Builds the game's whole scene tree: what an editor would have saved, written as code.</summary>
public sealed class GameScene
{
    private readonly GameOptions _options;

    public GameScene(GameOptions options) => _options = options;

    public GameOptions Options => _options;

    /// <summary>The builder a <see cref="SceneHost"/> calls on every load.</summary>
    public void Build(Scene scene)
    {
        var art = GameArt.Instance;
        WorldStrip.Build(scene, art);
        Hud.Build(scene, art);
        WindowRoot.BuildWindowManager(scene);
        WindowRoot.BuildAdsContainer(scene);
        WorldControllerSetup.Build(scene, _options);
        StageSetup.Build(scene, art);
        WindowsSetup.Build(scene, art);
        CharacterSetup.Build(scene);
        PopupTemplates.Build(scene);
        EnemyTemplates.Build(scene, art);
        DropTemplates.Build(scene, art);
        SoundSetup.Build(scene, GameSounds.Instance);
        LookSetup.Build(scene, art);
    }
}
