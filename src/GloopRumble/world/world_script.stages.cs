using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.World;

// Stages, zones and scenery: a run is an endless row of stages of ten substages each, twenty stages
// make a zone, and the eight sceneries come round again every eight zones. Two tiles carry the
// character from one substage to the next by leapfrogging each other.
public sealed partial class world_script
{
    /// <summary>The sceneries, one for each zone name; zone 9 shows the first again.</summary>
    private const int SceneryCount = 8;


    // Which of a scenery's five pictures a stage shows, by the stage's last digit: two stages in a row
    // share a picture, so stages 1 and 2 show the first and stages 9 and 10 the last.
    private static readonly int[] PictureByLastDigit = [4, 0, 0, 1, 1, 2, 2, 3, 3, 4];

    /// <summary>
    /// Moves the run one substage on or back, then refreshes the zone, the labels and the scenery. The
    /// record changes in memory only; the gate that calls this saves when the move is forward.
    /// </summary>
    /// <param name="background_where_player_is">The tile whose gate was passed; the move does not depend on it.</param>
    public void move_to_stage(SceneObject? background_where_player_is, stage_direction direction)
    {
        var data = Record;
        data.StagePosition = direction switch
        {
            stage_direction.backward => data.StagePosition.Previous,
            stage_direction.forward => data.StagePosition.Next,
            _ => data.StagePosition,
        };
        calculate_and_save_zone_index();
        update_map_indicator();
        background_switcher();
    }

    /// <summary>The zone of the current stage, and the scenery it shows (the zone folded into 1 to 8).</summary>
    public void calculate_and_save_zone_index()
    {
        var data = Record;
        var zone = data.ZoneOf(data.current_stage);
        data.current_zone = zone;
        data.current_zone_index = ZoneIndexOf(zone);
    }

    /// <summary>The scenery of a zone: the eight sceneries again and again, numbered 1 to 8.</summary>
    public static int ZoneIndexOf(int zone) => zone > SceneryCount ? ((zone - 1) % SceneryCount) + 1 : zone;

    /// <summary>Puts the other tile right after <paramref name="owner"/> (forward) or right before it (backward).</summary>
    public void spawn_stage(SceneObject owner, stage_direction direction)
    {
        var other = owner.Name == SceneNames.Background2 ? background1 : background2;
        var mover = other.RequireComponent<RepeatingBackground>();
        switch (direction)
        {
            case stage_direction.forward:
                mover.RepositionBackground(owner);
                break;
            case stage_direction.backward:
                mover.RepositionBackgroundBack(owner);
                break;
        }
    }

    /// <summary>Shows the current scenery's picture for the current stage on both tiles.</summary>
    public void background_switcher()
    {
        var data = Record;
        if (data.current_zone_index is >= 1 and <= SceneryCount)
        {
            current_area = (background_types)(data.current_zone_index - 1);
        }
        data.current_background_sprite = PictureByLastDigit[data.current_stage % 10];

        // A scenery whose pictures are missing leaves the tiles showing what they showed.
        var pictures = PicturesOf(current_area);
        if (pictures is null || data.current_background_sprite >= pictures.Count)
        {
            return;
        }
        var picture = pictures[data.current_background_sprite];
        background1.RequireComponent<SpriteRenderer>().Sprite = picture;
        background2.RequireComponent<SpriteRenderer>().Sprite = picture;
    }

    /// <summary>Writes the stage within its zone and the substage ("Stage\n3-7"), and the zone with its scenery's name.</summary>
    public void update_map_indicator()
    {
        var data = Record;
        var stageInZone = data.StageInZone(data.current_stage);
        Scene.Require(SceneNames.MapIndicator).RequireComponent<Label>().Text =
            language.stage + "\n" + NumberText.Plain(stageInZone) + "-" +
            NumberText.Plain(data.current_substage);

        zone_number_name = NumberText.Plain(data.current_zone);
        // The number is the zone's own; the name is that of the scenery it shows.
        var index = data.current_zone_index - 1;
        var scenery = index >= 0 && index < zone_names.Count ? zone_names[index] : "";
        Scene.Require(SceneNames.ZoneName).RequireComponent<Label>().Text = language.zone_title1 + zone_number_name + scenery;
    }

    /// <summary>Records where the camera, the character and the two tiles start, for <c>environment_reposition</c>.</summary>
    public void set_environment_initial_position()
    {
        camera_pos = Scene.Require(Camera.MainCameraName).Position;
        player_pos = character.Position;
        bg1_pos = background1.Position;
        bg2_pos = background2.Position;
    }

    /// <summary>
    /// While a shop is open, pulls the world back towards its starting coordinates, so that far along a
    /// run the numbers stay small: the tile the character stands on returns to where it started, and
    /// everything else in the world (the other tile, the camera, the character and its pets, drops,
    /// the numbers in the air) moves by the same distance, so nothing moves against anything else: the
    /// player sees nothing, and a character standing in a gate stays in that same gate. The character
    /// stays held until a window gives control back. At substages 1 and 9 nothing moves.
    /// </summary>
    public void environment_reposition()
    {
        var data = Record;
        if (data.current_substage is 1 or 9)
        {
            return;
        }
        var control = character.RequireComponent<character_control>();
        control.force_inactive_player = true;

        // The tiles' order is whatever the walk has made it; only the character's own tile goes home.
        var home = ReferenceEquals(control.current_map, background2) ? bg2_pos : bg1_pos;
        var shift = control.current_map.Position.X - home.X;
        if (shift == 0)
        {
            return;
        }
        var firstGate = background1.RequireComponent<stage_gates>();
        var secondGate = background2.RequireComponent<stage_gates>();
        firstGate.trigger_enabled = false;
        secondGate.trigger_enabled = false;

        ShiftLeft(Scene.Require(Camera.MainCameraName), shift);
        ShiftLeft(character, shift);
        foreach (var pet in (ReadOnlySpan<SceneObject?>)[control.pet, control.pet2])
        {
            if (pet is not null)
            {
                ShiftLeft(pet, shift);
            }
        }
        foreach (var root in Scene.Roots)
        {
            if (!ReferenceEquals(root, Owner) && root.GetComponent<Canvas>() is not { Mode: CanvasMode.Screen })
            {
                ShiftLeft(root, shift);
            }
        }

        firstGate.trigger_enabled = true;
        secondGate.trigger_enabled = true;
    }

    private static void ShiftLeft(SceneObject moved, float shift) =>
        moved.Position = moved.Position with { X = moved.Position.X - shift };

    private List<Sprite>? PicturesOf(background_types area) => area switch
    {
        background_types.forest => forest_bg_sprites,
        background_types.snow => snow_bg_sprites,
        background_types.dark_forest => dark_forest_bg_sprites,
        background_types.beach => beach_bg_sprites,
        background_types.desert => desert_bg_sprites,
        background_types.volcano => volcano_bg_sprites,
        background_types.heaven => heaven_bg_sprites,
        background_types.space => space_bg_sprites,
        _ => null,
    };
}
