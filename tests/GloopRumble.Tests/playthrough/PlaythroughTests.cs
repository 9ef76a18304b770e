using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.World;

namespace GloopRumble.Tests.Playthrough;

/// <summary>
/// Whole runs of the real game, played the way a player plays it: the tutorial's close button, a finger
/// on the screen or on a direction button, quitting and opening the game again.
/// </summary>
public sealed class PlaythroughTests
{
    /// <summary>
    /// The starting 2,275 a hit falls short of the boss of stage 1 (158,251.5 hit points) before its
    /// blows take the gloop's 2,935: about six bought attack upgrades carry a player past it.
    /// </summary>
    private const double UpgradedDamage = 6000;

    private const int EnemiesPerSubstage = 6;

    [Fact]
    public void A_player_closes_the_tutorial_holds_the_screen_past_the_boss_of_stage_1_and_auto_play_goes_on_through_stage_2()
    {
        using var player = new Player(new serializable_data { character_damage = UpgradedDamage });
        Assert.True(player.TutorialOpen);
        player.Press("tutorial_window/close_button");
        player.HoldScreen();

        player.PlayUntil(() => player.Position == (1, 10), 200f, "the boss substage of stage 1");
        var boss = player.World.stage_boss!;
        var bossBody = boss.GetChild(1);
        var bossEnemy = bossBody.RequireComponent<enemy>();
        player.PlayUntil(() => bossEnemy.hp < bossEnemy.max_hp, 20f, "the first blow on the boss");
        // The boss stands alone on the gloop's tile, twice the size of the others, its feet on the ground.
        Assert.Same(player.TileUnderGloop(), boss.Parent);
        Assert.Empty(player.EnemiesOn(player.TileUnderGloop()));
        Assert.Equal(2f * player.World.enemies_stage_left[0].GetChild(1).Transform.LossyScale.Y, bossBody.Transform.LossyScale.Y, 3);
        Assert.Equal(WorldLayout.GroundTop, bossBody.Position.Y, 1);

        player.PlayUntil(() => player.Position == (2, 1), 120f, "stage 2");
        Assert.Equal(0, player.Deaths);
        // Every enemy on the way was fought: nine substages of six, and the boss.
        Assert.Equal(9 * EnemiesPerSubstage, player.Record.monster_killed);
        Assert.Equal((1.0, 1), (player.Record.bosses_killed, player.Record.boss_stage_killed));
        Assert.Equal("Stage\n2-1", player.Host.LabelText("map_indicator"));
        Assert.Equal((2, 1), (player.Saved!.current_stage, player.Saved.current_substage));
        player.LetGo();
        player.Quit();

        // The headless auto-play run takes it from there, through the substages of stage 2.
        player.Open(autoPlay: true);
        Assert.False(player.TutorialOpen);
        Assert.Equal((2, 1), player.Position);
        player.PlayUntil(() => player.Position == (2, 9), 300f, "auto-play to reach the last substage before the boss of stage 2");
        Assert.Equal(0, player.Deaths);
    }

    [Fact]
    public void With_the_starting_numbers_the_boss_of_stage_1_wins_and_the_death_fades_to_white_and_restarts_stage_1()
    {
        using var player = new Player();
        player.Press("tutorial_window/close_button");
        player.HoldScreen();

        player.PlayUntil(() => player.Deaths == 1, 400f, "the gloop to fall");
        Assert.Equal((1, 10), player.Position);
        var boss = player.World.stage_boss!.GetChild(1).RequireComponent<enemy>();
        Assert.InRange(boss.hp, 1, boss.max_hp - 1);
        var fade = player.Scene.Require("canvas_fade");
        var overlay = fade.GetChild(0).RequireComponent<Image>();
        Assert.True(fade.ActiveSelf);

        // The screen whitens while the finger stays on it and the gloop stays where it fell.
        var fallenAt = player.Gloop.Position.X;
        player.PlayUntil(() => player.Position == (1, 1), 2.5f, "the respawn");
        Assert.True(overlay.Color.A >= 1f, "the screen is white when the stage restarts");
        Assert.True(player.Gloop.Position.X < fallenAt);
        Assert.Equal("Stage\n1-1", player.Host.LabelText("map_indicator"));
        Assert.Equal(player.Record.character_max_hp, player.Record.character_hp);
        Assert.False(player.World.stage_boss!.ActiveSelf);
        // The first substage stands again ahead of the gloop, at full strength, with its wall behind.
        var tile = player.TileUnderGloop();
        var row = player.EnemiesOn(tile);
        Assert.Equal(EnemiesPerSubstage, row.Count);
        Assert.All(row, enemy => Assert.Equal(enemy.max_hp, enemy.hp));
        Assert.All(row, enemy => Assert.True(enemy.Transform.Position.X > player.Gloop.Position.X));
        Assert.True(player.World.world_stone!.Position.X < player.Gloop.Position.X);

        // Still held down, the gloop walks again once the white has gone, into the restarted stage.
        var killed = player.Record.monster_killed;
        player.PlayUntil(() => !fade.ActiveSelf, 2f, "the white to clear");
        Assert.True(player.Control.enable_control);
        player.PlayUntil(() => player.Position == (1, 2), 60f, "the first gate of the restarted stage");
        Assert.Equal(killed + EnemiesPerSubstage, player.Record.monster_killed);
        Assert.Equal(1, player.Deaths);
    }

