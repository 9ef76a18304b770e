using System.Text.Json;

namespace GloopRumble.Platform;

/// <summary>
/// Text from outside the game (a server's reply, a value in a settings file) as a log line shows it:
/// on one line and cut short, so that a megabyte of it is never echoed whole.
/// </summary>
public static class LogText
{
    public const int Longest = 40;

    /// <summary>The text in double quotes, cut at <see cref="Longest"/> characters with "…".</summary>
    public static string Quoted(string text) => "\"" + Short(text) + "\"";

    /// <summary>A JSON value as it was written (a text with its quotes), cut short the same way.</summary>
    public static string Json(JsonElement value) => Short(value.GetRawText());

    private static string Short(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length > Longest ? line[..Longest] + "…" : line;
    }
}
