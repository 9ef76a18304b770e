namespace GloopRumble.Engine;

/// <summary>
/// A data folder of one headless host's own, in the system's temporary area: the only place where the
/// engine touches the disk.
/// </summary>
internal static class TemporaryDataFolder
{
    public static string Create() => Directory.CreateTempSubdirectory("gloop-rumble-").FullName;

    /// <summary>Deletes the folder; null when it is gone, else why it could not be deleted.</summary>
    public static string? TryDelete(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }
        try
        {
            Directory.Delete(folder, recursive: true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
