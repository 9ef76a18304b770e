using System.Globalization;

namespace GloopRumble.World;

/// <summary>
/// What the machine's own clock says of a time server's answer. The server's answers alone set what an
/// absence pays; the machine's clock only witnesses them, so that one wrong answer does no lasting harm.
/// An answer within <see cref="Tolerance"/> of it is vouched for (a machine set to the wrong time zone is
/// hours off, not days). One further from it is disputed and counts only when the server says the same
/// again <see cref="SecondOpinionSeconds"/> later: then the machine's clock is the one that is off. And
/// a stored time of the last kill that lies more than the tolerance ahead of the machine's clock, behind
/// an answer the clock vouches for, is the wrong one of the two.
/// </summary>
public static class AnswerWitness
{
    public static readonly TimeSpan Tolerance = TimeSpan.FromDays(1);

    /// <summary>How long after a disputed answer the server is asked again.</summary>
    public const float SecondOpinionSeconds = 60;

    /// <summary>
    /// Two answers agree when the time between them is the play time between them, give or take this:
    /// a request may take up to ten seconds to come back.
    /// </summary>
    public static readonly TimeSpan Agreement = TimeSpan.FromSeconds(30);

    public static bool Vouches(DateTime machine, DateTime answer) => (answer - machine).Duration() <= Tolerance;

    public static bool LiesAhead(DateTime machine, DateTime stored) => stored - machine > Tolerance;

    /// <summary>Whether <paramref name="second"/>, come at scene time <paramref name="at"/>, tells the time that <paramref name="first"/> told.</summary>
    public static bool Agree((DateTime Answer, double At) first, DateTime second, double at) =>
        (second - first.Answer - TimeSpan.FromSeconds(at - first.At)).Duration() <= Agreement;

    /// <summary>"3652 days ahead of", "12 days behind": how far a time is from the machine's clock.</summary>
    public static string Distance(DateTime machine, DateTime time) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Abs((time - machine).TotalDays):0.#} days {(time > machine ? "ahead of" : "behind")}");
}
