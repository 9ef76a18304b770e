/*
 * Measures, in world units, where the things drawn around an enemy stand when the gloop hits it.
 * The test makes one exchange, takes the damage number it raised, and compares its lower edge with
 * the bar and the experience text. It then shows the treasure marker and checks its place against
 * the same bar, which WorldRect converts from canvas to world units.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Combat;

/// <summary>Where the gloop meets an enemy, the damage number, the hit-point bar and the treasure marker each keep a place of their own.</summary>
public sealed class PointOfContactTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_damage_number_rises_above_the_bar_and_the_experience_and_the_treasure_marker_stands_beside_the_bar(bool boss)
    {
        using var arena = new EnemyArena(record => record.current_substage = boss ? 10 : 1);
        var enemy = boss ? arena.World.stage_boss!.GetChild(1).RequireComponent<enemy>() : arena.Pooled(0);
        var group = enemy.Owner.Parent!;
        var bar = WorldRect(group.Find("Canvas/monster_health_bar")!);
        var experience = enemy.enemy_exp!;

        enemy.fight(arena.Game.Character);

        var number = Assert.Single(arena.Game.Popups(), popup => popup.Owner.Name == "popup_value(Clone)").textMesh!;
        // The position is the middle of the line, so half a line height down is its lower edge.
        var numberBottom = number.Transform.Position.Y - (number.LineHeight / 2f);
        Assert.True(numberBottom > bar.Max.Y, $"the number's bottom {numberBottom} is not above the bar's top {bar.Max.Y}");
        // A boss shows no experience.
        Assert.Equal(boss, experience.Text.Length == 0);
        var experienceTop = experience.Transform.Position.Y + (experience.LineHeight / 2f);
        Assert.True(boss || numberBottom > experienceTop, $"the number's bottom {numberBottom} is not above the experience's top {experienceTop}");

        var marker = enemy.Owner.Find("special_marker")!;
        // Shown by hand, because the enemy here need not be a treasure.
        marker.SetActive(true);
        var coin = marker.RequireComponent<SpriteRenderer>().Bounds;
        Assert.False(coin.Intersects(bar), $"the treasure marker {coin} overlaps the bar {bar}");
        // No overlap, yet a centre within the bar's height: together these mean beside it.
        Assert.InRange(coin.Center.Y, bar.Min.Y, bar.Max.Y);
    }

    // A widget of a world canvas, in world units.
    private static Bounds WorldRect(SceneObject widget)
    {
        var canvas = widget.Parent!.RequireComponent<Canvas>();
        var rect = widget.RequireComponent<RectLayout>().Rect;
        var a = canvas.CanvasToWorld(rect.Min);
        var b = canvas.CanvasToWorld(rect.Max);
        // Sorts the corners on each axis, so the bounds hold even if the conversion swaps them.
        return new Bounds(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
