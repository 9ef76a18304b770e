using System.Text.Json;
using GloopRumble.Core;
using GloopRumble.Pets;

namespace GloopRumble.Platform.Saves;

/// <summary>
/// A summoned pet still waiting for the player to choose a slot for it, as the pet manager holds it,
/// and the save it was paid from (null in a file written before waiting pets were tied to their save).
/// </summary>
public sealed record PendingPet(int Element, int Tier, int Effect, PetStats Stats, string Labels, string Values, PendingPetSave? Save = null);

/// <summary>
/// The save a waiting pet belongs to, told by the counts that only purchases and rebirths move: none of
/// them can change while the pet waits (its windows hold play), and another game (an import, the
/// previous save, a new game after a deletion) differs in one of them.
/// </summary>
public sealed record PendingPetSave(double Summons, int Purchases, double Rebirths)
{
    public static PendingPetSave Of(serializable_data record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new(record.total_pet_summons, record.total_purchases, record.total_rebirths);
    }
}

/// <summary>
/// "pending_pet.json" beside the save: the pet of a paid summon that found both slots full, kept until
/// the player puts it into a slot or gives it up, so that quitting in between loses nothing. The save
/// file's own layout has no place for it; the file names the save it belongs to, and a pet that
/// meets another save is dropped. Written whole to a temporary file and renamed over the old one; a
/// file that cannot be read is named in the log and moved aside, never overwritten.
/// </summary>
public sealed class PendingPetFile(ISaveFileSystem files, string folder, Action<string> warn)
{
    public const string FileName = "pending_pet.json";

    /// <summary>Far above any waiting pet (a few hundred bytes): a longer file is refused unread.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public string FilePath => Path.Combine(folder, FileName);

    public void Write(PendingPet pet)
    {
        if (!files.DirectoryExists(folder))
        {
            files.CreateDirectory(folder);
        }
        var temporary = FilePath + ".tmp";
        using (var stream = files.CreateFile(temporary))
        {
            stream.Write(JsonSerializer.SerializeToUtf8Bytes(pet));
            files.FlushToDisk(stream);
        }
        files.MoveFile(temporary, FilePath, overwrite: true);
    }

    /// <summary>
    /// The pet waiting in <paramref name="save"/>, or null when none waits, the file is damaged (then
    /// it is moved aside) or the pet was paid from another save (then it is dropped, with one line).
    /// </summary>
    public PendingPet? Read(serializable_data save)
    {
        var pet = Read();
        if (pet?.Save is null || pet.Save == PendingPetSave.Of(save))
        {
            return pet;
        }
        Delete();
        warn($"The waiting pet in \"{FilePath}\" was summoned in another save ({pet.Save}, this one is {PendingPetSave.Of(save)}); it is dropped");
        return null;
    }

    private PendingPet? Read()
    {
        if (!files.AnythingAt(FilePath))
        {
            return null;
        }
        string problem;
        try
        {
            var pet = JsonSerializer.Deserialize<PendingPet>(files.ReadFile(FilePath, MaxFileBytes));
            if (pet is { Element: >= 0 and <= 3, Tier: >= 0 and <= 4, Labels: not null, Values: not null })
            {
                return pet;
            }
            problem = "it holds no pet the game can summon";
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = exception.Message.ReplaceLineEndings(" ");
        }
        var aside = FilePath + ".damaged";
        string kept;
        try
        {
            files.MoveFile(FilePath, aside, overwrite: true);
            kept = $"the file is kept as \"{aside}\"";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            kept = $"it is left where it is ({exception.Message.ReplaceLineEndings(" ")}), and no pet waits";
        }
        warn($"The waiting pet in \"{FilePath}\" could not be read ({problem}); {kept}");
        return null;
    }

    public void Delete() => files.DeleteFile(FilePath);
}
