namespace GloopRumble.Engine;

/// <summary>
/// A named recipe for an object tree; <see cref="Scene.Instantiate(Template, SceneObject?)"/> builds a copy
/// named after it with "(Clone)". The build function creates the objects with <see cref="Scene.Create"/>
/// and sets their fields; the copy wakes only once it is complete.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> _build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) => _build(scene);

    /// <summary>
    /// The same template, under the same name, with <paramref name="dress"/> run on each copy once it
    /// is built and before it wakes: how one scene builder adds its own pieces to another's template.
    /// </summary>
    public Template With(Action<SceneObject> dress) => new(Name, scene =>
    {
        var copy = _build(scene);
        dress(copy);
        return copy;
    });

    public override string ToString() => Name;
}
