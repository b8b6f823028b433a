using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>Reads and writes one transform vector without delegates, so tweens allocate nothing per frame.</summary>
internal static class TransformAccess
{
    /// <summary>The current value of <paramref name="channel"/> on <paramref name="obj"/>.</summary>
    public static Vector3 Get(SceneObject obj, TransformChannel channel) => channel switch
    {
        TransformChannel.LocalPosition => obj.LocalPosition,
        TransformChannel.LocalRotation => obj.LocalRotation,
        _ => obj.LocalScale,
    };

    /// <summary>Writes <paramref name="value"/> into <paramref name="channel"/> of <paramref name="obj"/>.</summary>
    public static void Set(SceneObject obj, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.LocalPosition: obj.LocalPosition = value; break;
            case TransformChannel.LocalRotation: obj.LocalRotation = value; break;
            default: obj.LocalScale = value; break;
        }
    }
}
