/*
 * Builds the game scene with default options in a headless host and checks the structure that
 * lookups by path, child index and tag depend on. The structural tests run no frames themselves
 * and inspect the scene as the host presents it after construction. The last test runs two seconds
 * of play to see where the gloop settles.
 */
using GloopRumble.Art;
using GloopRumble.Engine;
using GloopRumble.SceneTree;

namespace GloopRumble.Tests.SceneTree;

public sealed class SceneTreeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each path of the theory is
    /// looked up in a freshly built scene.
    /// </summary>
    private readonly HeadlessHost _host = new(new GameScene(new GameOptions()).Build);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A path is either a bare name or a chain of names joined by slashes. The chain matters where
    /// names repeat: critical_chance_label sits under both icon_critical and icon_critical_damage,
    /// and hit_count and fill sit under both skill icons.
    /// </summary>
    [Theory]
    [InlineData("world_monitor")]
    [InlineData("world_monitor/character")]
    [InlineData("world_monitor/Main Camera")]
    [InlineData("gold_value")]
    [InlineData("souls_value")]
    [InlineData("window_manager")]
    [InlineData("background_1")]
    [InlineData("background_2")]
    [InlineData("map_indicator")]
    [InlineData("zone_name")]
    [InlineData("HP")]
    [InlineData("red_aura")]
    [InlineData("Canvas_screen_items")]
    [InlineData("Panel/icon_sword/attack_label")]
    [InlineData("Panel/icon_critical/critical_chance_label")]
    [InlineData("Panel/icon_critical_damage/critical_chance_label")]
    [InlineData("Panel/icon_speed/speed_label")]
    [InlineData("Panel/icon_knockback/knockback_label")]
    [InlineData("Panel/icon_dodge/dodge_label")]
    [InlineData("Panel/icon_gold_bonus/gold_bonus_label")]
    [InlineData("attack_value")]
    [InlineData("critical_value")]
    [InlineData("critical_damage_value")]
    [InlineData("speed_value")]
    [InlineData("knockback_value")]
    [InlineData("dodge_value")]
    [InlineData("gold_bonus_value")]
    [InlineData("blue_value")]
    [InlineData("red_value")]
    [InlineData("yellow_value")]
    [InlineData("green_value")]
    [InlineData("active_skills_container/icon_active_skill/hit_count")]
    [InlineData("active_skills_container/icon_active_skill/fill")]
    [InlineData("active_skills_container/icon_active_skill_thunder/hit_count")]
    [InlineData("active_skills_container/icon_active_skill_thunder/fill")]
    [InlineData("icon_auto_left")]
    [InlineData("icon_rebirth")]
    [InlineData("left_controller")]
    [InlineData("right_controller")]
    [InlineData("help_icon")]
    [InlineData("menu_buttons/menu_row/settings_button")]
    [InlineData("menu_buttons/menu_row/exit_game_icon")]
    [InlineData("buff_icons/damage_up")]
    [InlineData("buff_icons/gold_up")]
    [InlineData("gems_bar")]
    public void Every_named_object_resolves(string path) =>
        Assert.NotNull(_host.Scene.Find(path));

    [Fact]
    public void The_world_strip_stands_as_the_game_expects()
    {
        var scene = _host.Scene;
        var character = scene.Require("character");
        Assert.Equal("player", character.Tag);
        Assert.Equal("world_monitor", character.Parent?.Name);
        // The index is part of the check: placing another child before red_aura would fail here
        // even though a lookup by name still worked.
        Assert.Equal("red_aura", character.GetChild(1).Name);
        Assert.NotNull(scene.Require("Main Camera").GetComponent<Camera>());
        Assert.Equal("world_monitor", scene.Require("Main Camera").Parent?.Name);

        foreach (var name in new[] { "background_1", "background_2" })
        {
            var tile = scene.Require(name);
            // Shops are reached by index, so their container must stay the first child of the
            // tile's first child. The comparison below also fixes the order of the three shops.
            var shops = tile.GetChild(0).GetChild(0);
            Assert.Equal(["upgrade_shop", "gem_shop", "monster_shop"], shops.Children.Select(c => c.Name));
            Assert.Contains(tile.Children, c => c.Tag == "ground");
        }
        var gap = scene.Require("background_1").Position.X - scene.Require("background_2").Position.X;
        // Either tile may be the one on the right, hence the absolute value. A distance of exactly
        // one tile width, to three decimals, means the two neither overlap nor leave a gap.
        Assert.Equal(WorldLayout.TileWidth, MathF.Abs(gap), 3);

        var ads = scene.Require("ads_container");
        Assert.Equal(5, ads.ChildCount);
    }

    [Fact]
    public void Every_button_of_the_interface_bands_shows_an_icon_of_its_own()
    {
        var art = GameArt.Instance;
        var buttons = new List<Button>();
        // Inactive objects are included so that buttons hidden at the start are checked as well.
        _host.Scene.Require("Canvas_screen_items").GetComponentsInChildren(buttons, includeInactive: true);
        // Without this an empty list would let the loop below pass having checked nothing.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons.Select(b => b.Owner))
        {
            // A button fails if it has no sprite or still shows the shared RoundButton picture;
            // the message gives its path.
            var sprite = button.RequireComponent<Image>().Sprite;
            Assert.True(sprite is not null && sprite != art.RoundButton, $"\"{button.Path}\" is a bare round button");
        }
        Assert.Same(art.Rebirth, _host.Scene.Require("icon_rebirth").RequireComponent<Image>().Sprite);
    }

    [Fact]
    public void No_text_of_the_interface_bands_is_smaller_than_the_smallest_legible_size()
    {
        var labels = new List<Label>();
        _host.Scene.Require("Canvas_screen_items").GetComponentsInChildren(labels, includeInactive: true);
        Assert.NotEmpty(labels);
        // A label exactly at SmallestText passes. Hidden labels count too, since the search above
        // includes inactive objects.
        Assert.All(labels, label => Assert.True(label.FontSize >= HudLayout.SmallestText,
            $"\"{label.Owner.Path}\" is {label.FontSize} pixels, below {HudLayout.SmallestText}"));
    }

    [Fact]
    public void The_gloop_comes_to_rest_on_the_ground_without_an_error()
    {
        // Switched on before the frames run, so an error logged while the gloop settles fails the
        // test even if it ends in the right place.
        _host.FailOnErrors = true;
        _host.RunSeconds(2f);
        var character = _host.Scene.Require("character");
        // Both sides are rounded to one decimal before they are compared, so a height of -1.04
        // passes and -1.06 does not. No input is held, so x is checked as a resting place as well.
        Assert.Equal(-1f, character.Position.Y, 1);
        Assert.Equal(-12.4f, character.Position.X, 1);
    }
}
