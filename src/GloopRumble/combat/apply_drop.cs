using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Combat;

/// <summary>
/// A gem pickup, in the colour of the enemy that dropped it: the gloop's touch pays between 12.5 and
/// 32 times the stage's base gem amount in that colour, shown rising from the colour's gem count.
/// </summary>
public sealed class apply_drop : Pickup
{
    public Color blue_gem_sprite;
    public Color red_gem_sprite;
    public Color yellow_gem_sprite;
    public Color green_gem_sprite;

    /// <summary>Set in the scene: the gem's cut in each colour (blue, red, yellow, green), so a gem reads by its shape too.</summary>
    public Sprite[] GemShapes = [];

    /// <summary>The gem colour, 1 blue, 2 red, 3 yellow or 4 green; set by the dropping enemy.</summary>
    public int rolled_gem;

    /// <summary>The gem counts on the HUD where collected gems rise from, in colour order.</summary>
    private static readonly string[] GemLabels = ["blue_value", "red_value", "yellow_value", "green_value"];

    protected override void Awake()
    {
        Color[] tints = [.. GemColour.All.Select(GemColour.TintOf)];
        (blue_gem_sprite, red_gem_sprite, yellow_gem_sprite, green_gem_sprite) = (tints[0], tints[1], tints[2], tints[3]);
    }

    protected override void Start()
    {
        if (GemColour.Carried(rolled_gem) is not { } colour)
        {
            return;
        }
        var picture = Owner.GetChild(0).RequireComponent<SpriteRenderer>();
        picture.Color = colour switch
        {
            gem_shops.blue_gem_shop => blue_gem_sprite,
            gem_shops.red_gem_shop => red_gem_sprite,
            gem_shops.yellow_gem_shop => yellow_gem_sprite,
            _ => green_gem_sprite,
        };
        if (GemShapes.Length == GemLabels.Length)
        {
            picture.Sprite = GemShapes[(int)colour];
        }
    }

    protected override void Collect()
    {
        // Any other colour number is no gem at all: nothing is paid and nothing rises.
        if (Owner.Name == "drop_gem(Clone)" && GemColour.Carried(rolled_gem) is { } colour)
        {
            var world = Scene.Require(SceneNames.WorldMonitor);
            var amount = Finite.Clamp(world.RequireComponent<world_script>().get_gems_from_enemy(1) * Random.Range(12.5f, 32f));
            var gems = new GemColour(world.RequireComponent<save_load_game>().progress_data, colour);
            gems.Gems = Finite.Clamp(gems.Gems + amount);
            if (PointerDispatch.CentreOf(Scene, Scene.Require(GemLabels[(int)colour])) is { } position)
            {
                damagepopup.create(Scene, position, amount);
            }
        }
        Scene.Require(SceneNames.Character).RequireComponent<character_control>().update_player_stats();
    }
}
