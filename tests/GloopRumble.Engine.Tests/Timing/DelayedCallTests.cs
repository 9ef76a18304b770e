/*
 * Checks calls that a component schedules by method, once with Invoke or again and again with
 * InvokeRepeating, and drops with CancelInvoke. SceneWithPet gives each test a Pet whose
 * operations note the frame they ran in, and the tests then run a set number of frames of 1/60 s.
 * Delays can therefore be checked as frame numbers: 0.1 s is 6 frames and 0.5 s is 30. The later
 * tests cover what ends a pending call and what does not: cancelling, deactivation, destruction
 * and an exception.
 */
namespace GloopRumble.Engine.Tests;

public sealed class DelayedCallTests
{
    /// <summary>Two named operations that note the frame they ran in.</summary>
    private sealed class Pet : Component
    {
        public List<long> Attacks { get; } = [];

        public List<long> Heals { get; } = [];

        public void Attack() => Attacks.Add(Clock.FrameCount);

        public void Heal() => Heals.Add(Clock.FrameCount);

        public void Stumble() => throw new InvalidOperationException("stumbled");
    }

    private static (TestScene Test, Pet Pet) SceneWithPet()
    {
        // The pet sits under a "slot" so that a test can deactivate the parent alone, and so that
        // logged paths have two parts, "slot/pet".
        var test = new TestScene(static scene => scene.Create("pet", scene.Create("slot")).AddComponent<Pet>());
        return (test, test.Scene.Require("pet").RequireComponent<Pet>());
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_and_a_repeating_one_keeps_its_rhythm()
    {
        var (test, pet) = SceneWithPet();
        pet.Invoke(pet.Attack, 0.5f);
        pet.InvokeRepeating(pet.Heal, 1f, 1f);

        test.RunFrames(600);

        Assert.Equal([30L], pet.Attacks);
        // 600 frames are 10 s, so a call first due after 1 s and then each second runs in frames
        // 60, 120 and so on up to 600, without drift.
        Assert.Equal(Enumerable.Range(1, 10).Select(static s => s * 60L), pet.Heals);
        Assert.False(pet.IsInvoking(pet.Attack));
        Assert.True(pet.IsInvoking(pet.Heal));
    }

    [Theory]
    [InlineData("attack", false, true)]
    [InlineData("heal", true, false)]
    [InlineData("all", false, false)]
    public void Cancelling_drops_the_pending_calls_of_one_operation_or_of_all(string cancel, bool attacksGoOn, bool healsGoOn)
    {
        var (test, pet) = SceneWithPet();
        pet.InvokeRepeating(pet.Attack, 0.1f, 0.1f);
        pet.InvokeRepeating(pet.Heal, 0.1f, 0.1f);
        // Attack now has a repeating and a single call pending. The single one is due in frame 30,
        // after the cancel in frame 12, so cancelling Attack has to drop both or the count would
        // still grow.
        pet.Invoke(pet.Attack, 0.5f);
        test.RunFrames(12);
        var attacks = pet.Attacks.Count;
        var heals = pet.Heals.Count;

        switch (cancel)
        {
            case "attack": pet.CancelInvoke(pet.Attack); break;
            case "heal": pet.CancelInvoke(pet.Heal); break;
            default: pet.CancelInvoke(); break;
        }
        test.RunFrames(60);

        Assert.Equal(attacksGoOn, pet.Attacks.Count > attacks);
        Assert.Equal(healsGoOn, pet.Heals.Count > heals);
        Assert.Equal(attacksGoOn, pet.IsInvoking(pet.Attack));
        Assert.Equal(healsGoOn, pet.IsInvoking(pet.Heal));
    }

    [Theory]
    [InlineData("deactivate the object", true)]
    [InlineData("deactivate its parent", true)]
    [InlineData("disable the component", true)]
    [InlineData("destroy the object", false)]
    [InlineData("destroy it in the frame the call falls due", false)]
    public void Delayed_calls_outlive_deactivation_but_not_destruction(string what, bool fires)
    {
        var (test, pet) = SceneWithPet();
        pet.Invoke(pet.Attack, 0.5f);
        pet.InvokeRepeating(pet.Heal, 0.2f, 0.2f);

        switch (what)
        {
            case "deactivate the object": pet.Owner.SetActive(false); break;
            case "deactivate its parent": pet.Owner.Parent!.SetActive(false); break;
            case "disable the component": pet.Enabled = false; break;
            case "destroy the object": test.Scene.Destroy(pet.Owner); break;
            default:
                var killer = test.Scene.Create("killer").AddComponent<Hook>();
                // Destroys the pet from another object's update in frame 30, the very frame in
                // which the 0.5 s Attack falls due. The Attack must still not run.
                killer.Updating = hook =>
                {
                    if (hook.Clock.FrameCount == 30)
                    {
                        hook.Scene.Destroy(pet.Owner);
                    }
                };
                test.RunFrames(29);
                // Heals already ran in frames 12 and 24, before the destruction. Clearing them
                // leaves just what runs afterwards, which has to be nothing.
                pet.Heals.Clear();
                break;
        }
        test.RunFrames(60);

        Assert.Equal(fires, pet.Attacks.Count == 1);
        Assert.Equal(fires, pet.Heals.Count > 0);
        Assert.Empty(test.Log.Errors);
    }

    [Fact]
    public void A_delayed_call_that_throws_is_logged_by_name_and_the_repetition_goes_on()
    {
        var (test, pet) = SceneWithPet();
        pet.InvokeRepeating(pet.Stumble, 0.1f, 0.1f);
        pet.Invoke(pet.Attack, 0.1f);

        test.RunFrames(24);

        // 24 frames are 0.4 s, so the repetition falls due in frames 6, 12, 18 and 24 and logs one
        // error each time, while Attack, due in frame 6 as well, still runs.
        Assert.Equal(4, test.Log.Errors.Count);
        Assert.All(test.Log.Errors, static l => Assert.StartsWith("Stumble of Pet on \"slot/pet\" failed", l.Message, StringComparison.Ordinal));
        Assert.Single(pet.Attacks);
    }
}
