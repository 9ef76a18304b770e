namespace GloopRumble.Desktop.Hosting;

/// <summary>Where saves, settings and the log live, and the check that the program may write there.</summary>
internal static class DataFolder
{
    public const string EnvironmentVariable = "GLOOP_DATA_DIR";
    public const string FolderName = "GloopRumble";

    /// <summary>
    /// The folder given on the command line, else the one in <c>GLOOP_DATA_DIR</c>, else the platform's
    /// per-user application-data folder (on Linux $XDG_DATA_HOME or ~/.local/share).
    /// </summary>
    public static string Resolve(string? commandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine))
        {
            return Path.GetFullPath(commandLine);
        }
        if (environment(EnvironmentVariable) is { Length: > 0 } fromEnvironment && !string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        // .NET maps this to XDG_DATA_HOME (or ~/.local/share) on Linux and to the usual folders elsewhere.
        var perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(perUser))
        {
            perUser = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(perUser, FolderName);
    }

    /// <summary>Creates the folder if needed and proves it writable; null when it is, else a one-line reason.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder {folder} cannot be written: {exception.Message}";
        }
    }
}
