using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Platform.Saves;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// --export and --import: the save of the data folder copied out to a file, or a file checked and
/// taken in as the save, the save it replaces kept as the previous one. Either says what it did in
/// one line on standard output; a failure is one line on standard error, changes nothing and exits
/// with 1. Neither touches gloop.log, which keeps the last game's log.
/// </summary>
internal static class SaveTransferRun
{
    public static int Run(LaunchOptions options, string dataFolder, TextWriter output, TextWriter error)
    {
        var store = new SaveFileStore(dataFolder, line => error.WriteLine($"warning: {line}"));
        try
        {
            var done = options.ExportFile is { } target ? Export(store, Path.GetFullPath(target)) : Import(store, Path.GetFullPath(options.ImportFile!));
            output.WriteLine(done);
            return 0;
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            var fault = options.ExportFile is not null
                ? $"the save could not be exported to {options.ExportFile} ({OneLine(e)}); nothing was changed"
                : $"{options.ImportFile} was not imported ({OneLine(e)}); nothing was changed";
            error.WriteLine($"error: {fault}");
            return Launcher.FailureExitCode;
        }
    }

    private static string Export(SaveFileStore store, string target)
    {
        var record = store.Load() ?? throw new IOException($"there is no save in {store.FolderPath}");
        // Said as the player would put it, rather than as the temporary file beside the target that could not be made.
        if (Path.GetDirectoryName(target) is { } folder && !Directory.Exists(folder))
        {
            throw new IOException($"the folder {folder} does not exist");
        }
        store.Export(record, target);
        return $"Exported the save {store.FilePath} to {target}";
    }

    private static string Import(SaveFileStore store, string source)
    {
        var hadSave = store.Exists;
        store.Import(source);
        return $"Imported {source} as the save {store.FilePath}"
            + (hadSave ? $"; the save it replaced is kept as {store.RestorePointPath} (the settings' \"Restore previous save\")" : "");
    }

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ");
}
