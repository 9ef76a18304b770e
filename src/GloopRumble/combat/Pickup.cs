using GloopRumble.Engine;

namespace GloopRumble.Combat;

/// <summary>
/// Something a fallen enemy dropped for the gloop to collect: it is taken when the gloop touches its
/// trigger and goes by itself once it has lain uncollected for its lifetime. The kinds say what
/// collecting gives.
/// </summary>
public abstract class Pickup : Component
{
    /// <summary>The tag of the gloop, the only thing that collects.</summary>
    public const string CollectorTag = "player";

    // The two fields of both pickups, in the game design's names.
#pragma warning disable IDE1006
    /// <summary>Seconds a pickup lies before it goes.</summary>
    public float lifetime = 20f;

    /// <summary>Seconds it has lain.</summary>
    public float timer;
#pragma warning restore IDE1006

    protected override void FixedUpdate()
    {
        timer += Clock.DeltaTime;
        if (timer > lifetime)
        {
            Scene.Destroy(Owner);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == CollectorTag)
        {
            Collect();
            Scene.Destroy(Owner);
        }
    }

    /// <summary>What touching the pickup gives; the pickup goes right after.</summary>
    protected abstract void Collect();
}
