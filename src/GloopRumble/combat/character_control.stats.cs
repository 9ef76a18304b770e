using System.Globalization;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Combat;

/// <summary>The stat panel, the gem counts and the hit-point bar, redrawn from the record.</summary>
public sealed partial class character_control
{
    /// <summary>The colour of a stat that nothing boosts.</summary>
    public static readonly Color StandardStatColor = Color.FromBytes(255, 214, 85);

    /// <summary>The colour of a stat that a buff or a pet raises for now.</summary>
    public static readonly Color BoostedStatColor = Color.FromBytes(86, 255, 238);

    private Label _attackValue = null!;
    private Label _criticalValue = null!;
    private Label _criticalDamageValue = null!;
    private Label _speedValue = null!;
    private Label _knockbackValue = null!;
    private Label _dodgeValue = null!;
    private Label _goldBonusValue = null!;
    private Label[] _gemValues = [];
    private TextMesh _hpText = null!;

    /// <summary>Refreshes every stat label, both colours included, and the hit-point bar.</summary>
    public void update_player_stats()
    {
        var data = Record;
        reset_stats_colors(StandardStatColor);

        _attackValue.Text = NumberText.ShortScale(data.AttackPower(data.character_damage, damage_ad_multiplier));
        _criticalValue.Text = NumberText.Plain(data.critical_chance) + "%";
        _criticalDamageValue.Text = ((data.critical_damage * 100f) - 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
        _speedValue.Text = NumberText.Plain(data.speed);
        _knockbackValue.Text = NumberText.Plain(data.knockback);
        _dodgeValue.Text = NumberText.Plain(data.dodge) + "%";
        _goldBonusValue.Text = NumberText.ShortScale(data.GoldBonusPercent) + "%";
        foreach (var colour in GemColour.All)
        {
            _gemValues[(int)colour].Text = NumberText.ShortScale(data.Gem(colour).Gems);
        }

        if (buffed_speed != 0f)
        {
            _speedValue.Color = BoostedStatColor;
            _speedValue.Text = NumberText.Plain(buffed_speed);
        }
        if (buffed_knockback != 0f)
        {
            _knockbackValue.Color = BoostedStatColor;
            _knockbackValue.Text = NumberText.Plain(buffed_knockback);
        }
        if (damage_ad_multiplier > 1 || data.PetsRaiseCharacterDamage)
        {
            _attackValue.Color = BoostedStatColor;
        }
        set_hp_bar();
    }

    /// <summary>Gives six stat labels one colour; the dodge label keeps its own.</summary>
    public void reset_stats_colors(Color standar_color)
    {
        _attackValue.Color = standar_color;
        _criticalValue.Color = standar_color;
        _criticalDamageValue.Color = standar_color;
        _speedValue.Color = standar_color;
        _knockbackValue.Color = standar_color;
        _goldBonusValue.Color = standar_color;
    }

    /// <summary>The hit points in numbers over the gloop, and the bar's fill.</summary>
    public void set_hp_bar()
    {
        var data = Record;
        _hpText.Text = NumberText.ShortScale(data.character_hp, _hpText.Text);
        hp_image.FillAmount = Math.Max((float)(data.character_hp / data.character_max_hp), 0f);
    }

    private void FindLabels()
    {
        _attackValue = Label("attack_value");
        _criticalValue = Label("critical_value");
        _criticalDamageValue = Label("critical_damage_value");
        _speedValue = Label("speed_value");
        _knockbackValue = Label("knockback_value");
        _dodgeValue = Label("dodge_value");
        _goldBonusValue = Label("gold_bonus_value");
        _gemValues = [Label("blue_value"), Label("red_value"), Label("yellow_value"), Label("green_value")];
        _hpText = (Owner.FindDescendant(SceneNames.HitPoints) ?? Scene.Require(SceneNames.HitPoints)).RequireComponent<TextMesh>();
    }

    private Label Label(string name) => Scene.Require(name).RequireComponent<Label>();
}
