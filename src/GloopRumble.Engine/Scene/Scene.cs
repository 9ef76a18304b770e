using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// One load of the game scene: the object tree, its clock, its physics world, its routines, and the
/// services it was given. Reloading makes a new <see cref="Scene"/>; nothing of the old one survives.
/// </summary>
public sealed class Scene
{
    /// <summary>The longest frame the clock will count, so a stall does not fast-forward the game.</summary>
    public const float MaxFrameDelta = 0.25f;

    private readonly List<SceneObject> _roots = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private int _buildDepth;
    private double _fixedAccumulator;

    internal Scene(SceneServices services)
    {
        Services = services;
        Log = services.Log;
        Random = services.Random;
        Lifecycle = new Lifecycle(Log);
        Scheduler = new Scheduler(this);
        Physics = new PhysicsWorld(this);
        Canvases = new CanvasRegistry();
    }

    public SceneServices Services { get; }

    public Clock Clock { get; } = new();

    public RandomSource Random { get; }

    public Log Log { get; }

    public App App => Services.App;

    public PointerInput Pointer => Services.Pointer;

    public KeyboardInput Keyboard => Services.Keyboard;

    public AudioOutput Audio => Services.Audio;

    public PhysicsWorld Physics { get; }

    /// <summary>Every canvas in the scene, in drawing order; the renderer and the pointer dispatch read it.</summary>
    public CanvasRegistry Canvases { get; }

    /// <summary>The templates that game code copies by name.</summary>
    public TemplateCatalog Templates { get; } = new();

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>True once the scene has loaded: from then on components wake as they appear.</summary>
    public bool IsLoaded { get; private set; }

    public bool ReloadRequested { get; private set; }

