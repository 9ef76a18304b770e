namespace GloopRumble.Engine;

/// <summary>A named sound the game can play; the recipe says how it sounds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        Name = name;
        Recipe = recipe;
    }

    public string Name { get; }

    public SoundRecipe Recipe { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Recipe.Length;

    public override string ToString() => Name;
}
