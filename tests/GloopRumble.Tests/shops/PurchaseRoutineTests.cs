/*
 * Checks the timing of the shared purchase routine when a button is held: one purchase at the
 * press, a second's wait, then repeats until something ends the chain. PurchaseBench supplies a
 * real game with a scripted buy step that notes the frame of each purchase and can be told to
 * refuse. The tests move the pointer or change the bench between runs of a fixed number of frames,
 * then compare purchase frames, error sounds and the controller's fast_buy_holding flag. The frame
 * counts assume 60 frames a second.
 */
using System.Numerics;
using GloopRumble.Engine;

namespace GloopRumble.Tests.Shops;

public sealed class PurchaseRoutineTests : IDisposable
{
    // At 60 frames a second: the one-second wait, then each 0.08 s wait rounded up to whole frames.
    private const int FirstGap = 60 + 5;
    /// <summary>
    /// 0.08 s × 60 is 4.8 frames, which rounds up to 5. FirstGap holds one such wait too, because
    /// the first repeat comes after the second and a repeat, 65 frames in all.
    /// </summary>
    private const int RepeatGap = 5;

    /// <summary>
    /// xUnit creates the class anew for each test, so purchases, money and the held pointer do not
    /// carry over.
    /// </summary>
    private readonly PurchaseBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_held_press_buys_at_once_then_after_a_second_and_a_repeat_then_every_repeat_until_released()
    {
        // The purchases fall 0, 65, 70, 75 and 80 frames after the press, the last on the final
        // frame before the release. The 120 frames after it would show a chain that kept running.
        var pressed = _bench.PressAndHold();
        _bench.Host.RunFrames(FirstGap + (3 * RepeatGap));
        _bench.Release();
        _bench.Host.RunFrames(120);

        Assert.Equal([0L, FirstGap, RepeatGap, RepeatGap, RepeatGap], _bench.Gaps(pressed));
        Assert.False(_bench.Controller.fast_buy_holding);
    }

    [Fact]
    public void A_press_released_before_the_second_is_up_buys_exactly_once()
    {
        _bench.PressAndHold();
        // 30 frames end well before the check at 60, and the 120 that follow pass the frame at
        // which a repeat would have come.
        _bench.Host.RunFrames(30);
        _bench.Release();
        _bench.Host.RunFrames(120);

        Assert.Single(_bench.Purchases);
    }

    /// <summary>
    /// Each name needs its own case in the switch below; one without a case would leave the chain
    /// running and fail the gap check.
    /// </summary>
    public static TheoryData<string> ChainEnders => ["slide off and back", "drag the list", "hide the button", "switch the button off", "close the window"];

    /// <summary>Each of these, done while the finger stays down, ends the chain at its next check.</summary>
    [Theory]
    [MemberData(nameof(ChainEnders))]
    public void What_takes_the_button_from_the_press_ends_the_repetition(string what)
    {
        // Near the right edge, so a slide off it stays short of a drag.
        var inside = PurchaseBench.HalfWidth - 4f;
        var pressed = _bench.PressAndHold(inside);
        _bench.Host.RunFrames(FirstGap + RepeatGap);
        // Makes sure the chain is really repeating, with purchases at 0, 65 and 70, before it is
        // disturbed.
        Assert.Equal(3, _bench.Purchases.Count);

        var centre = _bench.ButtonCentre;
        switch (what)
        {
            case "slide off and back":
                // The finger goes from 96 to 104 right of the centre, just past the edge at 100.
                // The frame in between lets the exit be noticed; coming back over the button must
                // not revive the chain.
                _bench.MoveTo(centre + new Vector2(PurchaseBench.HalfWidth + 4f, 0f));
                _bench.Host.RunFrames(1);
                _bench.MoveTo(centre + new Vector2(inside, 0f));
                break;
            case "drag the list":
                _bench.MoveTo(centre + new Vector2(0f, -40f));
                break;
            case "hide the button":
                _bench.Button.Owner.SetActive(false);
                break;
            case "switch the button off":
                _bench.Button.Interactable = false;
                break;
            case "close the window":
                _bench.Scene.Require("window_manager/" + PurchaseBench.WindowName).SetActive(false);
                break;
        }
        _bench.Host.RunFrames(60);

        // A chain still alive would have added 12 purchases in those 60 frames.
        Assert.Equal([0L, FirstGap, RepeatGap], _bench.Gaps(pressed));
        Assert.False(_bench.Controller.fast_buy_holding);
    }