    [Fact]
    public void Quitting_and_opening_the_game_again_continues_where_the_gloop_stood_with_everything_it_earned()
    {
        using var player = new Player();
        player.Press("tutorial_window/close_button");
        player.HoldScreen();
        player.PlayUntil(() => player.Position == (1, 3), 120f, "substage 3");
        var killed = player.Record.monster_killed;
        player.PlayUntil(() => player.Record.monster_killed == killed + 2, 30f, "two kills in substage 3");
        player.LetGo();
        // Back through the gate with the left button: no gate saves that, but quitting does.
        player.Hold("left_controller");
        player.PlayUntil(() => player.Position == (1, 2), 20f, "the gloop to walk back into substage 2");
        player.LetGo();
        player.Play(30);
        var gold = player.Record.gold_numeric_value;
        killed = player.Record.monster_killed;
        player.Quit();

        player.Open();
        Assert.False(player.TutorialOpen);
        Assert.True(player.Control.enable_control);
        Assert.Equal((1, 2), player.Position);
        Assert.Equal("Stage\n1-2", player.Host.LabelText("map_indicator"));
        Assert.Equal((gold, killed), (player.Record.gold_numeric_value, player.Record.monster_killed));
        Assert.Equal(player.Record.character_max_hp, player.Record.character_hp);
        // The whole substage stands again before the gloop, and no wall holds it back.
        var tile = player.Scene.Require("background_1");
        Assert.Equal(EnemiesPerSubstage, player.EnemiesOn(tile).Count);
        Assert.All(player.EnemiesOn(tile), enemy => Assert.True(enemy.Transform.Position.X > player.Gloop.Position.X));
        Assert.Null(player.Scene.Find("invisible_first_wall(Clone)"));

        player.HoldScreen();
        player.PlayUntil(() => player.Position == (1, 3), 60f, "the next gate");
        Assert.Equal(killed + EnemiesPerSubstage, player.Record.monster_killed);
    }

    [Fact]
    public void Past_the_last_boss_of_a_zone_the_run_walks_into_the_snow_of_the_next()
    {
        using var player = new Player(new serializable_data
        {
            is_new_game = false,
            current_stage = 20,
            current_substage = 10,
            boss_stage_killed = 19,
            unlocked_rebirth_and_auto_play = true,
            character_damage = 1e12,
        });
        var boss = player.World.stage_boss!;
        Assert.True(boss.ActiveSelf);
        Assert.True(boss.GetChild(1).Find("glow")!.ActiveSelf, "the last boss of a zone glows");
        Assert.Equal("Stage\n20-10", player.Host.LabelText("map_indicator"));

        player.HoldScreen();
        player.PlayUntil(() => player.Position == (21, 1), 60f, "stage 21");
        Assert.Equal((2, 2), (player.Record.current_zone, player.Record.current_zone_index));
        Assert.Equal("Stage\n1-1", player.Host.LabelText("map_indicator"));
        Assert.Equal("Zone 2 Snowy Mountain", player.Host.LabelText("zone_name"));
        foreach (var name in new[] { "background_1", "background_2" })
        {
            Assert.Same(GameArt.Instance.SnowPictures[0], player.Scene.Require(name).RequireComponent<SpriteRenderer>().Sprite);
        }
        var snowKinds = GameArt.Instance.Creatures.EnemiesOf(background_types.snow).ToHashSet();
        var row = player.EnemiesOn(player.TileUnderGloop());
        Assert.Equal(EnemiesPerSubstage, row.Count);
        Assert.All(row, enemy => Assert.Contains(enemy.current_enemy_sprite!.Sprite!, snowKinds));
    }
}
