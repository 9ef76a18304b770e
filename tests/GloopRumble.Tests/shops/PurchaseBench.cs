using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Art.Sound;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Shops;
using GloopRumble.Tests.Combat;
using Widgets = GloopRumble.SceneTree.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.Shops;

/// <summary>
/// The real game with one extra shop on its purchase controller: a window whose scrolling list holds
/// one item, "test_item", with a purchase button wired as every shop's are (the press buys, the pointer
/// entering and leaving reports to the controller). The shop's buy step is scripted, so the shared
/// purchase routine can be watched on its own: each purchase is noted with its frame.
/// </summary>
internal sealed class PurchaseBench : IDisposable
{
    public const string WindowName = "test_shop_window";

    private readonly CombatGame _game = new(emptyStage: true);

    public PurchaseBench()
    {
        var frame = WindowFrame.Build(Scene, GameArt.Instance, Scene.Require("window_manager"), WindowName, TextKey.UpgradesTitle, new Vector2(480f, 700f));
        var list = ListWindow.On(frame, new ListWindowLayout(WindowName, TextKey.UpgradesTitle, new Vector2(480f, 700f)) { Contents = ["content_test"] }).List;
        var item = list.AddRow("test_item", 100f);
        // Rows enough below it that the list scrolls.
        for (var i = 0; i < 12; i++)
        {
            list.AddRow($"row{i}", 100f);
        }
        Button = Widgets.Press(Widgets.Rect(Scene, item, "purchase_button", Widgets.Centre, Widgets.Centre, Vector2.Zero, new Vector2(2f * HalfWidth, 80f)), null, Color.White);
        Button.Owner.AddComponent<TestPress>().Item = item;
        Item = item;
        Controller.PlugInShop(PurchaseShop.Gem, Buy);
        frame.Root.SetActive(true);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => _game.Host;

    public Scene Scene => _game.Scene;

    public stats_master Controller => Scene.Require("world_monitor").RequireComponent<stats_master>();

    public SceneObject Item { get; }

    public Button Button { get; }

    /// <summary>The frames in which a purchase was made.</summary>
    public List<long> Purchases { get; } = [];

    /// <summary>How many more purchases can be paid; after them the step refuses for want of money.</summary>
    public int Affordable { get; set; } = int.MaxValue;

    /// <summary>Whether the item is at its cap: the step refuses silently.</summary>
    public bool Capped { get; set; }

    /// <summary>Whether a purchase is a pet summon, which never repeats.</summary>
    public bool Once { get; set; }

    public int ErrorSounds => Host.Audio.OneShotsOf(GameSounds.Instance.Error);

    public Vector2 ButtonCentre => PointerDispatch.CentreOf(Scene, Button.Owner)!.Value;

    /// <summary>Half the purchase button's width.</summary>
    public const float HalfWidth = 100f;

    /// <summary>Puts the finger down on the purchase button, this far right of its centre, and runs the frame in which the press begins.</summary>
    public long PressAndHold(float right = 0f)
    {
        Host.HoldPointer(ButtonCentre + new Vector2(right, 0f));
        Host.RunFrames(1);
        return Scene.Clock.FrameCount;
    }

    /// <summary>Moves the held finger to a point for the frames that follow.</summary>
    public void MoveTo(Vector2 point) => Host.HoldPointer(point);

    public void Release() => Host.ReleasePointer();

    /// <summary>The gaps in frames between the purchases, from the press on.</summary>
    public List<long> Gaps(long pressFrame) => [.. Purchases.Select((frame, i) => frame - (i == 0 ? pressFrame : Purchases[i - 1]))];

    public void Dispose() => _game.Dispose();

    private PurchaseOutcome Buy(SceneObject caller)
    {
        if (Capped)
        {
            return PurchaseOutcome.Unavailable;
        }
        if (Affordable <= 0)
        {
            return PurchaseOutcome.CannotPay;
        }
        Affordable--;
        Purchases.Add(Scene.Clock.FrameCount);
        return Once ? PurchaseOutcome.BoughtOnce : PurchaseOutcome.Bought;
    }

    /// <summary>The scene wiring of a purchase button: the press buys, the pointer's coming and going is reported.</summary>
    private sealed class TestPress : Component
    {
        public SceneObject Item { get; set; } = null!;

        private stats_master Stats => Scene.Require("world_monitor").RequireComponent<stats_master>();

        protected override void OnPointerDown(PointerEvent pointer) => Stats.purchase_gem_upgrade(Item);

        protected override void OnPointerEnter(PointerEvent pointer) => Stats.mouse_over_button();

        protected override void OnPointerExit(PointerEvent pointer) => Stats.mouse_exits_button();
    }
}
