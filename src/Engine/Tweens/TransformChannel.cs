namespace FruitCo.Engine.Tweens;

/// <summary>Which vector of a scene object's transform a tween drives.</summary>
internal enum TransformChannel
{
    /// <summary><see cref="Core.SceneObject.LocalPosition"/>.</summary>
    LocalPosition,

    /// <summary><see cref="Core.SceneObject.LocalRotation"/> (Euler degrees).</summary>
    LocalRotation,

    /// <summary><see cref="Core.SceneObject.LocalScale"/>.</summary>
    LocalScale,
}
