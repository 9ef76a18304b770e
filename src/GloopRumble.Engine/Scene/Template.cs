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

    public override string ToString() => Name;
}
