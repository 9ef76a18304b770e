namespace GloopRumble.Engine;

/// <summary>The scene's 2D physics world.</summary>
public sealed class PhysicsWorld
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    internal void Step(float seconds)
    {
        _ = _scene;
        _ = seconds;
    }

    internal void Clear()
    {
    }
}
