using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Pets;
using GloopRumble.Ui.Texts;

namespace GloopRumble.World;

// The slotted pets beside the character, and their buttons.
public sealed partial class world_script
{
    // The slots whose pet the player has hidden, by slot number: hidden for the rest of the play-through,
    // whatever pet the slot comes to hold; not saved.
    private readonly bool[] _hiddenPets = new bool[3];

    /// <summary>
    /// Shows the pets the record holds, each with its button: slot 1 after one summon, both slots after
    /// more. Start-up calls it, and so does a replacement.
    /// </summary>
    public void call_pets()
    {
        tier_frames = [.. new[] { tier_frame_common, tier_frame_rare, tier_frame_magic, tier_frame_epic, tier_frame_legendary }.OfType<Sprite>()];
        pet_sprites = [.. Owner.RequireComponent<pet_manager>().pet_sprites];
        var summons = Record.total_pet_summons;
        if (summons >= 1)
        {
            ShowPet(1);
        }
        if (summons > 1)
        {
            ShowPet(2);
        }
    }

    /// <summary>
    /// Shows the pet of slot 1 or 2 beside the character, unless the player has hidden that slot's pet,
    /// and its button with the pet's tier frame and picture.
    /// </summary>
    public void ShowPet(int number)
    {
        var slot = Record.PetSlot(number);
        var pet = number == 1 ? _characterControl.pet : _characterControl.pet2;
        var button = number == 1 ? pet_button1 : pet_button2;
        var picture = PetPictures.At(pet_sprites, slot.Sprite, "picture", Log);
        pet?.SetActive(!_hiddenPets[number]);
        if (button is not null)
        {
            button.SetActive(true);
            button.RequireComponent<Image>().Sprite = PetPictures.At(tier_frames, slot.Tier, "tier", Log);
            button.GetChild(0).RequireComponent<Image>().Sprite = picture;
        }
        if (pet?.GetComponent<SpriteRenderer>() is { } body)
        {
            body.Sprite = picture;
        }
    }

    /// <summary>
    /// Hides the pet of slot 1 or 2, or shows it again, dimming its button's picture while it is
    /// hidden; its pending attack is dropped either way. Other numbers do nothing.
    /// </summary>
    /// <summary>Whether the pet of slot 1 or 2 is hidden by its switch.</summary>
    public bool IsPetHidden(int pet_number) => _hiddenPets[pet_number];

    public void switch_pet(int pet_number)
    {
        if (pet_number is not (1 or 2) || (pet_number == 1 ? _characterControl.pet : _characterControl.pet2) is not { } pet)
        {
            return;
        }
        var icon = Scene.Find(pet_number == 1 ? "pet_frame/pet_icon" : "pet_frame2/pet_icon");
        pet.RequireComponent<pet_power>().cancel_pet_attacks();
        _characterControl.pet?.RequireComponent<pet_power>().update_pet_status();
        var hidden = _hiddenPets[pet_number] = !_hiddenPets[pet_number];
        pet.SetActive(!hidden);
        if (icon?.GetComponent<Image>() is { } picture)
        {
            picture.Color = new Color(1f, 1f, 1f, hidden ? 0.5f : 1f);
        }
    }
}
