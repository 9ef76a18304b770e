/*
 * Checks that a BillBoard ends with the camera's world rotation even when its parent is rotated.
 * xUnit builds the class anew for a test, so the scene, host and data folder start fresh and
 * Dispose releases them, host first.
 */
using GloopRumble.Engine;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Ui;

public sealed class BillBoardTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public BillBoardTests() => _host = TestGame.Start(_data.Path);

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_billboard_under_a_turned_parent_turns_the_way_the_camera_does()
    {
        var scene = _host.Scene;
        scene.Require("Main Camera").Transform.LocalRotation = 30f;
        var parent = scene.Create("turned");
        // Parent and camera differ, so copying the camera's 30 into the local rotation would end
        // at -15 in the world and fail.
        parent.Transform.LocalRotation = -45f;
        var sign = scene.Create("sign", parent);
        sign.AddComponent<BillBoard>();

        _host.RunFrames(2);

        Assert.Equal(scene.Require("Main Camera").Transform.Rotation, sign.Transform.Rotation, 4);
    }
}
