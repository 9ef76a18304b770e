using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>Keeps an object turned the way the main camera is turned, so its face always reads upright on screen.</summary>
public sealed class BillBoard : Component
{
    protected override void Update()
    {
        if (Camera.Main(Scene) is not { } camera)
        {
            return;
        }
        var parentRotation = Owner.Parent?.Transform.Rotation ?? 0f;
        Transform.LocalRotation = camera.Transform.Rotation - parentRotation;
    }
}
