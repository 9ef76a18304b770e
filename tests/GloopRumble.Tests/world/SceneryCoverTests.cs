using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Tests.Playthrough;
using GloopRumble.World;

namespace GloopRumble.Tests.World;

/// <summary>The camera never looks past the scenery: the sky behind the pictures is never seen.</summary>
public sealed class SceneryCoverTests
{
    /// <summary>Enough that every enemy of stage 1, the boss too, falls to one hit, so a stage is walked in a minute.</summary>
    private const double OneHitDamage = 1e7;

    private static readonly HashSet<Sprite> SceneryPictures =
        [.. Enum.GetValues<background_types>().SelectMany(scenery => GameArt.Instance.PicturesOf(scenery))];

    [Fact]
    public void The_scenery_covers_the_view_on_every_frame_of_a_stage_walked_forward_and_of_a_walk_back_through_a_gate()
    {
        using var player = new Player(new serializable_data { character_damage = OneHitDamage });
        player.Press("tutorial_window/close_button");
        player.HoldScreen();
        PlayCovered(player, () => player.Position == (2, 1), 200f, "the gloop to walk through stage 1");
        player.LetGo();

        // Back through the gate it came by, and on until the tile it left has gone behind.
        player.Hold("left_controller");
        var ahead = player.TileUnderGloop();
        PlayCovered(player, () => player.Position == (1, 10), 20f, "the gloop to walk back into stage 1");
        PlayCovered(player, () => ahead.Position.X < player.TileUnderGloop().Position.X, 20f, "the tile ahead to go behind");
        var back = player.Gloop.Position.X;
        PlayCovered(player, () => player.Gloop.Position.X < back - 6f, 20f, "the gloop to walk on back");
        player.LetGo();
    }

    // Plays one frame at a time, and after each checks the view.
    private static void PlayCovered(Player player, Func<bool> until, float seconds, string what) =>
        player.PlayUntil(() =>
        {
            AssertSceneryCoversTheView(player);
            return until();
        }, seconds, what);

    private static void AssertSceneryCoversTheView(Player player)
    {
        var view = Camera.Main(player.Scene)!.ViewBounds;
        var pictures = new List<SpriteRenderer>();
        foreach (var tile in new[] { "background_1", "background_2" })
        {
            var found = new List<SpriteRenderer>();
            player.Scene.Require(tile).GetComponentsInChildren(found);
            pictures.AddRange(found.Where(renderer => renderer.Enabled && renderer.Sprite is { } sprite && SceneryPictures.Contains(sprite)));
        }

        // Sweeps the view from left to right over the pictures that reach from its bottom to its top.
        var covered = view.Min.X;
        foreach (var bounds in pictures.Select(picture => picture.Bounds)
            .Where(bounds => bounds.Min.Y <= view.Min.Y && bounds.Max.Y >= view.Max.Y)
            .OrderBy(bounds => bounds.Min.X))
        {
            if (bounds.Min.X <= covered + 0.001f)
            {
                covered = Math.Max(covered, bounds.Max.X);
            }
        }
        Assert.True(covered >= view.Max.X,
            $"At {player.Position.Stage}-{player.Position.Substage}, with the gloop at x {player.Gloop.Position.X:0.00}, the view " +
            $"from x {view.Min.X:0.00} to {view.Max.X:0.00} shows bare sky from x {covered:0.00}");
    }
}
