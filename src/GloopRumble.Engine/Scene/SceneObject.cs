using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A named object in the scene tree: a tag, a layer, an active flag, a transform, ordered children
/// and the components that give it behaviour. Objects are made by <see cref="Scene.Create"/> or
/// copied from a <see cref="Template"/>, and destroyed through <see cref="Scene.Destroy"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Collision layer, 0 to 31; bodies on layers that do not collide pass through each other.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor is active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set once <see cref="Scene.Destroy"/> has been asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public SceneObject GetChild(int index) => _children[index];

    public int SiblingIndex => _parent is null ? Scene.RootIndexOf(this) : _parent._children.IndexOf(this);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, but a missing component is a scene-building fault worth naming.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}");

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// The descendant at a slash-separated path of child names below this object, active or not,
    /// such as "Scroll View/Viewport/content_upgrades"; null when any step is missing.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var step = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            current = current.FindChild(step);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>The first descendant with this name, depth first, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
            if (child.FindDescendant(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>The slash-separated path from the scene root, for log lines and test failures.</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Moves this object under another parent (or to the scene root). By default the world position
    /// is kept, so an object lifted out of a moving parent stays where the player saw it.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == _parent)
        {
            return;
        }
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor._parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"\"{Path}\" cannot become a child of its own descendant \"{parent!.Path}\"");
            }
        }
        var world = Transform.Position;
        if (_parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            _parent._children.Remove(this);
        }
        _parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }
        if (keepWorldPosition)
        {
            Transform.Position = world;
        }
        RefreshActiveInHierarchy();
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = _parent?._children;
        if (siblings is null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public override string ToString() => Path;

    internal void AttachComponent(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        Scene.Register(component);
        if (ActiveInHierarchy && Scene.LifecycleLive)
        {
            Scene.Lifecycle.Activate(component);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void AddChildDuringBuild(SceneObject child)
    {
        child._parent = this;
        _children.Add(child);
        child.ActiveInHierarchy = child._activeSelf && ActiveInHierarchy;
    }

    internal void RemoveChildOnDestroy(SceneObject child) => _children.Remove(child);

    internal void SetRootActive() => ActiveInHierarchy = _activeSelf;

    private void RefreshActiveInHierarchy()
    {
        var shouldBeActive = _activeSelf && (_parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = shouldBeActive;
        if (Scene.LifecycleLive)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (shouldBeActive)
                {
                    Scene.Lifecycle.Activate(component);
                }
                else
                {
                    Scene.Lifecycle.Deactivate(component);
                }
            }
        }
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActiveInHierarchy();
        }
    }
}
