/*
 * Plays out fights, deaths and button presses in a simulated game and checks which clips were
 * started. The host counts one-shots per clip and the counts run on through a test, so later
 * asserts compare with the total so far. Effects sound from the source on world_monitor, which the
 * tests mute, while the music loops on a separate source on the camera.
 */
using System.Numerics;
using GloopRumble.Art.Sound;
using GloopRumble.Combat;
using GloopRumble.Engine;
using GloopRumble.Tests.Combat;

namespace GloopRumble.Tests.Art.Sound;

public sealed class SoundWiringTests
{
    private static readonly GameSounds Sounds = GameSounds.Instance;

    [Fact]
    public void A_hit_sounds_on_the_effects_source_its_mute_silences_the_next_and_the_kill_pops_with_its_coins_over_the_looping_music()
    {
        using var arena = new EnemyArena(record => record.dodge = 0f);
        var host = arena.Game.Host;
        var effects = arena.Scene.Require("world_monitor").RequireComponent<AudioSource>();
        var enemy = arena.Pooled(0);

        var music = Assert.Single(host.Audio.Playing);
        Assert.Equal(("Main Camera", Sounds.Music, true), (music.Owner.Name, music.Clip, music.Loop));

        // The pointer stays down for the rest of the test, so the later hits need no further
        // input.
        host.HoldPointer(new Vector2(275f, 600f));
        var hp = enemy.hp;
        host.RunUntil(() => enemy.hp < hp, 10f, "the first hit");
        // The enemy lives and hits back.
        Assert.Equal((1, 0, 1, 0), (host.Audio.OneShotsOf(Sounds.Hit), host.Audio.OneShotsOf(Sounds.CriticalHit),
            host.Audio.OneShotsOf(Sounds.Hurt), host.Audio.OneShotsOf(Sounds.Kill)));

        effects.Mute = true;
        hp = enemy.hp;
        host.RunUntil(() => enemy.hp < hp, 10f, "the second hit");
        // A muted one-shot is not counted at all, so the totals stay where the first exchange left
        // them.
        Assert.Equal((1, 1), (host.Audio.OneShotsOf(Sounds.Hit), host.Audio.OneShotsOf(Sounds.Hurt)));
        Assert.Contains(music, host.Audio.Playing);

        // Sound has to be back before the enemy dies, or the kill would go uncounted too.
        effects.Mute = false;
        host.RunUntil(() => enemy.is_dead, 15f, "the kill");
        Assert.Equal(1, host.Audio.OneShotsOf(Sounds.Kill));
    }

    [Theory]
    [InlineData(0f, "miss")]
    [InlineData(100.5f, "hurt")]
    public void An_enemy_s_blow_whooshes_past_when_dodged_and_bonks_when_it_lands(float dodgeDraw, string expected)
    {
        using var game = new CombatGame(emptyStage: true);

        // A draw of 0 is at most any dodge chance and always misses; 100.5 lies above even a
        // chance of 100 and always lands.
        game.Control.receive_damage(1.0, dodgeDraw);

        Assert.Equal(expected, game.Host.Audio.LastOneShotClip?.Name);
        Assert.Equal(1, game.Host.Audio.OneShotCount);
    }

    [Fact]
    public void A_death_sounds_once_however_many_blows_land_during_the_fade_and_the_respawn_sparkles()
    {
        using var game = new CombatGame(emptyStage: true);
        // Clear of both gates, so the knock-back cannot carry the gloop through one.
        game.Character.Position = game.Character.Position with { X = game.Control.checkpoint_map.Position.X + 5f };

        // The damage is far beyond the gloop's hit points, so the first blow kills and the second
        // strikes a gloop already dead.
        game.Control.receive_damage(1e12, 100.5f);
        game.Host.RunFrames(10);
        game.Control.receive_damage(1e12, 100.5f);
        Assert.Equal(1, game.Host.Audio.OneShotsOf(Sounds.Death));
        Assert.Equal(0, game.Host.Audio.OneShotsOf(Sounds.Respawn));

        game.Host.RunUntil(() => game.Record.character_hp > 0, 3f, "the respawn");
        Assert.Equal(1, game.Host.Audio.OneShotsOf(Sounds.Respawn));
    }

    [Fact]
    public void Pressing_a_button_clicks_and_a_muted_effects_source_keeps_it_quiet()
    {
        using var game = new CombatGame(emptyStage: true);

        game.Host.Press("help_icon");
        Assert.Equal(1, game.Host.Audio.OneShotsOf(Sounds.Click));

        game.Host.Press("tutorial_window/close_button");
        Assert.Equal(2, game.Host.Audio.OneShotsOf(Sounds.Click));

        game.Scene.Require("world_monitor").RequireComponent<AudioSource>().Mute = true;
        // Heard, this third press would have made the count 3.
        game.Host.Press("help_icon");
        Assert.Equal(2, game.Host.Audio.OneShotsOf(Sounds.Click));
    }
}
