using System.Numerics;

namespace FruitCo.Engine.Core;

/// <summary>
/// An entity of the scene: a name, a tag, an active flag, a place in the hierarchy, a transform
/// (local position, rotation in degrees and scale, all 3D) and a list of components.
/// Once destroyed, <see cref="IsDestroyed"/> is true and every reference should read it as gone;
/// <see cref="Alive"/> is the one check callers use.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    /// <summary>The scene this object belongs to.</summary>
    public Scene Scene { get; }

    /// <summary>The object's name, used to find children and in messages.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag (empty when untagged); see <see cref="Scene.FindWithTag"/>.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>Local position relative to the parent, in reference-canvas units (y up).</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Local rotation as Euler angles in degrees; only z turns a 2D drawing.</summary>
    public Vector3 LocalRotation { get; set; }

    /// <summary>Local scale; z is kept as given (some scales are (1, 1, 0) on purpose).</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The parent, or null for a root object.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in drawing order (first drawn first).</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf || o.IsDestroyed || o.IsBeingDestroyed) return false;
            return true;
        }
    }

    /// <summary>True when <paramref name="obj"/> exists and has not been destroyed.</summary>
    public static bool Alive(SceneObject? obj) => obj is { IsDestroyed: false };

    /// <summary>Position in the reference canvas (parents' position, z-rotation and scale applied).</summary>
    public Vector2 WorldPosition => Vector2.Transform(Vector2.Zero, WorldMatrix);

    /// <summary>The 2D transform from this object's local space to the reference canvas.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>
    /// When set, the object is a screen overlay: its own position, rotation and scale are kept as values but
    /// not applied to what it holds, so a window placed anywhere still shows on the screen's centre.
    /// </summary>
    public bool OverlaysScreen { get; set; }

    /// <summary>The 2D transform from this object's local space to its parent's (identity for a screen overlay).</summary>
    public Matrix3x2 LocalMatrix => OverlaysScreen ? Matrix3x2.Identity :
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation.Z * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>Sets the uniform local scale (x, y and z).</summary>
    public void SetScale(float uniform) => LocalScale = new Vector3(uniform);

    /// <summary>Makes <paramref name="parent"/> (or the scene root, when null) this object's parent, at the end of its children.</summary>
    public void SetParent(SceneObject? parent)
    {
        ThrowIfDestroyed();
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"'{Name}' cannot be put under destroyed object '{parent.Name}'.");

        var wasActive = ActiveInHierarchy;
        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else Scene.AddRoot(this);
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Scene.PropagateActive(this, isActive);
    }

    /// <summary>Sets the own active flag; enables or disables the components of the subtree as the hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Scene.PropagateActive(this, isActive);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds the given new component to this object.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfDestroyed();
        if (component.OwnerOrNull is { } owner) throw new InvalidOperationException($"The {component.GetType().Name} already belongs to '{owner.Name}'.");
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        if (ActiveInHierarchy) Scene.Activate(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, or null.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The direct child with the given name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>The descendant reached by walking the '/'-separated child names of <paramref name="path"/> from here, or null.</summary>
    /// <remarks>
    /// Each step takes the first living child of that name in drawing order (no search among same-named
    /// siblings), so "Window/Close" is this object's "Window", then that one's "Close". Names are matched
    /// whole, spaces included. Null when a step is missing or this object has been destroyed.
    /// </remarks>
    /// <exception cref="ArgumentException">The path is null, empty, or has an empty name (a leading, trailing or doubled '/').</exception>
    public SceneObject? Find(string path) => Walk(IsDestroyed ? null : this, SplitPath(path), 0);

    /// <summary>The child at <paramref name="index"/> in drawing order.</summary>
    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Moves this object to the end of its parent's children, so it draws on top of its siblings.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent?._children;
        if (list == null) { Scene.MoveRootToEnd(this); return; }
        list.Remove(this);
        list.Add(this);
    }

    /// <summary>Destroys the object and its subtree at once; destroying it again does nothing.</summary>
    public void Destroy() => Scene.Destroy(this);

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>True while the object's components are being disabled on the way to destruction; it reads as inactive.</summary>
    internal bool IsBeingDestroyed { get; set; }

    internal void DetachFromParent()
    {
        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = null;
    }

    internal List<Component> ComponentList => _components;

    internal List<SceneObject> ChildList => _children;

    // A path is names joined by single '/'; an empty name is always a typo, so it is refused, not skipped.
    internal static string[] SplitPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var names = path.Split('/');
        if (Array.IndexOf(names, string.Empty) >= 0)
            throw new ArgumentException($"The path '{path}' has an empty name; names are separated by single '/'.", nameof(path));
        return names;
    }

    // Steps from `at` through names[start..], one child level per name. A living object's children
    // are all living (destroying one detaches it), so only the start needs the destroyed check.
    internal static SceneObject? Walk(SceneObject? at, string[] names, int start)
    {
        for (var i = start; i < names.Length && at != null; i++) at = at.FindChild(names[i]);
        return at;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Scene object '{Name}' has been destroyed.");
    }

    /// <inheritdoc />
    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
