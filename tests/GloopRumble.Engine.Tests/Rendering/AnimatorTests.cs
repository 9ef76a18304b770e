/*
 * Checks an Animator's named switches and its two clocks by running 30 frames, half a second, at a
 * time.
 */
namespace GloopRumble.Engine.Tests;

public sealed class AnimatorTests
{
    [Fact]
    public void Switches_read_false_until_set_and_the_clock_restarts_on_a_change()
    {
        Animator? animator = null;
        var test = new TestScene(scene => animator = scene.Create("character").AddComponent<Animator>());
        test.RunFrames(30);

        Assert.False(animator!.GetBool("is_running"));
        animator.SetBool("is_running", true);
        test.RunFrames(30);
        // Setting the value it already has is no change, so TimeSinceChange counts on from the
        // first set and reads 1 second when Time reads 1.5.
        animator.SetBool("is_running", true);
        test.RunFrames(30);

        Assert.True(animator.GetBool("is_running"));
        Assert.False(animator.GetBool("is_jumping"));
        Assert.Equal(1.5f, animator.Time, 3);
        Assert.Equal(1f, animator.TimeSinceChange, 3);

        animator.SetBool("is_running", false);
        animator.Speed = 0f;
        test.RunFrames(30);
        Assert.False(animator.GetBool("is_running"));
        Assert.Equal(0f, animator.TimeSinceChange);
        Assert.Equal(1.5f, animator.Time, 3);
    }
}
