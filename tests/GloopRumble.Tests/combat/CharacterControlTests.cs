/*
 * Checks how the gloop takes hits, walks, fights, launches skills and shows its stats. xUnit
 * builds a new instance of the class for each test case, so _game starts as a fresh empty stage
 * and Dispose closes it. A test sets fields on the control or the record, acts through
 * receive_damage, a held pointer or an icon press, and reads back the control, the labels or the
 * position. Where the result depends on the physics step, the frame length is given explicitly.
 */
using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Tests.Combat;

public sealed class CharacterControlTests : IDisposable
{
    private readonly CombatGame _game = new(emptyStage: true);

    public void Dispose() => _game.Dispose();

    [Theory]
    // A draw equal to the dodge chance still dodges, even at a chance of 0.
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.001f, false)]
    [InlineData(40f, 40f, true)]
    [InlineData(40f, 40.01f, false)]
    [InlineData(100f, 100f, true)]
    public void A_hit_is_dodged_when_the_draw_is_at_most_the_dodge_chance(float dodge, float draw, bool dodged)
    {
        _game.Record.dodge = dodge;
        var before = _game.Record.character_hp;

        // The draw is passed in, so chance plays no part. A dodge of 40 against a draw of 40.01 is
        // a hit: the popup reads "100" and 100 hit points go.
        _game.Control.receive_damage(100, draw);

        var popup = Assert.Single(_game.Popups());
        Assert.Equal(dodged ? "MISS" : "100", popup.textMesh!.Text);
        Assert.Equal(dodged ? before : before - 100, _game.Record.character_hp);
        // The label is compared with the record's current value through the same formatter, so the
        // line holds for a miss and a hit alike.
        Assert.Equal(ShortScaleString.parseDouble(_game.Record.character_hp, 3, 1000, false), _game.Host.LabelText("HP"));
        // Dodged or not, the hit throws the gloop and takes control away.
        Assert.False(_game.Control.enable_control);
        Assert.True(_game.Control.character_is_fighting);
    }

    [Theory]
    // Thrown back, against the facing, and up by the knockback (the record's, or a buff's while one runs).
    [InlineData(true, 0f, 1.6f, 16f)]
    [InlineData(false, 0f, -1.6f, 16f)]
    [InlineData(true, 5f, 1.6f, 5f)]
    public void A_hit_pushes_the_gloop_back_and_up_with_ten_and_the_knockback_times_eight(bool facingLeft, float buffedKnockback,
        float expectedVx, float knockback)
    {
        _game.Record.dodge = 0f;
        // Lifted off the ground so that only the hit and gravity act on the body during the
        // measured step.
        _game.Lift(4f);
        _game.Control.player_sprite.FlipX = facingLeft;
        // 0 means that no buff runs, and the record's own knockback, 16 here, is used instead.
        _game.Control.buffed_knockback = buffedKnockback;

        _game.Control.receive_damage(1, 50f);
        // The frame is as long as one fixed step, so the force and gravity are applied once.
        _game.RunFrame(0.02f);

        // One fixed step of force (±10, k) × 8 on a body of mass 1, and a step of gravity.
        var step = 0.02f;
        // Sideways the step gives 10 × 8 × 0.02 = 1.6. Upwards, a knockback of 16 gives 2.56 −
        // 0.1962 = 2.3638, and one of 5 gives 0.8 − 0.1962 = 0.6038.
        var expected = new Vector2(expectedVx, (8f * knockback * step) - (9.81f * step));
        Assert.Equal(expected.X, _game.Control.rb2.Velocity.X, 3);
        Assert.Equal(expected.Y, _game.Control.rb2.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    [InlineData(0.1f)]
    public void At_speed_five_the_gloop_walks_a_tenth_of_a_unit_each_frame_whatever_the_frame_takes(float frameSeconds)
    {
        _game.Record.speed = 5f;
        // Held here, the pointer walks the gloop to the right. With left_control_enabled set, the
        // same spot walks it left.
        _game.Host.HoldPointer(new Vector2(275f, 600f));
        // This frame lets the press take hold and is not measured, so the five below are steady
        // walking.
        _game.RunFrame(frameSeconds);

        for (var frame = 0; frame < 5; frame++)
        {
            var before = _game.X;
            _game.RunFrame(frameSeconds);
            // The step is 5 × 0.02 = 0.1 per frame and must not grow with the frame time, even at
            // 0.1 seconds.
            Assert.Equal(0.1f, _game.X - before, 4);
        }
        Assert.True(_game.Control.animator.GetBool("is_running"));
        Assert.False(_game.Control.player_sprite.FlipX);
    }

    [Fact]
    public void The_buffed_speed_walks_instead_of_the_records_and_the_walk_turns_the_gloop_and_the_camera_lead()
    {
        _game.Control.buffed_speed = 16f;
        _game.Control.left_control_enabled = true;
        _game.Host.HoldPointer(new Vector2(275f, 600f));
        _game.RunFrame(0.02f);

        var before = _game.X;
        _game.RunFrame(0.02f);

        // 16 × 0.02 = 0.32, negative because the walk goes left. The record's speed of 5 would
        // give only 0.1.
        Assert.Equal(-0.32f, _game.X - before, 4);
        Assert.True(_game.Control.player_sprite.FlipX);
        // The camera offset takes the sign of the walk, so it leads the gloop to the left here.
        Assert.Equal(-1.5f, _game.Scene.Require("world_monitor").RequireComponent<world_script>().camera_offset);
    }

    [Fact]
    public void Without_control_or_anything_holding_it_the_gloop_stands_still()
    {
        var start = _game.X;
        _game.Host.RunSeconds(0.5);
        Assert.Equal(start, _game.X, 4);

        // Now the pointer is held but control is off. The first half had control and no pointer,
        // so neither one alone moves the gloop.
        _game.Control.enable_control = false;
        _game.Host.HoldPointer(new Vector2(275f, 600f));
        _game.Host.RunSeconds(0.5);

        Assert.Equal(start, _game.X, 4);
        Assert.False(_game.Control.animator.GetBool("is_running"));
    }

    [Fact]
    public void Letting_go_with_auto_play_off_ends_the_fight_at_once()
    {
        _game.Host.HoldPointer(new Vector2(275f, 600f));
        // A draw of 100.5 lies above even a dodge chance of 100, so the hit lands.
        _game.Control.receive_damage(1, 100.5f);
        _game.Host.RunSeconds(0.5);
        // Still fighting after half a second of holding, so the end checked below comes from the
        // release.
        Assert.True(_game.Control.character_is_fighting);

        _game.Host.ReleasePointer();
        // The release is noticed when the next frame runs.
        _game.Host.RunFrames(1);

        Assert.False(_game.Control.character_is_fighting);
    }

    [Fact]
    public void With_auto_play_on_the_fight_ends_a_second_after_the_last_hit()
    {
        // This is a toggle and a new game starts with auto play off, so a single call turns it on.
        _game.Control.switch_auto_play();
        _game.Control.receive_damage(1, 100.5f);

        // 0.95 seconds, then 1.05 in total, close in on the one-second mark from both sides.
        _game.Host.RunSeconds(0.95);
        Assert.True(_game.Control.character_is_fighting);
        _game.Host.RunSeconds(0.1);
        Assert.False(_game.Control.character_is_fighting);
    }

    /// <summary>
    /// Each skill is tried one hit short of its count and exactly at it: 30 for the punch, which
    /// adds 5 to skill_damage_buff, and 75 for the thunder, which adds 10.
    /// </summary>
    [Theory]
    [InlineData("icon_active_skill", 29, 0, 29, 0)]
    [InlineData("icon_active_skill", 30, 0, 0, 5)]
    [InlineData("icon_active_skill_thunder", 74, 0, 74, 0)]
    [InlineData("icon_active_skill_thunder", 75, 0, 0, 10)]
    // Both skills before the next hit: the multipliers add up.
    [InlineData("icon_active_skill_thunder", 75, 5, 0, 15)]
    public void A_skill_icon_launches_only_at_its_full_count(string icon, int count, double stored, int countAfter, double storedAfter)
    {
        var path = "active_skills_container/" + icon;
        var punch = icon == "icon_active_skill";
        if (punch)
        {
            _game.Control.hit_count_punch = count;
        }
        else
        {
            _game.Control.hit_count_thunder = count;
        }
        _game.Control.skill_damage_buff = stored;
        // The label and the fill get values other than zero, so a launch has something to reset
        // and a refusal has something to leave alone.
        _game.Scene.Require(path + "/hit_count").RequireComponent<Label>().Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _game.Scene.Require(path + "/fill").RequireComponent<Image>().FillAmount = 0.9f;

        _game.Host.Press(path);

        Assert.Equal(countAfter, punch ? _game.Control.hit_count_punch : _game.Control.hit_count_thunder);
        Assert.Equal(storedAfter, _game.Control.skill_damage_buff);
        // A launch is told by the change in the stored multiplier: 5 to 15 is one, 0 to 0 is not.
        var launched = storedAfter != stored;
        Assert.Equal(launched, _game.Scene.Require("red_aura").ActiveSelf);
        Assert.Equal(launched ? "0" : count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _game.Host.LabelText(path + "/hit_count"));
        Assert.Equal(launched ? 0f : 0.9f, _game.Scene.Require(path + "/fill").RequireComponent<Image>().FillAmount);
    }

    [Fact]
    public void The_speed_label_shows_a_running_speed_buff_in_the_boosted_colour_and_the_records_speed_after_it()
    {
        var speed = _game.Scene.Require("speed_value").RequireComponent<Label>();

        _game.Control.buffed_speed = 16f;
        // Called directly, so the labels are checked without running a frame.
        _game.Control.update_player_stats();
        Assert.Equal(("16", character_control.BoostedStatColor), (speed.Text, speed.Color));

        _game.Control.buffed_speed = 0f;
        _game.Control.update_player_stats();
        Assert.Equal(("5", character_control.StandardStatColor), (speed.Text, speed.Color));
    }

    [Fact]
    public void The_stat_labels_read_the_record()
    {
        var data = _game.Record;
        data.character_damage = 2000;
        data.pet_1_character_damage = 0.1;
        data.pet_2_character_damage = 0.1;
        data.critical_chance = 8.5f;
        data.critical_damage = 2.35f;
        data.knockback = 16f;
        data.dodge = 0.3f;
        data.total_gold_multiplier_upgrade = 1.5f;
        data.rebirth_gold_multiplier_purchases = 2;
        data.blue_gems = 1234;
        data.character_hp = 500;
        data.character_max_hp = 2000;
        _game.Control.damage_ad_multiplier = 2;

        _game.Control.update_player_stats();

        // 2000 × (1 + 0.1 + 0.1) × 2 = 4800. The pet bonuses add up; compounded they would give
        // 4840.
        Assert.Equal("4.8K", _game.Host.LabelText("attack_value"));
        Assert.Equal("8.5%", _game.Host.LabelText("critical_value"));
        // The label shows only what a critical hit adds: (2.35 − 1) × 100.
        Assert.Equal("135%", _game.Host.LabelText("critical_damage_value"));
        Assert.Equal("16", _game.Host.LabelText("knockback_value"));
        Assert.Equal("0.3%", _game.Host.LabelText("dodge_value"));
        // 0.3 × 2 × 100 from rebirths and (1.5 − 1) × 100 from the upgrades.
        Assert.Equal("110%", _game.Host.LabelText("gold_bonus_value"));
        Assert.Equal("1.23K", _game.Host.LabelText("blue_value"));
        Assert.Equal("500", _game.Host.LabelText("HP"));
        // 500 of 2000 hit points.
        Assert.Equal(0.25f, _game.Control.hp_image.FillAmount);
        // Pets and the advert raise the attack: it shows boosted; the others stay standard.
        Assert.Equal(character_control.BoostedStatColor, _game.Scene.Require("attack_value").RequireComponent<Label>().Color);
        Assert.Equal(character_control.StandardStatColor, _game.Scene.Require("critical_value").RequireComponent<Label>().Color);
    }

    [Fact]
    public void The_hit_point_bar_and_its_number_float_over_the_gloops_head()
    {
        var feet = _game.Character.Position.Y;
        // The bar has to stay the character's first child, because it is looked up by index.
        var bar = _game.Character.GetChild(0).RequireComponent<Canvas>();

        Assert.InRange(bar.CanvasToWorld(System.Numerics.Vector2.Zero).Y - feet, 1.2f, 2f);
        // The number sits in the bar and draws over it.
        var number = _game.Scene.Require("HP");
        // Half the bar's height in world units: a rect 100 high at a scale of 0.01 spans 1 unit,
        // so half is 0.5.
        var half = bar.Owner.RequireComponent<RectLayout>().Rect.Size.Y * bar.Transform.LossyScale.Y / 2f;
        Assert.InRange(number.Position.Y, bar.Transform.Position.Y - half, bar.Transform.Position.Y + half);
        Assert.True(number.RequireComponent<TextMesh>().SortingOrder > bar.SortingOrder, "the number draws over the bar");
        // The pets float about the head: the bar and its number stay in front of them.
        foreach (var pet in (string[])["pet_1", "pet_2"])
        {
            // Together with the check above this fixes the drawing order: pets, then the bar, then
            // its number.
            Assert.True(_game.Scene.Require(pet).RequireComponent<SpriteRenderer>().SortingOrder < bar.SortingOrder, $"{pet} draws over the bar");
        }
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Landing_gives_control_back_unless_the_gloop_is_held_or_the_run_is_complete(bool forced, bool completedRun, bool regained)
    {
        // Control is taken away first, as a hit does, so having it afterwards can only come from
        // the landing.
        _game.Control.enable_control = false;
        _game.Control.force_inactive_player = forced;
        _game.Record.completed_run = completedRun;
        _game.Lift(1f);

        // The speed alone is not enough, since a gloop that has not begun to fall also has a
        // velocity of 0. The height shows that it has come down.
        _game.Host.RunUntil(() => _game.Character.Position.Y < -0.9f && _game.Control.rb2.Velocity.Y >= 0f, 2f, "the gloop to land");
        // Gives the game time to respond to the landing before the flag is read, which matters
        // most in the cases where control must stay off.
        _game.Host.RunFrames(2);

        Assert.Equal(regained, _game.Control.enable_control);
    }
}