    [Fact]
    public void A_release_during_the_short_wait_buys_nothing_more()
    {
        _bench.PressAndHold();
        // The first check passes a second after the press; the finger lifts in the wait that follows.
        _bench.Host.RunFrames(61);
        _bench.Release();
        _bench.Host.RunFrames(60);

        Assert.Single(_bench.Purchases);
    }

    [Fact]
    public void Running_out_while_holding_sounds_the_error_once_and_never_tries_again()
    {
        // The purchases at 0, 65 and 70 use up the money, and the try at 75 is refused with the
        // sound. The run goes on to 115, so further tries would raise the count of sounds.
        _bench.Affordable = 3;
        _bench.PressAndHold();
        _bench.Host.RunFrames(FirstGap + (10 * RepeatGap));

        Assert.Equal(3, _bench.Purchases.Count);
        Assert.Equal(1, _bench.ErrorSounds);
    }

    [Fact]
    public void An_item_at_its_cap_ends_the_chain_without_a_sound()
    {
        _bench.PressAndHold();
        _bench.Host.RunFrames(FirstGap);
        // Set after the purchase at 65, so the refusal meets the repeat due at 70.
        _bench.Capped = true;
        _bench.Host.RunFrames(60);

        Assert.Equal(2, _bench.Purchases.Count);
        Assert.Equal(0, _bench.ErrorSounds);
    }

    [Fact]
    public void A_pet_summon_never_repeats()
    {
        _bench.Once = true;
        _bench.PressAndHold();
        // Without the BoughtOnce outcome, 180 frames would leave room for 24 repeats.
        _bench.Host.RunFrames(180);

        Assert.Single(_bench.Purchases);
    }

    [Fact]
    public void A_new_press_takes_over_so_only_one_chain_repeats()
    {
        _bench.PressAndHold();
        _bench.Host.RunFrames(10);
        _bench.Release();
        // This frame lets the release be seen, so that the next hold counts as a new press.
        _bench.Host.RunFrames(1);
        var second = _bench.PressAndHold();
        _bench.Host.RunFrames(FirstGap + (2 * RepeatGap));

        // The first press's chain would have checked 50 frames after the second press: it ends instead.
        Assert.Equal([second, second + FirstGap, second + FirstGap + RepeatGap, second + FirstGap + (2 * RepeatGap)], _bench.Purchases.Skip(1));
    }

    [Fact]
    public void The_error_sound_comes_from_the_effects_source_so_the_effects_switch_silences_it()
    {
        _bench.Affordable = 0;
        _bench.PressAndHold();
        // Released before another frame runs, so only the press itself can cause a sound and no
        // repeat blurs the count.
        _bench.Release();
        _bench.Host.RunFrames(2);
        Assert.Equal(1, _bench.ErrorSounds);

        _bench.Scene.Require("world_monitor").RequireComponent<AudioSource>().Mute = true;
        _bench.PressAndHold();
        _bench.Release();
        _bench.Host.RunFrames(2);

        Assert.Equal(1, _bench.ErrorSounds);
    }

    [Fact]
    public void The_holding_flag_clears_on_the_first_frame_the_pointer_is_up()
    {
        _bench.PressAndHold();
        _bench.Host.RunFrames(FirstGap);
        Assert.True(_bench.Controller.fast_buy_holding);

        _bench.Release();
        _bench.Host.RunFrames(1);

        Assert.False(_bench.Controller.fast_buy_holding);
    }
}
