using System.Globalization;
using System.Numerics;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Services;

/// <summary>
/// The face of the simulated advert: while one plays, a dark panel over the whole game counts down
/// "Advert — N s" in real time and offers a Skip button; the game under it sees the pointer lifted,
/// so nothing of it can be pressed until the advert ends.
/// </summary>
internal static class AdvertPanel
{
    private static readonly Rectangle Card = new(75f, 385f, 400f, 300f);
    private static readonly Rectangle SkipButton = new(175f, 580f, 200f, 64f);
    private static readonly Engine.Color Dim = new(0.05f, 0.03f, 0.1f, 0.88f);
    private static readonly Engine.Color CardColour = Engine.Color.FromBytes(43, 29, 58);
    private static readonly Engine.Color SkipColour = Engine.Color.FromBytes(91, 209, 90);

    /// <summary>The advert's own countdown text, as the panel shows it.</summary>
    public static string Countdown(int secondsLeft) => string.Create(CultureInfo.InvariantCulture, $"Advert — {secondsLeft} s");

    /// <summary>
    /// While an advert plays, keeps the pointer from the game and turns a click on Skip into a skip;
    /// says whether it took the pointer.
    /// </summary>
    public static bool TakePointer(SimulatedAdvertService adverts, PointerInput pointer, Letterbox letterbox)
    {
        if (!adverts.IsShowing)
        {
            return false;
        }
        var at = letterbox.ToVirtual(Raylib.GetMousePosition());
        pointer.Set(at, held: false);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.CheckCollisionPointRec(at, SkipButton))
        {
            adverts.Skip();
        }
        return true;
    }

    /// <summary>Draws the panel over the frame, in virtual pixels, while an advert plays.</summary>
    public static void Draw(SimulatedAdvertService adverts, Font font)
    {
        if (!adverts.IsShowing)
        {
            return;
        }
        Raylib.DrawRectangle(0, 0, 550, 1070, Paint.Tint(Dim));
        Raylib.DrawRectangleRounded(Card, 0.12f, 8, Paint.Tint(CardColour));
        Centred(font, Countdown(adverts.SecondsLeft), Card.Y + 70f, 44f);
        Centred(font, "Thanks for watching!", Card.Y + 140f, 26f);
        Raylib.DrawRectangleRounded(SkipButton, 0.4f, 8, Paint.Tint(SkipColour));
        Centred(font, "Skip", SkipButton.Y + 14f, 34f);
    }

    private static void Centred(Font font, string text, float top, float size)
    {
        var width = Raylib.MeasureTextEx(font, text, size, 1f).X;
        Raylib.DrawTextEx(font, text, new Vector2((550f - width) / 2f, top), size, 1f, Paint.Tint(Engine.Color.White));
    }
}
