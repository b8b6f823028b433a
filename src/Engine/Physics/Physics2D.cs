using FruitCo.Engine.Core;

namespace FruitCo.Engine.Physics;

/// <summary>Finds new contacts between 2D trigger colliders once per frame and reports them.</summary>
public sealed class Physics2D
{
    private readonly Scene _scene;

    internal Physics2D(Scene scene) => _scene = scene;

    internal Scene Scene => _scene;

    internal void Update() { }
}
