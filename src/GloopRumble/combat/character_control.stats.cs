using System.Globalization;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Combat;

/// <summary>The stat panel, the gem counts and the hit-point bar, redrawn from the record.</summary>
public sealed partial class character_control
{
    /// <summary>The colour of a stat that nothing boosts.</summary>
    public static readonly Color standard_stat_color = Color.FromBytes(255, 214, 85);

    /// <summary>The colour of a stat that a buff or a pet raises for now.</summary>
    public static readonly Color boosted_stat_color = Color.FromBytes(86, 255, 238);

    private Label _attack_value = null!;
    private Label _critical_value = null!;
    private Label _critical_damage_value = null!;
    private Label _speed_value = null!;
    private Label _knockback_value = null!;
    private Label _dodge_value = null!;
    private Label _gold_bonus_value = null!;
    private Label[] _gem_values = [];
    private TextMesh _hp_text = null!;

    /// <summary>Refreshes every stat label, both colours included, and the hit-point bar.</summary>
    public void update_player_stats()
    {
        var data = record;
        reset_stats_colors(standard_stat_color);

        _attack_value.Text = NumberText.ShortScale(data.AttackPower(data.character_damage, damage_ad_multiplier));
        _critical_value.Text = NumberText.Plain(data.critical_chance) + "%";
        _critical_damage_value.Text = ((data.critical_damage * 100f) - 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
        _speed_value.Text = NumberText.Plain(data.speed);
        _knockback_value.Text = NumberText.Plain(data.knockback);
        _dodge_value.Text = NumberText.Plain(data.dodge) + "%";
        _gold_bonus_value.Text = NumberText.ShortScale(data.GoldBonusPercent) + "%";
        foreach (var colour in GemColour.All)
        {
            _gem_values[(int)colour].Text = NumberText.ShortScale(data.Gem(colour).Gems);
        }

        if (buffed_speed != 0f)
        {
            _speed_value.Color = boosted_stat_color;
            _speed_value.Text = NumberText.Plain(buffed_speed);
        }
        if (buffed_knockback != 0f)
        {
            _knockback_value.Color = boosted_stat_color;
            _knockback_value.Text = NumberText.Plain(buffed_knockback);
        }
        if (damage_ad_multiplier > 1 || data.PetsRaiseCharacterDamage)
        {
            _attack_value.Color = boosted_stat_color;
        }
        set_hp_bar();
    }

    /// <summary>Gives six stat labels one colour; the dodge label keeps its own.</summary>
    public void reset_stats_colors(Color standar_color)
    {
        _attack_value.Color = standar_color;
        _critical_value.Color = standar_color;
        _critical_damage_value.Color = standar_color;
        _speed_value.Color = standar_color;
        _knockback_value.Color = standar_color;
        _gold_bonus_value.Color = standar_color;
    }

    /// <summary>The hit points in numbers over the gloop, and the bar's fill.</summary>
    public void set_hp_bar()
    {
        var data = record;
        _hp_text.Text = NumberText.ShortScale(data.character_hp);
        hp_image.FillAmount = Math.Max((float)(data.character_hp / data.character_max_hp), 0f);
    }

    private void find_labels()
    {
        _attack_value = label("attack_value");
        _critical_value = label("critical_value");
        _critical_damage_value = label("critical_damage_value");
        _speed_value = label("speed_value");
        _knockback_value = label("knockback_value");
        _dodge_value = label("dodge_value");
        _gold_bonus_value = label("gold_bonus_value");
        _gem_values = [label("blue_value"), label("red_value"), label("yellow_value"), label("green_value")];
        _hp_text = (Owner.FindDescendant(SceneNames.HitPoints) ?? Scene.Require(SceneNames.HitPoints)).RequireComponent<TextMesh>();
    }

    private Label label(string name) => Scene.Require(name).RequireComponent<Label>();
}
