using GloopRumble.Art.Character;
using GloopRumble.Art.Creatures;
using GloopRumble.Art.Interface;
using GloopRumble.Art.Pets;
using GloopRumble.Art.Scenery;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;

namespace GloopRumble.Art;

/// <summary>
/// Every sprite of the game, built once per process on first use. Sprites are immutable descriptions,
/// so one catalog serves every scene load; the renderer turns each into a texture when first drawn, or
/// all of them up front through <see cref="All"/>.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> Shared = new(() => new GameArt());

    private readonly IReadOnlyList<Sprite>[] _sceneries;

    private GameArt()
    {
        ForestPictures = ForestScenery.Pictures();
        SnowPictures = SnowScenery.Pictures();
        DarkForestPictures = DarkForestScenery.Pictures();
        BeachPictures = BeachScenery.Pictures();
        DesertPictures = DesertScenery.Pictures();
        VolcanoPictures = VolcanoScenery.Pictures();
        HeavenPictures = HeavenScenery.Pictures();
        SpacePictures = SpaceScenery.Pictures();
        _sceneries = [ForestPictures, SnowPictures, DarkForestPictures, BeachPictures, DesertPictures, VolcanoPictures, HeavenPictures, SpacePictures];
        Gloop = GloopArt.Standing();
        GloopBlink = GloopArt.Blinking();
        GloopSquash = GloopArt.Squashed();
        GloopHit = GloopArt.Hit();
        RedAura = AuraArt.Red();
        Panel = PanelArt.Panel();
        Button = PanelArt.Button();
        FocusRing = PanelArt.FocusRing();
        DangerButton = PanelArt.DangerButton();
        TintableButton = PanelArt.TintableButton();
        RoundButton = PanelArt.RoundButton();
        HitPointBarFrame = PanelArt.HitPointBarFrame();
        HitPointBarFill = PanelArt.HitPointBarFill();
        ExperienceBarFill = PanelArt.ExperienceBarFill();
        MapPlate = PanelArt.MapPlate();
        SkillCharge = PanelArt.SkillCharge();
        GoldCoin = CurrencyArt.GoldCoin();
        Soul = CurrencyArt.Soul();
        GemIcons = CurrencyArt.Gems();
        StatAttack = StatIconArt.Attack();
        StatCritical = StatIconArt.Critical();
        StatCriticalDamage = StatIconArt.CriticalDamage();
        StatSpeed = StatIconArt.Speed();
        StatKnockback = StatIconArt.Knockback();
        StatDodge = StatIconArt.Dodge();
        StatGoldBonus = StatIconArt.GoldBonus();
        StatMaxHp = ShopIconArt.Heart();
        Locked = ShopIconArt.Lock();
        LeftButton = ControlIconArt.LeftButton();
        RightButton = ControlIconArt.RightButton();
        PunchSkill = ControlIconArt.PunchSkill();
        ThunderSkill = ControlIconArt.ThunderSkill();
        AutoPlay = ControlIconArt.AutoPlay();
        Help = ControlIconArt.Help();
        Settings = ControlIconArt.Settings();
        Close = ControlIconArt.Close();
        MusicOn = SwitchIconArt.MusicOn();
        MusicOff = SwitchIconArt.MusicOff();
        EffectsOn = SwitchIconArt.EffectsOn();
        EffectsOff = SwitchIconArt.EffectsOff();
        AutoPlayOnStartOn = SwitchIconArt.AutoPlayOnStartOn();
        AutoPlayOnStartOff = SwitchIconArt.AutoPlayOnStartOff();
        AutoForward = SwitchIconArt.AutoForward();
        AutoSwitch = SwitchIconArt.AutoSwitch();
        Rebirth = MenuIconArt.Rebirth();
        Statistics = MenuIconArt.Statistics();
        Progress = MenuIconArt.Progress();
        Pets = MenuIconArt.Pets();
        DamageBuff = BuffIconArt.DamageBuff();
        GoldBuff = BuffIconArt.GoldBuff();
        Check = BuffIconArt.Check();
        ShootingStar = StarArt.ShootingStar();
        ShootingStarTrail = StarArt.Trail();
        UpgradeShopSign = ShopSignArt.UpgradeShop();
        GemShopSign = ShopSignArt.GemShop();
        MonsterShopSign = ShopSignArt.MonsterShop();
        Creatures = new CreatureArt();
        PetPictures = PetArt.Calm();
        PetStrikes = PetArt.Striking();
        TierFrames = TierFrameArt.All();
        All =
        [
            .. ForestPictures, .. SnowPictures, .. DarkForestPictures, .. BeachPictures, .. DesertPictures, .. VolcanoPictures, .. HeavenPictures, .. SpacePictures, Gloop, GloopBlink, GloopSquash, GloopHit, RedAura,
            Panel, Button, FocusRing, DangerButton, TintableButton, RoundButton, HitPointBarFrame, HitPointBarFill, ExperienceBarFill, MapPlate, SkillCharge, GoldCoin, Soul, .. GemIcons,
            StatAttack, StatCritical, StatCriticalDamage, StatSpeed, StatKnockback, StatDodge, StatGoldBonus, StatMaxHp, Locked,
            LeftButton, RightButton, PunchSkill, ThunderSkill, AutoPlay, Help, Settings, Close, MusicOn, MusicOff, EffectsOn, EffectsOff,
            AutoPlayOnStartOn, AutoPlayOnStartOff,
            AutoForward, AutoSwitch, Rebirth, Statistics, Progress, Pets, DamageBuff, GoldBuff, Check, ShootingStar, ShootingStarTrail,
            UpgradeShopSign, GemShopSign, MonsterShopSign, .. Creatures.All, .. PetPictures, .. PetStrikes, .. TierFrames,
        ];
    }

    public static GameArt Instance => Shared.Value;

    /// <summary>The five grassland pictures, in the order the stages show them.</summary>
    public IReadOnlyList<Sprite> ForestPictures { get; }

    public IReadOnlyList<Sprite> SnowPictures { get; }

    public IReadOnlyList<Sprite> DarkForestPictures { get; }

    public IReadOnlyList<Sprite> BeachPictures { get; }

    public IReadOnlyList<Sprite> DesertPictures { get; }

    public IReadOnlyList<Sprite> VolcanoPictures { get; }

    public IReadOnlyList<Sprite> HeavenPictures { get; }

    public IReadOnlyList<Sprite> SpacePictures { get; }

    /// <summary>The five pictures of a scenery, in the order the stages show them.</summary>
    public IReadOnlyList<Sprite> PicturesOf(background_types scenery) => _sceneries[(int)scenery];

    /// <summary>What the camera clears to: the noon sky's horizon, never seen while the pictures cover the view.</summary>
    public Color SkyBehindScenery => Mood.Noon.SkyHorizon;

    /// <summary>The player's slime, standing, feet on its position.</summary>
    public Sprite Gloop { get; }

    public Sprite GloopBlink { get; }

    /// <summary>The squashed frame of the gloop's bouncy walk.</summary>
    public Sprite GloopSquash { get; }

    /// <summary>The gloop flashed white as it takes a hit.</summary>
    public Sprite GloopHit { get; }

    /// <summary>The red glow behind the gloop while a skill waits for its hit; centred on the body.</summary>
    public Sprite RedAura { get; }

    /// <summary>Window and band background, nine-slice.</summary>
    public Sprite Panel { get; }

    /// <summary>The green push button, nine-slice; the renderer tints it when pressed or disabled.</summary>
    public Sprite Button { get; }

    /// <summary>The ring round the button that the keys or the gamepad have moved to.</summary>
    public Sprite FocusRing { get; }

    /// <summary>The red push button, for what cannot be undone.</summary>
    public Sprite DangerButton { get; }

    public Sprite TintableButton { get; }

    /// <summary>An empty round button for a glyph or counter on top.</summary>
    public Sprite RoundButton { get; }

    public Sprite HitPointBarFrame { get; }

    public Sprite HitPointBarFill { get; }

    public Sprite ExperienceBarFill { get; }

    /// <summary>The plaque behind the stage indicator, nine-slice.</summary>
    public Sprite MapPlate { get; }

    /// <summary>A white disc the skill icons sweep round as they charge.</summary>
    public Sprite SkillCharge { get; }

    public Sprite GoldCoin { get; }

    public Sprite Soul { get; }

    /// <summary>The gem icons in the order blue, red, yellow, green.</summary>
    public IReadOnlyList<Sprite> GemIcons { get; }

    public Sprite StatAttack { get; }

    public Sprite StatCritical { get; }

    public Sprite StatCriticalDamage { get; }

    public Sprite StatSpeed { get; }

    public Sprite StatKnockback { get; }

    public Sprite StatDodge { get; }

    public Sprite StatGoldBonus { get; }

    /// <summary>The heart of the hit-point upgrade.</summary>
    public Sprite StatMaxHp { get; }

    /// <summary>The padlock over a price the player cannot pay yet.</summary>
    public Sprite Locked { get; }

    public Sprite LeftButton { get; }

    public Sprite RightButton { get; }

    public Sprite PunchSkill { get; }

    public Sprite ThunderSkill { get; }

    public Sprite AutoPlay { get; }

    public Sprite Help { get; }

    public Sprite Settings { get; }

    public Sprite Close { get; }

    /// <summary>The settings' music switch, on (notes on green) and off (crossed out on grey).</summary>
    public Sprite MusicOn { get; }

    public Sprite MusicOff { get; }

    /// <summary>The settings' sound-effects switch, on (a sounding speaker) and off (crossed out).</summary>
    public Sprite EffectsOn { get; }

    public Sprite EffectsOff { get; }

    /// <summary>The switch of auto-play at every start: an arrow leaving a starting line, crossed out when off.</summary>
    public Sprite AutoPlayOnStartOn { get; }

    public Sprite AutoPlayOnStartOff { get; }

    /// <summary>The auto-play mode's markers: straight on, and turning back on a boss's hit.</summary>
    public Sprite AutoForward { get; }

    public Sprite AutoSwitch { get; }

    /// <summary>The rebirth button: a soul inside a turning arrow.</summary>
    public Sprite Rebirth { get; }

    public Sprite Statistics { get; }

    /// <summary>The bottom band's button that opens the progress charts.</summary>
    public Sprite Progress { get; }

    public Sprite Pets { get; }

    /// <summary>The badge shown while the damage buff runs.</summary>
    public Sprite DamageBuff { get; }

    /// <summary>The badge shown while the gold buff runs.</summary>
    public Sprite GoldBuff { get; }

    /// <summary>A green tick marking a switch (auto-play) as on.</summary>
    public Sprite Check { get; }

    /// <summary>The shooting star of the offers, and the streak it trails in flight.</summary>
    public Sprite ShootingStar { get; }

    public Sprite ShootingStarTrail { get; }

    /// <summary>The signs standing at a gate, feet on the ground.</summary>
    public Sprite UpgradeShopSign { get; }

    public Sprite GemShopSign { get; }

    public Sprite MonsterShopSign { get; }

    /// <summary>The enemies and bosses of every scenery, their markers, the pickups they drop and the buff auras.</summary>
    public CreatureArt Creatures { get; }

    /// <summary>The pets in <see cref="PetElement"/> order, calm: the pet beside the gloop and its picture in the windows.</summary>
    public IReadOnlyList<Sprite> PetPictures { get; }

    /// <summary>The same pets striking, by element.</summary>
    public IReadOnlyList<Sprite> PetStrikes { get; }

    /// <summary>The frames of the five pet tiers, common to legendary.</summary>
    public IReadOnlyList<Sprite> TierFrames { get; }

    /// <summary>Every sprite, for the gallery and for rasterizing ahead of time.</summary>
    public IReadOnlyList<Sprite> All { get; }
}
