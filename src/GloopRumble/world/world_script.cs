using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.World;

/// <summary>
/// The world controller on "world_monitor": the hub of one play-through. This file holds its fields
/// and its start-up; the other world_script files add the stages, the enemy placement, the growth
/// formulas, the rebirth and the offline reward. Fields marked "set in the scene" are given by the
/// scene builder and never assigned by the controller.
/// </summary>
public sealed partial class world_script : Component
{
    /// <summary>How far the camera leads the character horizontally; the character sets it, the camera reads it.</summary>
    public float camera_offset = 1.5f;

    /// <summary>The language tables on the same object, fetched in the first phase.</summary>
    public language language = null!;

    // Set in the scene: the background pictures of each scenery.
    public List<Sprite> forest_bg_sprites = [];
    public List<Sprite> snow_bg_sprites = [];
    public List<Sprite> dark_forest_bg_sprites = [];
    public List<Sprite> beach_bg_sprites = [];
    public List<Sprite> desert_bg_sprites = [];
    public List<Sprite> volcano_bg_sprites = [];
    public List<Sprite> heaven_bg_sprites = [];
    public List<Sprite> space_bg_sprites = [];

    /// <summary>The enemy pools of the left and the right tile.</summary>
    public List<SceneObject> enemies_stage_left = [];
    public List<SceneObject> enemies_stage_right = [];

    /// <summary>The one boss object.</summary>
    public SceneObject? stage_boss;

    /// <summary>The scenery in use.</summary>
    public background_types current_area;

    /// <summary>The current zone number as text; the map indicator sets it.</summary>
    public string zone_number_name = "99";

    /// <summary>The zone names in the current language, in scenery order; built at start-up.</summary>
    public List<string> zone_names = [];

    /// <summary>Set in the scene: the enemy templates.</summary>
    public List<Template> enemies = [];

    /// <summary>Set in the scene; nothing in the game uses it.</summary>
    public SceneObject? healing_house;

    /// <summary>Set in the scene: the template of the invisible first wall.</summary>
    public Template? initial_stone;

    /// <summary>Set in the scene: the window root "window_manager".</summary>
    public SceneObject window_manager = null!;

    /// <summary>Set in the scene: the monster shop window.</summary>
    public SceneObject? monster_manager;

    /// <summary>Set in the scene; nothing in the game uses it.</summary>
    public SceneObject? fps_counter;

    /// <summary>Nothing in the game uses it.</summary>
    public float frame_time;

    /// <summary>Kills counted towards the next gold advert offer; not saved.</summary>
    public int killed_enemies;

    /// <summary>Set in the scene: the gold advert offer button.</summary>
    public SceneObject? gold_ad_button;

    /// <summary>Set in the scene: the advert container "ads_container".</summary>
    public SceneObject ad_manager = null!;

    /// <summary>Offline gold waiting to be collected; not saved.</summary>
    public double reward_gold;

    /// <summary>The time server's last answer; the zero date until the first answer of the play-through.</summary>
    public DateTime server_datetime;

    // The starting positions of the camera, the character and the two background tiles.
    public Vector2 camera_pos;
    public Vector2 player_pos;
    public Vector2 bg1_pos;
    public Vector2 bg2_pos;

    /// <summary>Set in the scene: the two pet slot buttons.</summary>
    public SceneObject? pet_button1;
    public SceneObject? pet_button2;

    /// <summary>The five tier frames in tier order, built when the pets are called.</summary>
    public List<Sprite> tier_frames = [];

    // Set in the scene: the frame of each pet tier.
    public Sprite? tier_frame_common;
    public Sprite? tier_frame_rare;
    public Sprite? tier_frame_magic;
    public Sprite? tier_frame_epic;
    public Sprite? tier_frame_legendary;

    /// <summary>The pet pictures, taken from the pet manager.</summary>
    public List<Sprite> pet_sprites = [];

    /// <summary>Set in the scene: the tiles "background_1" and "background_2".</summary>
    public SceneObject background1 = null!;
    public SceneObject background2 = null!;

    /// <summary>The live invisible first wall, if there is one.</summary>
    public SceneObject? world_stone;

    /// <summary>Set in the scene: the player character "character".</summary>
    public SceneObject character = null!;

    /// <summary>Set in the scene from the run's options: the time server the offline reward asks; none in a run without one.</summary>
    public Uri? TimeServer;

    /// <summary>Set in the scene from the run's options: auto-play from the first frame, even while it is locked.</summary>
    public bool StartWithAutoPlay;

    private save_load_game _saveStore = null!;
    private buff_controller _buffs = null!;
    private character_control _characterControl = null!;
    private Ui.window_manager _windows = null!;
    private screen_buttons _helpButton = null!;
    private Ads.RewardedAdsButton _adverts = null!;

    /// <summary>The live record, fetched afresh from the save store.</summary>
    private serializable_data Record => _saveStore.progress_data;

