using GloopRumble.Engine;

namespace GloopRumble.Pets;

/// <summary>
/// Picks a pet picture or a tier frame by the number a slot stores. A number out of range (a damaged
/// or hand-edited save) shows the nearest picture and says so in the log, rather than stopping
/// whatever was showing the pet.
/// </summary>
internal static class PetPictures
{
    public static Sprite? At(IReadOnlyList<Sprite> pictures, int index, string what, Log log)
    {
        if (pictures.Count == 0)
        {
            return null;
        }
        if (index >= 0 && index < pictures.Count)
        {
            return pictures[index];
        }
        var nearest = Math.Clamp(index, 0, pictures.Count - 1);
        log.Warning($"A pet's {what} is {index}, which is not one of the {pictures.Count} there are; showing number {nearest}");
        return pictures[nearest];
    }
}
