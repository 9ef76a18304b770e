using GloopRumble.Engine;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Every sprite a scene holds, split into those shown now (on active objects) and those held hidden,
/// so their textures can be made together rather than one by one as they first show.
/// </summary>
internal sealed class SceneSprites
{
    private SceneSprites()
    {
    }

    public HashSet<Sprite> Shown { get; } = [];

    /// <summary>Sprites only hidden objects use.</summary>
    public HashSet<Sprite> Hidden { get; } = [];

    /// <summary>Sprites drawn with the glow material, which need their halo too.</summary>
    public HashSet<Sprite> Glowing { get; } = [];

    public static SceneSprites Of(Scene scene)
    {
        var found = new SceneSprites();
        foreach (var component in scene.AllComponents())
        {
            var sprite = component switch
            {
                SpriteRenderer renderer => renderer.Sprite,
                Engine.Image image => image.Sprite,
                ParticleSystem particles => particles.Sprite,
                _ => null,
            };
            if (sprite is null)
            {
                continue;
            }
            (component.IsActiveAndEnabled ? found.Shown : found.Hidden).Add(sprite);
            if (component is SpriteRenderer { Material: SpriteRenderer.GlowMaterial })
            {
                found.Glowing.Add(sprite);
            }
        }
        found.Hidden.ExceptWith(found.Shown);
        return found;
    }
}
