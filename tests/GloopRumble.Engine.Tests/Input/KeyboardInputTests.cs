/*
 * Checks the two questions a component can ask about a key, whether it went down since the last
 * frame and whether it is down now, by changing the key between frames and noting both answers in
 * each Update.
 */
namespace GloopRumble.Engine.Tests;

public sealed class KeyboardInputTests
{
    [Fact]
    public void A_key_counts_as_pressed_for_one_frame_and_as_held_until_it_is_let_go()
    {
        var test = new TestScene();
        var keys = test.Scene.Keyboard;
        var seen = new List<(bool Pressed, bool Held)>();
        test.Scene.Create("reader").AddComponent<Hook>().Updating = hook =>
            seen.Add((hook.Scene.Keyboard.WasPressed(Key.AutoPlay), hook.Scene.Keyboard.IsHeld(Key.AutoPlay)));

        keys.SetHeld(Key.AutoPlay, true);
        test.RunFrames(2);
        keys.SetHeld(Key.AutoPlay, false);
        test.RunFrame();
        // Down and up again between two frames: the press is not lost.
        keys.SetHeld(Key.AutoPlay, true);
        keys.SetHeld(Key.AutoPlay, false);
        test.RunFrame();

        // One entry per frame; the last, pressed but not held, is the tap that began and ended
        // between two frames.
        Assert.Equal([(true, true), (false, true), (false, false), (true, false)], seen);
        Assert.False(keys.WasPressed(Key.CloseWindow));
    }
}
