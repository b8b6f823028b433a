namespace FruitCo.Engine.UI;

/// <summary>
/// A picture by name. The engine only carries the name and the natural size; the desktop draws
/// the picture of that name (the game's own vector art) into a texture.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite reference.</summary>
    public Sprite(string name, float width = 100, float height = 100)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>The picture's name, the key the renderer draws it by.</summary>
    public string Name { get; }

    /// <summary>Natural width in reference-canvas units.</summary>
    public float Width { get; }

    /// <summary>Natural height in reference-canvas units.</summary>
    public float Height { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