    // First phase: the enemy pools and the language texts, on the record that came with the scene.
    protected override void Awake()
    {
        _saveStore = Owner.RequireComponent<save_load_game>();
        _wallet = Scene.Require(SceneNames.GoldValue).RequireComponent<gold>();
        _buffs = Owner.RequireComponent<buff_controller>();
        _characterControl = character.RequireComponent<character_control>();
        _windows = window_manager.RequireComponent<Ui.window_manager>();
        _helpButton = Scene.Require(screen_buttons.HelpButtonName).RequireComponent<screen_buttons>();
        _adverts = ad_manager.RequireComponent<Ads.RewardedAdsButton>();
        initialize_array_of_enemies();
        language = Owner.RequireComponent<language>();
        language.set_lang();
    }

    // Second phase, once every object has had its first: the screen, the saved game, the hit points,
    // and then what the record says to show.
    protected override void Start()
    {
        world_stone = Scene.Find(FirstWallCopyName);
        zone_names = language.ZoneNames();
        Scene.App.SetResolution(550, 1070, fullScreen: false);
        Scene.App.SleepTimeout = App.NeverSleep;
        set_environment_initial_position();

        _saveStore.load_game();
        _characterControl.enable_control = true;

        var data = Record;
        set_max_character_hp();
        _characterControl.restore_all_hp();

        if (data.completed_run)
        {
            OpenRebirthShop();
        }

        get_server_time();
        _windows.enable_rebirth_and_auto_play();
        _windows.ShowMissedUnlockMessage();
        background_switcher();
        update_map_indicator();
        call_pets();

        if (data.is_new_game)
        {
            // A new game begins on the tutorial, with the gloop held until the window is closed.
            spawn_enemies(SceneNames.Background1, false, false);
            _characterControl.enable_control = false;
            _characterControl.force_inactive_player = true;
            _helpButton.open_tutorial_pages();
        }

        // The record reaches the file with the next save.
        data.is_new_game = false;

        // Auto-play is off after a load, unless the command line asks for it or the player has chosen
        // to have it on at every start (once it is unlocked): an idle game comes back from a rebirth walking.
        var autoPlay = StartWithAutoPlay || (data.unlocked_rebirth_and_auto_play && Owner.RequireComponent<SavedSwitches>().AutoplayOnStart);
        if (autoPlay && !_characterControl.is_auto_play)
        {
            _characterControl.switch_auto_play();
        }
    }

    /// <summary>
    /// Brings the world in line with a record just read from the save file. A position outside the
    /// world (a hand-edited file) is moved to the nearest valid one first.
    /// </summary>
    public void update_loaded_data()
    {
        CorrectLoadedPosition(Record);
        _wallet.ShowBalances();
        _characterControl.update_player_stats();
        spawn_enemies(SceneNames.Background1, false, false);
        if (Record.StagePosition != StagePosition.First)
        {
            // Only the first substage of the first stage keeps its invisible wall.
            if (Scene.Find(FirstWallCopyName) is { } wall)
            {
                Scene.Destroy(wall);
            }
        }
    }

    /// <summary>The character's maximum hit points: its base, raised by both pets' bonuses.</summary>
    public void set_max_character_hp()
    {
        var data = Record;
        data.character_max_hp = Finite.Clamp(data.character_max_hp_base * data.PetsCharacterHpFactor);
        _characterControl.restore_all_hp();
        _characterControl.update_player_stats();
    }

    /// <summary>
    /// Saves, then quits the application; the exit warning's quit button calls it. A kill's gems come
    /// after its save, so without this save the last kill's gems would be lost.
    /// </summary>
    public void exit_game()
    {
        _saveStore.save_game();
        Scene.App.Quit();
    }

    // A confirmed rebirth saved the record with completed_run set: the new run opens in the rebirth
    // shop, in front of everything.
    // Between the two halves of a rebirth: the shop over everything, the gloop held until it is left.
    private void OpenRebirthShop()
    {
        window_manager.RequireComponent<Canvas>().SortingLayer = SortingLayers.Top;
        _windows.OpenWindow(Ui.window_manager.RebirthShopName);
    }

    // A loaded game's place in the world is worked out again from its stage: a saved zone that does not
    // match its stage would bring the wrong enemies, and a scenery number outside 1 to 8 none at all.
    private void CorrectLoadedPosition(serializable_data data)
    {
        if (data.stages_per_zone <= 0)
        {
            var stages = new serializable_data().stages_per_zone;
            Log.Warning($"The saved game has {data.stages_per_zone} stages to a zone; it plays with {stages}");
            data.stages_per_zone = stages;
        }
        var inside = data.StagePosition.Clamped;
        if (inside != data.StagePosition)
        {
            Log.Warning($"The saved game stands at stage {data.current_stage}, substage {data.current_substage}, which is outside the world; " +
                $"it continues at stage {inside.Stage}, substage {inside.Substage}");
            data.StagePosition = inside;
        }
        calculate_and_save_zone_index();
    }
}
