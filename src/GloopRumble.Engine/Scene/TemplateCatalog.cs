namespace GloopRumble.Engine;

/// <summary>
/// The templates of one scene load that game code copies by name, the way a drop or a popup is made
/// from "drop_gem" or "popup_value". The scene builders add them; a reload starts a new catalog.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);

    /// <summary>Adds a template under its own name; a second template of the same name is a scene-building fault.</summary>
    public Template Add(Template template)
    {
        if (!_byName.TryAdd(template.Name, template))
        {
            throw new InvalidOperationException($"The scene already has a template named \"{template.Name}\"");
        }
        return template;
    }

    public Template? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Every template, in no set order: for checks over everything a scene can make.</summary>
    public IEnumerable<Template> All => _byName.Values;

    /// <summary>Like <see cref="Find"/>, but a missing template is a scene-building fault worth naming.</summary>
    public Template Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"The scene has no template named \"{name}\"");
}
