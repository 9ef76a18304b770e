using GloopRumble.Engine;

namespace GloopRumble.Combat;

/// <summary>Takes a dropped pickup away once it has lain uncollected for its lifetime.</summary>
public sealed class DropExpiry : Component
{
    private float _age;

    /// <summary>Seconds a drop stays before it goes.</summary>
    public float Lifetime { get; set; } = 20f;

    protected override void FixedUpdate()
    {
        _age += Clock.DeltaTime;
        if (_age > Lifetime)
        {
            Scene.Destroy(Owner);
        }
    }
}
