using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Tests.Combat;

namespace GloopRumble.Tests.Pets;

/// <summary>The real game on an empty stage, with the pet manager and both pets at hand; summons as the gem shop does.</summary>
internal sealed class PetGame : IDisposable
{
    public PetGame(serializable_data? saved = null, bool emptyStage = true) => Game = new CombatGame(saved, emptyStage: emptyStage);

    public CombatGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public Scene Scene => Game.Scene;

    public serializable_data Record => Game.Record;

    public pet_manager Manager => Scene.Require("world_monitor").RequireComponent<pet_manager>();

    public SceneObject Pet(int slot) => slot == 1 ? Game.Control.pet! : Game.Control.pet2!;

    public SceneObject Button(int slot) => Scene.Require(slot == 1 ? "pet_frame" : "pet_frame2");

    /// <summary>One summon as the purchase makes it: counted first, then rolled.</summary>
    public void Summon(int element)
    {
        Record.total_pet_summons += 1;
        Manager.generate_new_pet(element);
    }

    public void Dispose() => Game.Dispose();
}
