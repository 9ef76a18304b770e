namespace GloopRumble.Core;

/// <summary>
/// The names and tags through which the game's components find the scene's objects over the whole
/// scene; the scene builders name the objects from the same table. Names below an object (a template's
/// or a window's own children) stay beside the code that owns that object.
/// </summary>
internal static class SceneNames
{
    public const string WorldMonitor = "world_monitor";
    public const string Character = "character";
    public const string GoldValue = "gold_value";
    public const string SoulsValue = "souls_value";
    public const string WindowManager = "window_manager";
    public const string AdsContainer = "ads_container";
    public const string Background1 = "background_1";
    public const string Background2 = "background_2";
    public const string UpgradeShop = "upgrade_shop";
    public const string GemShop = "gem_shop";
    public const string MonsterShop = "monster_shop";
    public const string HitPoints = "HP";
    public const string RedAura = "red_aura";
    public const string Ground = "ground";
    public const string MapIndicator = "map_indicator";
    public const string ZoneName = "zone_name";
    public const string ScreenItems = "Canvas_screen_items";
    public const string GemsBar = "gems_bar";
    public const string AutoPlayIcon = "icon_auto_left";
    public const string BuffIcons = "buff_icons";

    public const string PlayerTag = "player";
    public const string GroundTag = "ground";
}
