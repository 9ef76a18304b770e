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

    /// <summary>
    /// A new folder's name under the system's temporary folder, for a run that must not touch the
    /// player's own save; <see cref="Prepare"/> creates it. It is kept afterwards: its log is the run's record.
    /// </summary>
    public static string NewTemporary() =>
        Path.Combine(Path.GetTempPath(), $"{FolderName}-simulation-{Guid.NewGuid():N}");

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
            return $"The data folder {folder} cannot be used: {Reason(folder, exception)}";
        }
    }

    // The platform's messages speak of "files" even when the fault is a folder; say what is in the way.
    private static string Reason(string folder, Exception exception)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path == folder
                    ? "a file of that name is in its place"
                    : $"{path} is a file, not a folder";
            }
            if (Directory.Exists(path))
            {
                break;
            }
        }
        return exception is UnauthorizedAccessException
            ? "this user may not create or write files in that folder"
            : $"the folder cannot be created or written to ({exception.Message})";
    }
}
