using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Combat;

/// <summary>
/// The white fade of a death, on the fade canvas. Once <see cref="fade_in"/> is set the screen whitens
/// over about two seconds; under full white the gloop comes back to life at the start of its checkpoint
/// tile with full hit points, on substage 1 of the same stage, with the tile behind it and the enemies
/// placed again; then the white clears over a second and a half. Control stays off the whole time,
/// also for the last half second, after the screen is already clear.
/// </summary>
// The component keeps the game's own all-lower-case name, the one the other components look up.
#pragma warning disable CS8981
public sealed class fade : Component
#pragma warning restore CS8981
{
    /// <summary>How far left of its checkpoint tile's reference point (the tile's first child) the gloop comes back.</summary>
    public const float RespawnDistance = 24f;

    /// <summary>The overlay colour: white, its alpha rising and falling.</summary>
    public Color value_color;

    /// <summary>The screen is whitening.</summary>
    public bool fade_in;

    /// <summary>The white is clearing.</summary>
    public bool fade_out;

    /// <summary>The alpha's rate: 0.5 while whitening, 1 while clearing.</summary>
    public float alpha_time = 0.5f;

    /// <summary>"character".</summary>
    public SceneObject player = null!;

    /// <summary>"world_monitor".</summary>
    public SceneObject world_monitor = null!;

    /// <summary>"Main Camera".</summary>
    public SceneObject camera = null!;

    private Image _overlay = null!;
    private character_control _character = null!;
    private world_script _world = null!;
    private save_load_game _saveStore = null!;

    /// <summary>Nothing to do: the fade starts when <see cref="fade_in"/> is set.</summary>
    public void fade_in_screen()
    {
    }

    protected override void Awake() => _overlay = Owner.GetChild(0).RequireComponent<Image>();

    protected override void Start()
    {
        value_color = Color.White.WithAlpha(0f);
        player = Scene.Require(SceneNames.Character);
        world_monitor = Scene.Require(SceneNames.WorldMonitor);
        camera = Scene.Require(Camera.MainCameraName);
        _character = player.RequireComponent<character_control>();
        _world = world_monitor.RequireComponent<world_script>();
        _saveStore = world_monitor.RequireComponent<save_load_game>();
    }

    protected override void Update()
    {
        var delta = Clock.DeltaTime;
        if (fade_in)
        {
            alpha_time = 0.5f;
            ShowAlpha(value_color.A + (alpha_time * delta));
            if (value_color.A > 1f)
            {
                fade_in = false;
                Respawn();
                fade_out = true;
            }
        }
        else if (fade_out)
        {
            _character.enable_control = false;
            alpha_time = 1f;
            ShowAlpha(value_color.A - (alpha_time * delta));
            // The alpha goes on below zero: half a second of clear screen with the gloop still held.
            if (value_color.A < -0.5f)
            {
                fade_out = false;
                ShowAlpha(0f);
                _character.enable_control = true;
                Owner.SetActive(false);
            }
        }
    }

    /// <summary>Back to substage 1 of the same stage, at the checkpoint tile; the record is written by the next save.</summary>
    private void Respawn()
    {
        _saveStore.progress_data.current_substage = 1;
        _world.update_map_indicator();

        var checkpoint = _character.checkpoint_map;
        var position = player.Position;
        player.Position = position with { X = checkpoint.GetChild(0).Position.X - RespawnDistance };
        _character.restore_all_hp();
        // The camera keeps its own height; only its x follows the gloop.
        camera.Position = camera.Position with { X = player.Position.X };

        _world.spawn_stage(checkpoint, stage_direction.backward);
        _world.spawn_enemies(checkpoint.Name, false, false);
        SoundEffects.Play(Scene, GameSounds.Instance.Respawn);
    }

    private void ShowAlpha(float alpha)
    {
        value_color = value_color.WithAlpha(alpha);
        _overlay.Color = value_color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
