/*
 * Builds a save file that holds all the fields of the current record plus an unknown one, under a
 * higher library version, and puts it where the game would load, import or overwrite it. One test
 * starts the whole game on such a file and compares the folder before and after; the other calls
 * the store directly. Files are compared byte for byte, so even a rewrite with equal content in
 * another form would fail.
 */
using System.Reflection;
using GloopRumble.Platform.History;
using GloopRumble.Platform.Saves;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Core;

/// <summary>A save from a newer version of the game is not damage: it is left untouched, and the game says so and stops.</summary>
public sealed class NewerSaveTests : IDisposable
{
    private const string NewerLibrary = "GloopRumble, Version=9.1.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Must give the same bytes on each call, since a test compares the file on disk with a second
    /// call's result.
    /// </summary>
    private static byte[] NewerFile()
    {
        var record = new serializable_data { current_stage = 40, is_new_game = false };
        using var w = new NrbfTestWriter();
        var members = TestRecords.Fields.Select(f => (f.Name, NrbfTestWriter.MemberOf(f.FieldType))).Append(("pet_bank", NrbfTestWriter.Member.Double)).ToList();
        w.Header().Library(2, NewerLibrary).Class(1, "serializable_data", members, 2);
        // Ids 1 and 2 belong to the class and the library, so strings are numbered from 3; the
        // counter goes by reference to carry on from value to value.
        int stringId = 3;
        // Values carry no names here, so they must follow the order of the member list: the
        // record's fields first, `pet_bank` last.
        foreach (FieldInfo field in TestRecords.Fields)
        {
            w.Value(field.GetValue(record), ref stringId);
        }
        w.Value(3.5, ref stringId);
        return w.End().ToArray();
    }

    [Fact]
    public void The_game_names_the_version_that_wrote_it_stops_and_writes_nothing_over_it()
    {
        var store = new SaveFileStore(_data.Path);
        store.Save(new serializable_data { current_stage = 3 });
        byte[] backup = File.ReadAllBytes(store.FilePath);
        store.Save(new serializable_data { current_stage = 4 }); // the older save becomes the backup
        byte[] newer = NewerFile();
        File.WriteAllBytes(store.FilePath, newer);
        var waitingPet = Path.Combine(store.FolderPath, PendingPetFile.FileName);
        File.WriteAllText(waitingPet, """{"Element":1,"Tier":2,"Effect":0,"Stats":{},"Labels":"","Values":"","Save":{"Summons":9,"Purchases":9,"Rebirths":9}}""");
        // Taken once the save, the backup and the waiting pet are in place and before the game
        // starts; sorted, because the order of a directory listing is not guaranteed.
        var before = Directory.GetFiles(store.FolderPath).Order().ToArray();

        using var host = TestGame.Start(_data.Path);
        host.RunFrames(30);
        host.SceneHost.Pause(true); // the window closing saves, and records a history sample

        Assert.True(host.App.QuitRequested);
        var line = Assert.Single(host.Log.Lines, l => l.Message.Contains("newer version", StringComparison.Ordinal)).Message;
        Assert.Contains("Version=9.1.0.0", line, StringComparison.Ordinal);
        Assert.Contains("pet_bank", line, StringComparison.Ordinal);
        Assert.Equal(newer, File.ReadAllBytes(store.FilePath));
        Assert.Equal(backup, File.ReadAllBytes(store.BackupPath));
        Assert.Equal(before, Directory.GetFiles(store.FolderPath).Order().ToArray()); // nothing moved aside or dropped, no history begun
    }

    [Fact]
    public void Neither_an_import_nor_a_save_takes_or_overwrites_a_newer_file()
    {
        var store = new SaveFileStore(_data.Path);
        store.Save(new serializable_data { current_stage = 5 });
        var incoming = Path.Combine(_data.Path, "newer.gloop");
        File.WriteAllBytes(incoming, NewerFile());

        Assert.Throws<NewerSaveException>(() => store.Import(incoming));
        Assert.Equal(5, store.Load()!.current_stage);
        // The refusal has to come before the import keeps a restore point of the current save.
        Assert.False(File.Exists(store.RestorePointPath));

        File.WriteAllBytes(store.FilePath, NewerFile());
        // The record to be saved is an ordinary one: it is the file already in place that makes
        // the store refuse.
        Assert.Throws<NewerSaveException>(() => store.Save(new serializable_data()));
        Assert.Equal(NewerFile(), File.ReadAllBytes(store.FilePath));
        Assert.False(File.Exists(Path.Combine(store.FolderPath, HistoryFile.FileName)));
    }
}
