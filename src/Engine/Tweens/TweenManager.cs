using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>Runs the scene's tweens and sequences once per frame.</summary>
public sealed class TweenManager
{
    private readonly Scene _scene;

    internal TweenManager(Scene scene) => _scene = scene;

    internal Scene Scene => _scene;

    internal void Update() { }

    internal void KillTargeting(SceneObject target) { }
}
