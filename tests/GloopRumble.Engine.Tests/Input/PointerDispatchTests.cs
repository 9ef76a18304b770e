/*
 * Checks how pointer reports turn into enter, down, up, exit and click events on screen buttons,
 * and which button gets them when several overlap or one is disabled or inactive. Each test builds
 * a small scene with the Ui builders and then moves the pointer, where a Pointer step runs one
 * frame and a Tap runs two, or asks PointerDispatch what lies at a point. The buttons write what
 * they receive to the scene log, and PointerLog.Journal reads it back in order. The journal grows
 * until the log is cleared, so a later expectation repeats the earlier events.
 */
namespace GloopRumble.Engine.Tests;

public sealed class PointerDispatchTests
{
    /// <summary>Two buttons over the same spot, (50, 50) to (150, 150); the one named "upper" must win.</summary>
    public static TheoryData<string> Stackings => ["layer", "order", "sibling", "image inside the button"];

    /// <summary>
    /// Builds one overlap per name in Stackings. A name without a case here leaves the scene empty,
    /// and the click test then fails on an empty journal, so the two must be extended together.
    /// </summary>
    private static void Stack(Scene scene, string stacking)
    {
        switch (stacking)
        {
            case "layer":
                // Earlier in the tree, but on the Top layer.
                Ui.Button(scene, "upper", Ui.Canvas(scene, "windows", SortingLayers.Top), 50, 50, 100, 100);
                Ui.Button(scene, "lower", Ui.Canvas(scene, "hud"), 50, 50, 100, 100);
                break;
            case "order":
                // Created first, so tree order alone would put it beneath; order 5 against the
                // default 0 must lift it.
                Ui.Button(scene, "upper", Ui.Canvas(scene, "front", order: 5), 50, 50, 100, 100);
                Ui.Button(scene, "lower", Ui.Canvas(scene, "back"), 50, 50, 100, 100);
                break;
            case "sibling":
                // With one shared canvas, layer and order are equal and the later sibling has to
                // win.
                var hud = Ui.Canvas(scene, "hud");
                Ui.Button(scene, "lower", hud, 50, 50, 100, 100);
                Ui.Button(scene, "upper", hud, 50, 50, 100, 100);
                break;
            case "image inside the button":
                var canvas = Ui.Canvas(scene, "hud");
                Ui.Button(scene, "lower", canvas, 0, 0, 300, 300);
                var upper = Ui.Button(scene, "upper", canvas, 50, 50, 100, 100);
                // The icon and the caption are children lying over their own button. A hit there
                // has to count for the button: the test expects "upper", not "icon" or "caption".
                Ui.Box(scene, "icon", upper.Owner, 10, 10, 80, 80);
                var caption = scene.Create("caption", upper.Owner);
                caption.AddComponent<RectLayout>().Stretch();
                caption.AddComponent<Label>().Text = "Buy";
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Stackings))]
    public void A_click_reaches_only_the_topmost_button(string stacking)
    {
        var test = new TestScene(scene => Stack(scene, stacking));

        test.Tap(100, 100);

        // There is no Exit because the pointer still rests on the button after the release, and no
        // "lower" entry because the covered button must not notice the tap.
        Assert.Equal(["upper.Enter", "upper.Down", "upper.Up", "upper.Click"], PointerLog.Journal(test));
        Assert.Equal("upper", PointerDispatch.TopmostAt(test.Scene, new(100, 100))?.Name);
        test.AssertNoErrors();
    }

    [Fact]
    public void A_key_holds_a_press_on_a_button_as_a_finger_would_and_clicks_when_it_lets_go()
    {
        // Assigned inside the scene builder, so it can be used only once the scene has been built.
        Button button = null!;
        var test = new TestScene(scene => button = Ui.Button(scene, "buy", Ui.Canvas(scene, "hud"), 50, 50, 100, 100));
        var pointer = test.Services.Pointer;
        // The mouse rests elsewhere, and its own moves do not end the key's press.
        test.Pointer(300, 300, held: false);

        Assert.True(pointer.HoldByKey(test.Scene, button.Owner));
        // An ordinary report with held false would end a mouse press; here the key's press has to
        // survive it, although (310, 300) is also outside the button's 50 to 150 box.
        test.Pointer(310, 300, held: false);
        Assert.True(pointer.IsHeld);
        Assert.True(pointer.IsPressing(button.Owner));
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(["buy.Enter", "buy.Down"], PointerLog.Journal(test));
        // While the key holds it, no second press begins.
        Assert.False(pointer.HoldByKey(test.Scene, button.Owner));

        pointer.ReleaseKey(test.Scene);
        Assert.False(pointer.IsHeld);
        Assert.False(pointer.IsPressing(button.Owner));
        // No frame runs after ReleaseKey, so the call itself delivers Up, Click and Exit. Exit
        // follows because the mouse rests away from the button.
        Assert.Equal(["buy.Enter", "buy.Down", "buy.Up", "buy.Click", "buy.Exit"], PointerLog.Journal(test));
        test.AssertNoErrors();
    }

    [Fact]
    public void Raising_a_canvas_to_the_top_layer_at_run_time_puts_it_over_the_others()
    {
        var test = new TestScene(static scene =>
        {
            Ui.Button(scene, "window", Ui.Canvas(scene, "window_manager"), 50, 50, 100, 100);
            Ui.Button(scene, "hud", Ui.Canvas(scene, "hud"), 50, 50, 100, 100);
        });
        // Layer and order are equal, so the canvas created later is on top.
        Assert.Equal("hud", PointerDispatch.TopmostAt(test.Scene, new(100, 100))?.Name);

        // No frame runs between this change and the next query, so the new layer has to count
        // immediately.
        test.Scene.Require("window_manager").RequireComponent<Canvas>().SortingLayer = SortingLayers.Top;

        Assert.Equal("window", PointerDispatch.TopmostAt(test.Scene, new(100, 100))?.Name);
        // Canvases is kept in drawing order with the topmost last, so the raised canvas moves to
        // the end although it was created first.
        Assert.Same(test.Scene.Require("window_manager").GetComponent<Canvas>(), test.Scene.Canvases[test.Scene.Canvases.Count - 1]);
    }

    [Fact]
    public void An_unknown_sorting_layer_is_logged_and_sorts_as_default()
    {
        var test = new TestScene(static scene =>
        {
            // The misspelt layer is deliberate. This canvas comes first, so it loses to "b" only
            // if the unknown name sorts no higher than the default layer.
            Ui.Button(scene, "misnamed", Ui.Canvas(scene, "a", "Topp"), 50, 50, 100, 100);
            Ui.Button(scene, "later", Ui.Canvas(scene, "b"), 50, 50, 100, 100);
        });

        Assert.Contains(test.Log.Lines, static l => l.Level == LogLevel.Warning && l.Message.Contains("\"Topp\"", StringComparison.Ordinal));
        Assert.Equal("later", PointerDispatch.TopmostAt(test.Scene, new(100, 100))?.Name);
    }

    [Fact]
    public void A_button_that_is_not_interactable_reacts_to_nothing_yet_covers_what_lies_beneath()
    {
        var test = new TestScene(static scene =>
        {
            var hud = Ui.Canvas(scene, "hud");
            Ui.Button(scene, "beneath", hud, 0, 0, 200, 200);
            Ui.Button(scene, "off", hud, 50, 50, 100, 100).Interactable = false;
        });
        var off = test.Scene.Require("off");
        var beneath = test.Scene.Require("beneath");

        test.Tap(100, 100);

        Assert.Empty(PointerLog.Journal(test));
        Assert.Equal(ButtonState.Disabled, off.RequireComponent<Button>().State);
        // The two reasons differ: the disabled button is refused for its own state, the one
        // beneath because another object, given by its path, would take the press.
        Assert.Contains("not interactable", PointerDispatch.WhyNotPressable(test.Scene, off), StringComparison.Ordinal);
        Assert.Contains("would reach \"hud/off\"", PointerDispatch.WhyNotPressable(test.Scene, beneath), StringComparison.Ordinal);
        // Null does not mean that the spot is empty: the disabled button still blocks it but
        // cannot react.
        Assert.Null(PointerDispatch.TopmostAt(test.Scene, new(100, 100)));
    }

    [Fact]
    public void An_inactive_button_is_not_hit_and_the_one_beneath_takes_the_click()
    {
        var test = new TestScene(static scene =>
        {
            var hud = Ui.Canvas(scene, "hud");
            Ui.Button(scene, "beneath", hud, 0, 0, 200, 200);
            Ui.Button(scene, "hidden", hud, 50, 50, 100, 100).Owner.SetActive(false);
        });

        test.Tap(100, 100);

        Assert.Equal(["beneath.Enter", "beneath.Down", "beneath.Up", "beneath.Click"], PointerLog.Journal(test));
        Assert.Contains("is inactive", PointerDispatch.WhyNotPressable(test.Scene, test.Scene.Require("hidden")), StringComparison.Ordinal);
        // Null means that nothing prevents the press.
        Assert.Null(PointerDispatch.WhyNotPressable(test.Scene, test.Scene.Require("beneath")));
    }

    [Fact]
    public void Moving_the_pointer_enters_and_exits_each_button_in_turn_and_lights_the_one_it_is_over()
    {
        var test = new TestScene(static scene =>
        {
            var hud = Ui.Canvas(scene, "hud");
            Ui.Button(scene, "a", hud, 0, 0, 100, 100);
            Ui.Button(scene, "b", hud, 100, 0, 100, 100);
        });
        var a = test.Scene.Require("a").RequireComponent<Button>();

        test.Pointer(50, 50, held: false);
        Assert.Equal(ButtonState.Highlighted, a.State);
        // Still inside "a", so this move must not add a second Enter.
        test.Pointer(60, 50, held: false);
        test.Pointer(150, 50, held: false);
        Assert.Equal(ButtonState.Normal, a.State);
        // "b" ends at x = 200, so this point is over neither button.
        test.Pointer(300, 50, held: false);

        Assert.Equal(["a.Enter", "a.Exit", "b.Enter", "b.Exit"], PointerLog.Journal(test));
    }

    [Fact]
    public void A_press_that_slides_off_its_button_before_release_clicks_nothing()
    {
        var test = new TestScene(static scene =>
        {
            var hud = Ui.Canvas(scene, "hud");
            Ui.Button(scene, "a", hud, 0, 0, 100, 100);
            Ui.Button(scene, "b", hud, 100, 0, 100, 100);
        });
        var a = test.Scene.Require("a").RequireComponent<Button>();

        test.Pointer(50, 50, held: true);
        Assert.Equal(ButtonState.Pressed, a.State);
        test.Pointer(150, 50, held: true);
        Assert.Equal(ButtonState.Normal, a.State);
        test.Pointer(150, 50, held: false);

        // Up goes to "a", where the press began, even though the pointer is over "b". "b" gets
        // Enter but no Down or Up, and neither button clicks.
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "b.Enter", "a.Up"], PointerLog.Journal(test));

        // Sliding back onto the pressed button before letting go still counts as its click.
        test.Log.Clear();
        // Clearing the log does not reset the pointer, which still rests on "b"; that is why the
        // next journal starts with b.Exit.
        test.Pointer(50, 50, held: true);
        test.Pointer(150, 50, held: true);
        test.Pointer(50, 50, held: false);
        Assert.Equal(["b.Exit", "a.Enter", "a.Down", "a.Exit", "b.Enter", "b.Exit", "a.Enter", "a.Up", "a.Click"], PointerLog.Journal(test));
    }

    [Fact]
    public void There_is_no_pointer_before_the_first_report_nor_after_a_lift_and_a_lift_releases_where_it_is()
    {
        // The button covers the screen's corner, where a pointer that was never reported would sit.
        var test = new TestScene(static scene => Ui.Button(scene, "a", Ui.Canvas(scene, "hud"), 0, 0, 100, 100));
        var a = test.Scene.Require("a").RequireComponent<Button>();

        // Frames without any report must not produce an Enter at (0, 0), which this button covers.
        test.RunFrames(2);
        Assert.Empty(PointerLog.Journal(test));
        Assert.False(test.Services.Pointer.IsPresent);

        test.Pointer(50, 50, held: true);
        // Lift gives no position, so the release happens at the last reported point and still
        // clicks.
        test.Services.Pointer.Lift();
        test.RunFrame();
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click"], PointerLog.Journal(test));

        // Exit comes one frame after the release, so the button sees a complete click before the
        // pointer disappears.
        test.RunFrame();
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click", "a.Exit"], PointerLog.Journal(test));
        Assert.Equal(ButtonState.Normal, a.State);
        Assert.False(test.Services.Pointer.IsPresent);

        // Reported again, it is back where the host says.
        test.Pointer(50, 50, held: false);
        Assert.Equal(ButtonState.Highlighted, a.State);
    }

    [Fact]
    public void A_withdrawn_pointer_ends_its_press_without_a_click_and_leaves_at_once()
    {
        var test = new TestScene(static scene => Ui.Button(scene, "a", Ui.Canvas(scene, "hud"), 0, 0, 100, 100));
        var a = test.Scene.Require("a").RequireComponent<Button>();

        test.Pointer(50, 50, held: true);
        // Unlike Lift, this cancels the press: Up arrives without Click, and Exit follows in the
        // same frame.
        test.Services.Pointer.Withdraw();
        test.RunFrame();

        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Exit"], PointerLog.Journal(test));
        Assert.Equal(ButtonState.Normal, a.State);
        Assert.False(test.Services.Pointer.IsPresent);
        Assert.False(test.Services.Pointer.IsPressing(a.Owner));

        // Reported again, released where it was: no press was under way, so nothing clicks.
        test.Pointer(50, 50, held: false);
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Exit", "a.Enter"], PointerLog.Journal(test));
        test.AssertNoErrors();
    }

    [Fact]
    public void A_failing_click_listener_is_logged_and_the_next_listener_still_runs()
    {
        // Ui.Button has already added the journal's own listener, so the order is journal, this
        // throwing one, then the counter added below.
        var test = new TestScene(static scene =>
            Ui.Button(scene, "button", Ui.Canvas(scene, "hud"), 0, 0, 100, 100)
                .OnClick.AddListener(static () => throw new InvalidOperationException("listener broke")));
        var button = test.Scene.Require("button").RequireComponent<Button>();
        var later = 0;
        button.OnClick.AddListener(() => later++);

        test.Tap(50, 50);

        Assert.Contains("Click", PointerLog.Journal(test).Last(), StringComparison.Ordinal);
        // Exactly one call shows that the exception neither stopped the remaining listeners nor
        // caused the click to be repeated.
        Assert.Equal(1, later);
        // The logged error names the event, the component type and the object's path, so a broken
        // listener can be traced to its button.
        Assert.Contains(test.Log.Errors, static l => l.Message.Contains("OnClick of Button on \"hud/button\"", StringComparison.Ordinal));
    }
}
