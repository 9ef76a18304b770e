/*
 * Checks how CameraFollow2D closes in on its target horizontally while keeping its own height. One
 * test measures the gap step by step against a still mark, the other lets the default follow
 * settle on the character. Both measure to the target's X plus the world's camera_offset.
 */
using System.Numerics;
using GloopRumble.Engine;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Ui;

public sealed class CameraFollowTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public CameraFollowTests() => _host = TestGame.Start(_data.Path);

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(-1.5f)]
    public void Each_fixed_step_closes_six_percent_of_the_gap_to_the_lead_point(float lead)
    {
        var scene = _host.Scene;
        _host.World().camera_offset = lead;
        var camera = scene.Require("Main Camera");
        // A target that stands still, so every gap is the camera's own doing.
        var mark = scene.Create("mark");
        // The mark's Y differs from the camera's on purpose: the height assertion fails if the
        // camera follows vertically.
        mark.Position = new Vector2(camera.Position.X + 20f, -3f);
        camera.RequireComponent<CameraFollow2D>().Target = mark;
        var height = camera.Position.Y;

        var steps = 0;
        while (steps < 25)
        {
            var before = mark.Position.X + lead - camera.Position.X;
            var count = scene.Clock.FixedStepCount;
            _host.RunFrames(1);
            var taken = (int)(scene.Clock.FixedStepCount - count);
            var after = mark.Position.X + lead - camera.Position.X;
            // A frame may run no fixed step or several, so the expected gap is scaled by the steps
            // counted. With lead 1.5 the first gap is 21.5, and one step leaves 21.5 * 0.94 =
            // 20.21.
            Assert.Equal(before * MathF.Pow(0.94f, taken), after, 3);
            Assert.Equal(height, camera.Position.Y);
            steps += taken;
        }
    }

    [Fact]
    public void The_camera_comes_to_rest_leading_the_gloop()
    {
        var character = _host.Scene.Require("character");
        character.Position = character.Position with { X = 6f };
        _host.RunSeconds(3);
        Assert.Equal(character.Position.X + _host.World().camera_offset, _host.Scene.Require("Main Camera").Position.X, 1);
    }
}
