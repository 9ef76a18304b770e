namespace GloopRumble.Core;

/// <summary>
/// A pet's element, which is also its picture. The record keeps it as this number (a slot's
/// <c>pet_N_sprite</c>), and each gem colour's shop summons the element of its own number: blue water,
/// red fire, yellow thunder, green earth.
/// </summary>
public enum PetElement
{
    Water = 0,
    Fire = 1,
    Thunder = 2,
    Earth = 3,
}
