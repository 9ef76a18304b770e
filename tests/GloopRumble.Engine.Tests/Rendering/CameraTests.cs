/*
 * Pins down how a Camera maps between world units and virtual screen pixels, and how Camera.Main
 * finds the main camera of a scene. The tests get their camera from MainCameraAt, which builds a
 * scene around it and then moves it. Positions are compared through AssertNear, which allows for
 * float rounding.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// Offsets are from the camera. At 100 pixels per unit, (1, 1) lands at 275 + 100 = 375 and 535
    /// - 100 = 435, because screen y runs downwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 275f, 535f)]
    [InlineData(-2.75f, 5.35f, 0f, 0f)]
    [InlineData(2.75f, -5.35f, 550f, 1070f)]
    [InlineData(1f, 1f, 375f, 435f)]
    public void World_points_map_to_the_virtual_screen_and_back(float offsetX, float offsetY, float screenX, float screenY)
    {
        var camera = MainCameraAt(new Vector2(10f, 2f), out _);
        var world = new Vector2(10f + offsetX, 2f + offsetY);

        AssertNear(new Vector2(screenX, screenY), camera.WorldToScreen(world));
        AssertNear(world, camera.ScreenToWorld(new Vector2(screenX, screenY)));
    }

    [Fact]
    public void The_view_is_twice_the_orthographic_size_tall_and_screen_shaped()
    {
        var camera = MainCameraAt(new Vector2(-4f, 1f), out _);
        camera.OrthographicSize = 10.7f;

        // The view is 21.4 units tall, so 1070 / 21.4 gives 50 pixels per unit, and 550 / 50 gives
        // the width of 11.
        Assert.Equal(50f, camera.PixelsPerUnit, 4);
        AssertNear(new Vector2(11f, 21.4f), camera.ViewSize);
        AssertNear(new Vector2(-9.5f, -9.7f), camera.ViewBounds.Min);
        AssertNear(camera.ViewBounds.Max, camera.ScreenToWorld(new Vector2(VirtualScreen.Width, 0f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0f);
    }

    [Fact]
    public void The_main_camera_is_found_by_name_and_found_again_after_a_replacement()
    {
        var camera = MainCameraAt(Vector2.Zero, out var test);
        test.Scene.Create("Side Camera").AddComponent<Camera>();

        Assert.Same(camera, Camera.Main(test.Scene));
        Assert.Same(camera, Camera.Main(test.Scene));

        test.Scene.Destroy(camera.Owner);
        test.RunFrame();
        Assert.Null(Camera.Main(test.Scene));

        var replacement = test.Scene.Create(Camera.MainCameraName).AddComponent<Camera>();
        Assert.Same(replacement, Camera.Main(test.Scene));
        // A scene without a camera finds none, even right after a lookup in another scene
        // succeeded.
        Assert.Null(Camera.Main(new TestScene().Scene));
    }

    private static Camera MainCameraAt(Vector2 position, out TestScene test)
    {
        test = new TestScene(scene => scene.Create(Camera.MainCameraName).AddComponent<Camera>());
        var camera = Camera.Main(test.Scene)!;
        camera.Owner.Position = position;
        return camera;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
