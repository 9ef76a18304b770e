/*
 * Puts timed buffs, advert rewards and gem pickups through a simulated game and checks what they
 * leave on the control, the record, the labels and the save file. A test either drops a pickup on
 * the gloop and runs frames until it is collected, or calls the buff_controller on world_monitor
 * directly. Tests that need enemies use an EnemyArena, the others a CombatGame. Each test builds
 * its own and disposes it, so no game state passes between them.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;
using GloopRumble.Platform.Saves;
using GloopRumble.World;

namespace GloopRumble.Tests.Combat;

public sealed class BuffTests
{
    private static buff_controller Buffs(CombatGame game) => game.Scene.Require("world_monitor").RequireComponent<buff_controller>();

    /// <summary>A pickup made from its template right where the gloop stands, for it to walk into.</summary>
    private static SceneObject DropAtGloop(CombatGame game, string template) =>
        game.Scene.Instantiate(game.Scene.Templates.Require(template), game.Character.Position + new Vector2(0f, 0.5f));

    private static Label SpeedLabel(CombatGame game) => game.Scene.Require("speed_value").RequireComponent<Label>();

    [Fact]
    public void A_speed_pickup_walks_the_gloop_at_16_with_its_aura_for_15_seconds_then_back_to_its_own_speed()
    {
        // The record's speed of 5 is what the label must fall back to once the buff is over.
        using var game = new CombatGame(new serializable_data { speed = 5f }, emptyStage: true);
        var pickup = DropAtGloop(game, "battle_buff_speed");
        // The pickup works by contact, so frames have to run before anything can be asserted.
        game.Host.RunFrames(10);

        Assert.True(pickup.IsDestroyed, "the gloop took the pickup");
        Assert.Equal(16f, game.Control.buffed_speed);
        Assert.Equal("16", SpeedLabel(game).Text);
        Assert.Equal(character_control.BoostedStatColor, SpeedLabel(game).Color);
        Assert.True(game.Character.Find("blue_aura")!.ActiveSelf);

        // The extra 0.2 seconds leave room for frame rounding, so the expiry has been handled by
        // the time it is checked.
        game.Host.RunSeconds(15.2);
        // A buffed value of 0 stands for no buff, and the record's own speed counts again.
        Assert.Equal(0f, game.Control.buffed_speed);
        Assert.Equal("5", SpeedLabel(game).Text);
        Assert.Equal(character_control.StandardStatColor, SpeedLabel(game).Color);
        Assert.False(game.Character.Find("blue_aura")!.ActiveSelf);
    }

    [Fact]
    public void An_attack_speed_pickup_sets_the_knockback_to_5_with_the_green_aura_until_it_runs_out()
    {
        using var game = new CombatGame(emptyStage: true);
        DropAtGloop(game, "battle_buff_attack_speed");
        game.Host.RunFrames(10);
        Assert.Equal(5f, game.Control.buffed_knockback);
        Assert.True(game.Character.Find("green_aura")!.ActiveSelf);

        game.Host.RunSeconds(15.2);
        Assert.Equal(0f, game.Control.buffed_knockback);
        Assert.False(game.Character.Find("green_aura")!.ActiveSelf);
    }

    [Fact]
    public void Regeneration_heals_a_tenth_a_second_fifteen_times_and_its_last_heal_only_fills_what_is_missing()
    {
        // With a maximum of 1000 a heal is worth 100, so the hit points can be read as a count of
        // heals.
        using var game = new CombatGame(new serializable_data { character_max_hp_base = 1000, character_max_hp = 1000 }, emptyStage: true);
        game.Record.character_hp = 50;
        var buffs = Buffs(game);
        buffs.start_hp_regen_buff();
        game.Host.RunFrames(1);
        // The first heal comes with the first frame, not after a second: 50 + 100.
        Assert.Equal(150, game.Record.character_hp);

        game.Host.RunSeconds(5);
        // Five more seconds bring five more heals: 150 + 500.
        Assert.Equal(650, game.Record.character_hp);
        // A second pickup refills the count; there is still one heal a second, not two.
        buffs.start_hp_regen_buff();
        // Starting again sets the time back to 15 rather than adding 15 to what was left.
        Assert.Equal(15f, buffs.hp_regen_time);
        game.Host.RunSeconds(2);
        // Two heals in two seconds give 650 + 200. A second timer running alongside would have
        // reached the maximum of 1000 by now.
        Assert.Equal(850, game.Record.character_hp);

        game.Host.RunSeconds(2);
        // From 850 the next heal gives 950 and the one after has room for only 50, which the popup
        // must show as "+50".
        Assert.Equal(1000, game.Record.character_hp);
        var heals = game.Popups().Where(popup => popup.Owner.Name.StartsWith("popup_value_hp_regen", StringComparison.Ordinal))
            .Select(popup => popup.Owner.GetComponent<TextMesh>()!.Text).ToList();
        Assert.Contains("+50", heals);

        // Four seconds have passed since the restart, so this goes well beyond its 15.
        game.Host.RunSeconds(15);
        Assert.False(buffs.hp_regen_buff_is_active);
        Assert.False(game.Character.Find("pink_aura")!.ActiveSelf);
    }

    [Fact]
    public void Regeneration_never_heals_a_gloop_whose_hit_points_reached_zero()
    {
        using var game = new CombatGame(new serializable_data { character_max_hp_base = 1000, character_max_hp = 1000 }, emptyStage: true);
        game.Record.character_hp = 0;
        Buffs(game).start_hp_regen_buff();
        // Long enough for several heals of 100, so a total still at 0 shows that they were
        // withheld.
        game.Host.RunSeconds(3);
        Assert.Equal(0, game.Record.character_hp);
    }

    [Fact]
    public void The_damage_advert_buff_multiplies_by_single_precision_13_and_its_icon_fills_over_30_seconds()
    {
        using var game = new CombatGame(emptyStage: true);
        var buffs = Buffs(game);
        buffs.start_damage_ad_buff();
        // This is 1.3f widened to double. A comparison with the double 1.3 would fail.
        Assert.Equal(1.2999999523162842, game.Control.damage_ad_multiplier);
        var icon = game.Scene.Require("buff_icons").Find("damage_up")!;
        Assert.True(icon.ActiveSelf);

        game.Host.RunSeconds(15);
        // What the window draws of it, half of the sweep.
        Assert.InRange(ImagePainter.ShownFill(icon.RequireComponent<Image>()), 0.48f, 0.52f);
        // Brings the total to 30.1 seconds, just past the end of the buff.
        game.Host.RunSeconds(15.1);
        Assert.Equal(1.0, game.Control.damage_ad_multiplier);
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void A_buff_set_to_last_no_time_shows_an_empty_icon_and_ends()
    {
        using var game = new CombatGame(emptyStage: true);
        var buffs = Buffs(game);
        // A fill worked out as a share of a zero duration could come out as NaN, so the icon is
        // required to show exactly 0.
        buffs.gold_ad_buff_seconds_duration = 0f;
        buffs.start_gold_ad_buff();
        var icon = game.Scene.Require("buff_icons").Find("gold_up")!.RequireComponent<Image>();
        game.Host.RunFrames(1);
        Assert.Equal(0f, ImagePainter.ShownFill(icon));
        Assert.Equal(1, buffs.gold_ad_effect_multiplier);
    }

    [Fact]
    public void During_the_gold_advert_buff_a_kill_pays_twice_the_gold()
    {
        using var arena = new EnemyArena();
        var before = arena.Gold;
        arena.Create().die();
        // The pay of a plain kill is measured instead of written in, so the test holds whatever
        // the enemy is worth.
        var single = arena.Gold - before;

        Buffs(arena.Game).start_gold_ad_buff();
        before = arena.Gold;
        arena.Create().die();
        // The amounts are differences of running totals and carry rounding error, so the tolerance
        // scales with the pay.
        Assert.Equal(2 * single, arena.Gold - before, 2 * single * 1e-12);
    }

    [Fact]
    public void The_souls_advert_pays_its_offer_once_and_saves_it()
    {
        using var game = new CombatGame(emptyStage: true);
        var buffs = Buffs(game);
        buffs.souls_ad = 40;
        var souls = game.Record.rebirth_souls;
        buffs.get_souls_ad();
        // The second call must find the offer already spent, or the record would gain 80.
        buffs.get_souls_ad();
        Assert.Equal(souls + 40, game.Record.rebirth_souls);
        // Loading through a new store proves that the payment reached the disk and not just the
        // record in memory.
        Assert.Equal(souls + 40, new SaveFileStore(game.Host.App.DataFolder).Load()!.rebirth_souls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_gem_pickup_is_drawn_in_its_colour_and_cut_and_pays_12_5_to_32_times_the_base_in_that_colour(int rolled)
    {
        using var game = new CombatGame(emptyStage: true);
        var colour = GemColour.Carried(rolled)!.Value;
        var gem = DropAtGloop(game, "drop_gem");
        // Set before any frame runs, so the pickup already has this colour when the gloop touches
        // it.
        gem.RequireComponent<apply_drop>().rolled_gem = rolled;
        var owned = new GemColour(game.Record, colour).Gems;
        var baseGems = game.Scene.Require("world_monitor").RequireComponent<world_script>().get_gems_from_enemy(1);
        game.Host.RunFrames(10);

        Assert.True(gem.IsDestroyed);
        // The pay may fall anywhere in this range: a base of 2 allows 25 to 64 gems.
        Assert.InRange(new GemColour(game.Record, colour).Gems - owned, 12.5 * baseGems, 32 * baseGems);
        // Relies on a new record owning no gems, so anything above 0 was paid in a wrong colour.
        var other = GemColour.All.Where(c => c != colour).Sum(c => new GemColour(game.Record, c).Gems);
        Assert.Equal(0, other);
    }

    [Fact]
    public void A_gem_pickup_takes_the_dropping_enemys_colour_and_shape()
    {
        // The chance is set to 100 because the Single lookup below needs exactly one dropped gem.
        using var arena = new EnemyArena(record => record.pet_1_drop_chance = 100);
        var enemy = EnemyArena.Recreate(arena.Pooled(2), 3);
        enemy.die();
        var gem = arena.Scene.Roots.Single(root => root.Name == "drop_gem(Clone)");
        // The gem takes on its colour and sprite once a frame has run, so the picture is read
        // after it.
        arena.Game.Host.RunFrames(1);
        var picture = gem.GetChild(0).RequireComponent<SpriteRenderer>();
        Assert.Equal(GemColour.TintOf(gem_shops.yellow_gem_shop), picture.Color);
        Assert.Equal("drop_gem_yellow", picture.Sprite!.Name);
    }

    [Fact]
    public void An_unknown_gem_colour_pays_nothing_and_shows_no_popup()
    {
        using var game = new CombatGame(emptyStage: true);
        var gem = DropAtGloop(game, "drop_gem");
        // 7 matches no gem colour. The pickup must still be used up, but without pay or popup.
        gem.RequireComponent<apply_drop>().rolled_gem = 7;
        var before = GemColour.All.Sum(c => new GemColour(game.Record, c).Gems);
        game.Host.RunFrames(10);
        Assert.True(gem.IsDestroyed);
        Assert.Equal(before, GemColour.All.Sum(c => new GemColour(game.Record, c).Gems));
        Assert.DoesNotContain(game.Popups(), popup => popup.Owner.Name.StartsWith("popup_value_ui", StringComparison.Ordinal));
    }

    [Fact]
    public void An_enemy_never_collects_a_pickup()
    {
        using var arena = new EnemyArena();
        var enemy = arena.Create(at: EnemyArena.Aside);
        // The pickup lies right on the enemy for ten frames, the same time in which the gloop
        // collects one in the tests above.
        var pickup = arena.Scene.Instantiate(arena.Scene.Templates.Require("battle_buff_speed"), enemy.Owner.Position);
        arena.Game.Host.RunFrames(10);
        Assert.False(pickup.IsDestroyed);
        Assert.Equal(0f, arena.Game.Control.buffed_speed);
    }
}
