using System.Numerics;

namespace FruitCo.Engine.Core;

/// <summary>Named object templates, built on demand: the scene's equivalent of loading a prefab by name.</summary>
public sealed class TemplateLibrary
{
    private readonly Scene _scene;
    private readonly Dictionary<string, Func<Scene, SceneObject>> _builders = new(StringComparer.Ordinal);

    internal TemplateLibrary(Scene scene) => _scene = scene;

    /// <summary>Registers (or replaces) the builder for template <paramref name="name"/>.</summary>
    public void Register(string name, Func<Scene, SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    /// <summary>Takes template <paramref name="name"/> away; true when it was registered.</summary>
    public bool Remove(string name) => _builders.Remove(name);

    /// <summary>True when a template of that name is registered.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Builds template <paramref name="name"/> as a child of <paramref name="parent"/> at the given local position with identity rotation.</summary>
    public SceneObject Instantiate(string name, SceneObject? parent, Vector3 localPosition)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No template named '{name}' is registered.");
        var obj = build(_scene);
        obj.LocalRotation = Vector3.Zero;
        obj.LocalPosition = localPosition;
        if (parent != null) obj.SetParent(parent);
        return obj;
    }
}
