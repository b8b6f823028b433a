using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;

namespace FruitCo.Engine.Tests.Tweens;

/// <summary>A scene on the manual clock with one object at the origin, and helpers for comparing vectors.</summary>
internal sealed class TweenFixture
{
    public TweenFixture()
    {
        Scene = new Scene();
        Host = new HeadlessHost(Scene);
        Box = Scene.CreateObject("box");
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public SceneObject Box { get; }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