    internal bool LifecycleLive => IsLoaded && _buildDepth == 0;

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    /// <summary>Makes a new, active object at the root or under a parent.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        if (parent is null)
        {
            _roots.Add(created);
            created.SetRootActive();
        }
        else
        {
            parent.AddChildDuringBuild(created);
        }
        return created;
    }

    /// <summary>
    /// Makes a copy of a template, named after it with "(Clone)", under a parent or at the root, at a
    /// world position. Its components wake once the whole copy is built, so fields the template sets
    /// are in place before the first callback.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector2 position, SceneObject? parent = null)
    {
        _buildDepth++;
        SceneObject copy;
        try
        {
            copy = template.Build(this);
            copy.Name = template.Name + "(Clone)";
            if (copy.Parent != parent)
            {
                copy.SetParent(parent, keepWorldPosition: false);
            }
            copy.Position = position;
        }
        finally
        {
            _buildDepth--;
        }
        if (LifecycleLive)
        {
            ActivateTree(copy);
        }
        return copy;
    }

    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        Instantiate(template, parent?.Position ?? Vector2.Zero, parent);

    /// <summary>Asks for an object (and its children) to go at the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        MarkDestroyed(target);
        _destroyQueue.Add(target);
    }

    /// <summary>
    /// An object by name anywhere in the scene (the first in tree order), or by a slash-separated path
    /// whose first step is any object of that name. Inactive objects are found; destroyed ones are not.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            return FindByName(nameOrPath);
        }
        var first = nameOrPath[..slash];
        var rest = nameOrPath[(slash + 1)..];
        return FindFirst(_roots, first, rest);
    }

    /// <summary>Like <see cref="Find"/>, but a missing object is a scene-building fault worth naming.</summary>
    public SceneObject Require(string nameOrPath) =>
        Find(nameOrPath) ?? throw new InvalidOperationException($"The scene has no object \"{nameOrPath}\"");

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            if (FindTagged(root, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Asks for the scene to be thrown away and built again once this frame ends.</summary>
    public void RequestReload() => ReloadRequested = true;

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild() => _buildDepth--;

    /// <summary>First phase for every active object, in tree order; the second phase follows on the first frame.</summary>
    internal void Load()
    {
        IsLoaded = true;
        for (var i = 0; i < _roots.Count; i++)
        {
            ActivateTree(_roots[i]);
        }
    }

    /// <summary>One frame of the documented order, for a frame that lasted <paramref name="frameDelta"/> seconds.</summary>
    internal void RunFrame(float frameDelta)
    {
        var delta = Math.Clamp(frameDelta, 0f, MaxFrameDelta);
        Clock.Advance(delta);
        Lifecycle.RunStarts();
        Services.Pointer.Dispatch(this);

        _fixedAccumulator += delta;
        var steps = 0;
        var step = Clock.FixedDeltaTime;
        // A small tolerance keeps 1/60 s frames and 0.02 s steps in their exact 6-to-5 rhythm.
        while (_fixedAccumulator >= step - 1e-9 && steps < Clock.MaxFixedStepsPerFrame)
        {
            Clock.BeginFixedStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(step);
            Clock.EndFixedStep();
            _fixedAccumulator -= step;
            steps++;
        }
        if (steps == Clock.MaxFixedStepsPerFrame)
        {
            _fixedAccumulator = Math.Min(_fixedAccumulator, step);
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.Tick();
        Lifecycle.RunLateUpdates();
        FlushDestroyed();
        Lifecycle.Compact();
        Services.Keyboard.EndFrame();
    }

    internal void Pause(bool paused)
    {
        foreach (var component in AllComponents())
        {
            if (component.IsActiveAndEnabled)
            {
                Lifecycle.Guard(component, nameof(Component.OnApplicationPause), static (c, p) => c.OnApplicationPause(p), paused);
            }
        }
    }

    /// <summary>Ends the scene: every object is destroyed, with its OnDisable and OnDestroy.</summary>
    internal void Unload()
    {
        foreach (var root in _roots.ToArray())
        {
            Destroy(root);
        }
        FlushDestroyed();
        Physics.Clear();
    }

    internal void Register(Component component) => Lifecycle.Register(component);

    internal int RootIndexOf(SceneObject root) => _roots.IndexOf(root);

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    /// <summary>Every component in tree order, active or not; for pause, tests and tools, not per frame.</summary>
    public IEnumerable<Component> AllComponents()
    {
        var stack = new Stack<SceneObject>();
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            foreach (var component in current.Components.ToArray())
            {
                yield return component;
            }
            for (var i = current.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(current.GetChild(i));
            }
        }
    }

    private void ActivateTree(SceneObject root)
    {
        if (!root.ActiveInHierarchy || root.IsDestroyed)
        {
            return;
        }
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Lifecycle.Activate(components[i]);
        }
        for (var i = 0; i < root.ChildCount; i++)
        {
            ActivateTree(root.GetChild(i));
        }
    }

    private void FlushDestroyed()
    {
        // Destroying may queue more destruction (an OnDestroy that destroys another object).
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var target = _destroyQueue[i];
            TearDown(target);
            if (target.Parent is { } parent)
            {
                parent.RemoveChildOnDestroy(target);
            }
            else
            {
                _roots.Remove(target);
            }
        }
        _destroyQueue.Clear();
    }

    private void TearDown(SceneObject target)
    {
        for (var i = 0; i < target.ChildCount; i++)
        {
            TearDown(target.GetChild(i));
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Lifecycle.Destroyed(components[i]);
        }
    }

    private static void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        for (var i = 0; i < target.ChildCount; i++)
        {
            MarkDestroyed(target.GetChild(i));
        }
    }

    private SceneObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed)
            {
                continue;
            }
            if (root.Name == name)
            {
                return root;
            }
            if (FindLive(root, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindLive(SceneObject parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.IsDestroyed)
            {
                continue;
            }
            if (child.Name == name)
            {
                return child;
            }
            if (FindLive(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindFirst(IReadOnlyList<SceneObject> level, string first, string rest)
    {
        // By index: a foreach through the interface would box the list's enumerator at every call.
        for (var i = 0; i < level.Count; i++)
        {
            var candidate = level[i];
            if (candidate.IsDestroyed)
            {
                continue;
            }
            if (candidate.Name == first && candidate.Find(rest) is { IsDestroyed: false } found)
            {
                return found;
            }
            if (FindFirst(candidate.Children, first, rest) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    private static SceneObject? FindTagged(SceneObject current, string tag)
    {
        if (current.IsDestroyed)
        {
            return null;
        }
        if (current.Tag == tag)
        {
            return current;
        }
        for (var i = 0; i < current.ChildCount; i++)
        {
            if (FindTagged(current.GetChild(i), tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
