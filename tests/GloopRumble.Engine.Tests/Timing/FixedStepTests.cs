/*
 * Checks how a scene turns frames of varying length into fixed steps of 0.02 s. Frame time that
 * does not fill a step is carried to the next frame, and a very long frame is cut to
 * Scene.MaxFrameDelta before it counts. The tests run frames on a TestScene and compare the
 * clock's step count, its time and the delta time that callbacks see.
 */
namespace GloopRumble.Engine.Tests;

public sealed class FixedStepTests
{
    /// <summary>
    /// The larger count is 216,000 frames, an hour of scene time, long enough for a small rounding
    /// error per frame to add up to a missed or extra step.
    /// </summary>
    [Theory]
    [InlineData(600)]
    [InlineData(60 * 60 * 60)]
    public void Frames_of_a_sixtieth_of_a_second_run_five_fixed_steps_in_every_six_frames(int frames)
    {
        var test = new TestScene();
        var clock = test.Scene.Clock;
        for (var frame = 1; frame <= frames; frame++)
        {
            var before = clock.FixedStepCount;
            test.RunFrame(1f / 60f);
            // Six frames of 1/60 s last exactly five steps of 0.02 s: one frame in six runs none.
            var expected = frame % 6 == 1 ? 0 : 1;
            if (clock.FixedStepCount - before != expected)
            {
                Assert.Fail($"Frame {frame} ran {clock.FixedStepCount - before} fixed steps, expected {expected}");
            }
        }
        Assert.Equal(frames / 6 * 5, clock.FixedStepCount);
    }

    /// <summary>
    /// What is left over decides the next frame: 0.05 s runs two steps and keeps 0.01 s, and
    /// another 0.0167 s makes 0.0267 s, enough for one more. After 0.02 s nothing is left, so the
    /// next frame runs none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.02f, 1, 0)]
    [InlineData(0.05f, 2, 1)]
    [InlineData(0.25f, 12, 1)]
    [InlineData(5f, 12, 1)]
    public void A_long_frame_catches_up_at_most_a_quarter_second_of_steps(float frameDelta, int steps, int stepsInNextFrame)
    {
        var test = new TestScene();
        var clock = test.Scene.Clock;

        test.RunFrame(frameDelta);
        Assert.Equal(steps, clock.FixedStepCount);
        Assert.Equal(Math.Min(frameDelta, Scene.MaxFrameDelta), clock.TimeSinceLoad, 1e-6);

        test.RunFrame(1f / 60f);
        Assert.Equal(steps + stepsInNextFrame, clock.FixedStepCount);
    }

    [Fact]
    public void Delta_time_is_the_step_inside_a_fixed_step_and_the_frame_elsewhere()
    {
        var seen = new List<string>();
        var test = new TestScene(scene =>
        {
            var hook = scene.Create("timer").AddComponent<Hook>();
            hook.FixedUpdating = h => seen.Add($"fixed {h.Clock.DeltaTime}");
            hook.Updating = h => seen.Add($"update {h.Clock.DeltaTime}");
            hook.LateUpdating = h => seen.Add($"late {h.Clock.DeltaTime}");
        });

        test.RunFrame(0.05f);

        Assert.Equal(["fixed 0.02", "fixed 0.02", "update 0.05", "late 0.05"], seen);
    }
}
