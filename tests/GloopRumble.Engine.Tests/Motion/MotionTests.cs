/*
 * Checks the numeric helpers of Motion against worked values and, for SmoothDamp, by feeding each
 * result back in over many steps.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class MotionTests
{
    /// <summary>
    /// Time folds over a period of twice the length: 1.5 with length 1 gives 2 - 1.5 = 0.5, and
    /// 1.32 with length 0.88 gives 1.76 - 1.32 = 0.44. A negative time mirrors the positive one,
    /// and a zero length must give 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0.25f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(2.25f, 1f, 0.25f)]
    [InlineData(-0.25f, 1f, 0.25f)]
    [InlineData(1.32f, 0.88f, 0.44f)]
    [InlineData(3f, 0f, 0f)]
    public void PingPong_rises_to_the_length_and_falls_back(float t, float length, float expected) =>
        Assert.Equal(expected, Motion.PingPong(t, length), 4);

    [Theory]
    [InlineData(-0.5f, 3.8f)]
    [InlineData(0.5f, 4.45f)]
    [InlineData(1.5f, 5.1f)]
    public void LerpClamped_holds_the_factor_within_0_and_1(float t, float expected)
    {
        Assert.Equal(expected, Motion.LerpClamped(3.8f, 5.1f, t), 4);
        Assert.Equal(expected, Motion.LerpClamped(new Vector2(3.8f, 0f), new Vector2(5.1f, 0f), t).X, 4);
    }

    [Theory]
    [InlineData(0.1f, 0.02f)]
    [InlineData(0.05f, 0.02f)]
    [InlineData(0.3f, 1f / 60f)]
    [InlineData(0.01f, 0.25f)]
    public void SmoothDamp_closes_in_without_overshooting(float smoothTime, float step)
    {
        var position = 0f;
        var velocity = 0f;
        var point = new Vector2(0f, 0f);
        var pointVelocity = Vector2.Zero;
        var target = new Vector2(10f, -4f);
        // Position and velocity carry over from call to call, so both overloads must settle from
        // their own past results. The hardest case takes steps of 0.25 with a smoothing time of
        // 0.01, 25 times shorter than the step.
        for (var i = 0; i < 400; i++)
        {
            var previous = position;
            position = Motion.SmoothDamp(position, 10f, ref velocity, smoothTime, step);
            Assert.InRange(position, previous, 10f);

            var before = Vector2.Distance(point, target);
            point = Motion.SmoothDamp(point, target, ref pointVelocity, smoothTime, step);
            Assert.True(Vector2.Distance(point, target) <= before + 1e-5f, $"step {i} moved away from the target");
            Assert.InRange(point.X, 0f, 10f);
        }
        Assert.Equal(10f, position, 3);
        Assert.True(Vector2.Distance(point, target) < 1e-3f);
    }

    [Fact]
    public void SmoothDamp_respects_its_top_speed_and_a_zero_step()
    {
        var velocity = 0f;
        var position = 0f;
        for (var i = 0; i < 50; i++)
        {
            var previous = position;
            position = Motion.SmoothDamp(position, 100f, ref velocity, 0.2f, 0.02f, maxSpeed: 5f);
            Assert.True(position - previous <= 5f * 0.02f + 1e-4f, $"step {i} moved {position - previous}");
        }
        // Fifty steps of at most 5 × 0.02 = 0.1 cannot pass 5; the lower bound leaves room for
        // gaining speed.
        Assert.InRange(position, 4f, 5f);
        Assert.Equal(position, Motion.SmoothDamp(position, 100f, ref velocity, 0.2f, 0f));
    }
}
