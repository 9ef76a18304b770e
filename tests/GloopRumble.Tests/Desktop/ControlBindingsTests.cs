/*
 * Covers two steps: ControlBindings.Read turns the "keys" object of the settings into inputs per
 * control, and ControlReader.Report turns device state into a pressed and a down flag per Key. The
 * Read helper serves the parsing tests and supplies custom bindings to one reader test, with
 * warnings captured in _log. FakeDevices stands in for the keyboard, gamepad and stick, so a frame
 * is simply one call to Report.
 */
using System.Text.Json;
using GloopRumble.Desktop.Input;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Tests.Desktop;

/// <summary>The controls' keys and gamepad buttons: settings.json's "keys", and what a frame of input makes of them.</summary>
public sealed class ControlBindingsTests
{
    private readonly LogCapture _log = new();

    /// <summary>
    /// The JSON document is disposed on return, so the bindings must have taken what they need from
    /// it by then.
    /// </summary>
    private ControlBindings Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        return ControlBindings.Read(document.RootElement, "settings.json", _log.Log);
    }

    [Fact]
    public void An_entry_replaces_that_controls_defaults_and_leaves_the_others()
    {
        // Shows the accepted forms: a list or a single string, any letter case, spaces around a
        // name, and keyboard and pad names mixed in one list.
        var bindings = Read("""{ "keys": { "walk_left": ["J", "pad_lb"], "skill_1": "f", "press_button": " ENTER " } }""");

        Assert.Equal([ControlInput.Of(KeyboardKey.J), ControlInput.Of(GamepadButton.LeftTrigger1)], bindings["walk_left"]);
        Assert.Equal([ControlInput.Of(KeyboardKey.F)], bindings["skill_1"]);
        Assert.Equal([ControlInput.Of(KeyboardKey.Enter)], bindings["press_button"]);
        Assert.Equal(ControlBindings.Default["walk_right"], bindings["walk_right"]);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The last two rows have no bad walk_left entry; walk_left is named there only as a control
    /// whose defaults must survive. "65" in quotes is refused as a name and not taken as a key
    /// number.
    /// </summary>
    [Theory]
    [InlineData("""{ "keys": { "walk_left": ["J", "Jay"] } }""", "walk_left", "\"Jay\"")]
    [InlineData("""{ "keys": { "walk_left": "65" } }""", "walk_left", "\"65\"")]
    [InlineData("""{ "keys": { "walk_left": [] } }""", "walk_left", "[]")]
    [InlineData("""{ "keys": { "walk_left": 12 } }""", "walk_left", "12")]
    [InlineData("""{ "keys": { "walk_left": ["Null"] } }""", "walk_left", "Null")]
    [InlineData("""{ "keys": { "jump": "Space" } }""", "walk_left", "no control \"jump\"")]
    [InlineData("""{ "keys": "Space" }""", "walk_left", "must be an object")]
    public void A_bad_entry_is_one_line_in_the_log_and_its_control_keeps_its_defaults(string json, string control, string named)
    {
        var bindings = Read(json);

        Assert.Equal(ControlBindings.Default[control], bindings[control]);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(named, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_pad_and_the_stick_work_the_same_controls_as_the_keys()
    {
        var devices = new FakeDevices();
        var reader = new ControlReader(ControlBindings.Default, devices);
        var frames = new List<Dictionary<Key, (bool Pressed, bool Down)>>();
        // Runs one frame and keeps its own dictionary, so that the flags of earlier frames can
        // still be compared after later ones.
        void frame()
        {
            var seen = new Dictionary<Key, (bool, bool)>();
            reader.Report((key, pressed, down) => seen[key] = (pressed, down));
            frames.Add(seen);
        }

        devices.Stick = -0.8f;
        frame();
        frame();
        devices.Stick = 0.2f;
        devices.Press(ControlInput.Of(GamepadButton.RightFaceDown));
        frame();

        // At -0.8 the stick counts as Left. The first frame reports it pressed and down, the
        // second only down, and at 0.2 both flags are false.
        Assert.Equal((true, true), frames[0][Key.Left]);
        // Still leaning: held, but not pressed again.
        Assert.Equal((false, true), frames[1][Key.Left]);
        Assert.Equal((false, false), frames[2][Key.Left]);
        Assert.Equal((false, false), frames[1][Key.Right]);
        Assert.Equal((true, true), frames[2][Key.PressButton]);
        Assert.Equal((false, false), frames[2][Key.Skill1]);
    }

    [Fact]
    public void A_rebound_control_hears_only_its_new_inputs_and_full_screen_is_reported_apart()
    {
        var devices = new FakeDevices();
        var reader = new ControlReader(Read("""{ "keys": { "auto_play": "pad_a", "full_screen": "F" } }"""), devices);
        var seen = new Dictionary<Key, (bool Pressed, bool Down)>();

        devices.Press(ControlInput.Of(KeyboardKey.Space));
        devices.Press(ControlInput.Of(KeyboardKey.F));
        var fullScreen = reader.Report((key, pressed, down) => seen[key] = (pressed, down));

        Assert.True(fullScreen);
        // Space is down, but auto_play now listens to pad_a alone, so neither flag is set. Full
        // screen has no entry to look up: it comes back as the return value of Report.
        Assert.Equal((false, false), seen[Key.AutoPlay]);
    }

    private sealed class FakeDevices : IInputDevices
    {
        private readonly HashSet<ControlInput> _down = [];

        public float StickX => Stick;

        public float Stick { get; set; }

        public void Press(ControlInput input) => _down.Add(input);

        public bool IsDown(ControlInput input) => _down.Contains(input);

        /// <summary>
        /// Reads the same set as IsDown, so an input counts as newly pressed on every frame after
        /// Press, and nothing releases it. Check a button's pressed flag only on the first frame
        /// after pressing it.
        /// </summary>
        public bool WasPressed(ControlInput input) => _down.Contains(input);
    }
}
