/*
 * Builds the whole game for the floor tests and hands out its moving parts, together with a random
 * source whose results a test can fix. The constructor searches the scene tree once for each
 * handle, so a scene that lacks a part fails there and not in the middle of a test. The energy
 * pool is static and outlives the world, so it is emptied both on construction and on disposal.
 */
using FruitCo.Engine.Core;
using FruitCo.Game.Floor;
using FruitCo.Game.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Floor;

/// <summary>The full game scene with handles on the floor's moving parts; the energy pool starts empty.</summary>
internal sealed class FloorWorld : IDisposable
{
    private readonly GameWorld _world = new();

    public FloorWorld()
    {
        MoneyButtonListener.energy = 0;
        Button = Find<MoneyButtonListener>();
        Box1 = Find<MovingBox1>();
        Box2 = Find<MovingBox2>();
        Box3 = Find<MovingBox3>();
        Box4 = Find<MovingBox4>();
    }

    public GameWorld World => _world;
    public GameManager Manager => _world.Manager;
    public Engine.Hosting.HeadlessHost Host => _world.Host;
    public Scene Scene => _world.Scene;
    public MoneyButtonListener Button { get; }
    public MovingBox1 Box1 { get; }
    public MovingBox2 Box2 { get; }
    public MovingBox3 Box3 { get; }
    public MovingBox4 Box4 { get; }
    /// <summary>
    /// Follows box 1's own link, so this is the tomato that box 1 pops, whatever other tomatoes the
    /// scene holds.
    /// </summary>
    public Tomato Tomato1 => Box1.thisTomato!.GetComponent<Tomato>()!;

    public T Find<T>() where T : Component
    {
        // Each root is searched with its whole subtree before the next one, so the first match in
        // that order wins.
        foreach (var root in Scene.Roots)
        {
            var found = Find<T>(root);
            if (found != null) return found;
        }
        throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }

    private static T? Find<T>(SceneObject obj) where T : Component
    {
        var own = obj.GetComponent<T>();
        if (own != null) return own;
        foreach (var child in obj.Children)
        {
            var found = Find<T>(child);
            if (found != null) return found;
        }
        return null;
    }

    public void Dispose()
    {
        _world.Dispose();
        MoneyButtonListener.energy = 0;
    }
}

/// <summary>A random source whose integer draws are fixed; it remembers the range it was asked for.</summary>
internal sealed class FixedDraw(int draw) : IRandom
{
    public (int Min, int Max) LastRange { get; private set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        LastRange = (minInclusive, maxExclusive);
        // The fixed draw is returned even if it lies outside the requested range.
        return draw;
    }

    public float Range(float min, float max) => (min + max) / 2;

    public float Value => 0.5f;
}
