/*
 * Checks the world-space bounds that a SpriteRenderer reports for its sprite. The tests place an
 * object in a fresh TestScene, give it a renderer and compare renderer.Bounds with a box worked
 * out by hand. The size comes from the recipe's pixels divided by the sprite's pixels per unit,
 * then passes through pivot, flips, offset and the transforms of the object and its parents.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// A flip mirrors the box about the pivot, which stays at the object's position. In the fifth
    /// row the 2-unit width runs from -0.5 to 1.5 about pivot 0.25, flipped from -1.5 to 0.5, so x
    /// goes from 1.5 to 3.5; pivot y = 1 puts the tripled height wholly below y = 4. The last row
    /// shows that a negative scale still gives an ordered min and max.
    /// </summary>
    public static TheoryData<float, float, float, float, bool, bool, float, float, float, float> Cases => new()
    {
        // pivot x, y; scale x, y; flip x, y; expected min x, min y, max x, max y (a 200 × 100 px sprite at (3, 4))
        { 0.5f, 0.5f, 1f, 1f, false, false, 2f, 3.5f, 4f, 4.5f },
        { 0f, 0f, 2f, 1f, false, false, 3f, 4f, 7f, 5f },
        { 0f, 0f, 1f, 1f, true, false, 1f, 4f, 3f, 5f },
        { 0.5f, 0f, 1f, 1f, false, true, 2f, 3f, 4f, 4f },
        { 0.25f, 1f, 1f, 3f, true, false, 1.5f, 1f, 3.5f, 4f },
        { 0.5f, 0.5f, -1f, 1f, false, false, 2f, 3.5f, 4f, 4.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bounds_follow_pivot_scale_and_flips(float pivotX, float pivotY, float scaleX, float scaleY, bool flipX, bool flipY,
        float minX, float minY, float maxX, float maxY)
    {
        var test = new TestScene();
        var obj = test.Scene.Create("body");
        obj.Position = new Vector2(3f, 4f);
        obj.Transform.LocalScale = new Vector2(scaleX, scaleY);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("block", new SpriteRecipe(200, 100), new Vector2(pivotX, pivotY));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        AssertBounds(new Bounds(new Vector2(minX, minY), new Vector2(maxX, maxY)), renderer.Bounds);
    }

    [Fact]
    public void Bounds_take_the_parent_chain_rotation_and_pixels_per_unit()
    {
        var test = new TestScene();
        var parent = test.Scene.Create("tile");
        parent.Position = new Vector2(10f, 0f);
        parent.Transform.LocalScale = new Vector2(2f, 2f);
        var child = test.Scene.Create("tree", parent);
        // The parent's scale applies to the child's position as well as its size: 10 + 2 × 1 = 12.
        child.Transform.LocalPosition = new Vector2(1f, 0f);
        child.Transform.LocalRotation = 90f;
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("tree", new SpriteRecipe(100, 50), pixelsPerUnit: 50f);

        // 2 × 1 units, doubled by the parent and stood on end: 2 wide, 4 tall, centred at (12, 0).
        AssertBounds(new Bounds(new Vector2(11f, -2f), new Vector2(13f, 2f)), renderer.Bounds);
    }

    [Fact]
    public void Bounds_move_with_the_offset_in_the_object_units_and_the_object_stays()
    {
        var test = new TestScene();
        var obj = test.Scene.Create("creature");
        obj.Position = new Vector2(3f, 4f);
        obj.Transform.LocalScale = new Vector2(2f, 2f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("block", new SpriteRecipe(200, 100), new Vector2(0.5f, 0f));
        // With the pivot at half the width a flip leaves the box where it was.
        renderer.FlipX = true;

        renderer.Offset = new Vector2(0f, 0.25f);

        // 2 × 1 units doubled, its foot lifted by a quarter unit doubled.
        AssertBounds(new Bounds(new Vector2(1f, 4.5f), new Vector2(5f, 6.5f)), renderer.Bounds);
        // The offset shifts what is drawn and its bounds, never the transform.
        Assert.Equal(new Vector2(3f, 4f), obj.Position);
    }

    [Fact]
    public void Without_a_sprite_the_bounds_are_the_object_position()
    {
        var test = new TestScene();
        var obj = test.Scene.Create("empty");
        obj.Position = new Vector2(-1f, 2f);

        // The box has no size but still sits at the object, and no arithmetic blurs it, so exact
        // equality is used.
        Assert.Equal(new Bounds(new Vector2(-1f, 2f), new Vector2(-1f, 2f)), obj.AddComponent<SpriteRenderer>().Bounds);
    }

    /// <summary>
    /// Compares the corners by distance, as rotation and scaling leave small float errors.
    /// </summary>
    private static void AssertBounds(Bounds expected, Bounds actual)
    {
        const float tolerance = 1e-4f;
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < tolerance && Vector2.Distance(expected.Max, actual.Max) < tolerance,
            $"Expected {expected}, got {actual}");
    }
}
