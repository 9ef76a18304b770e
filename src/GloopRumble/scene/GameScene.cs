using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>Builds the game's whole scene tree: what an editor would have saved, written as code.</summary>
public sealed class GameScene
{
    private readonly GameOptions _options;

    public GameScene(GameOptions options) => _options = options;

    /// <summary>The builder a <see cref="SceneHost"/> calls on every load.</summary>
    public void Build(Scene scene)
    {
        _ = _options;
        scene.Create("Main Camera");
    }
}
