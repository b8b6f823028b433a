using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>
/// Tweens of a scene object's transform. Each plays at once (after its delay, if one is set) and is
/// killed silently when the object is destroyed; it keeps running while the object is inactive.
/// </summary>
public static class SceneObjectTweens
{
    /// <summary>Moves the local position to <paramref name="to"/> in <paramref name="duration"/> seconds.</summary>
    public static Tween TweenLocalMove(this SceneObject obj, Vector3 to, double duration)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new Vector3Tween(tweens, obj, TransformChannel.LocalPosition, to, duration));
    }

    /// <summary>Moves the object to <paramref name="to"/> on the reference canvas (x and y; z is local), converted into its parent's space.</summary>
    public static Tween TweenMove(this SceneObject obj, Vector3 to, double duration)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new MoveTween(tweens, obj, to, duration));
    }

    /// <summary>Scales the object to <paramref name="to"/> in <paramref name="duration"/> seconds.</summary>
    public static Tween TweenScale(this SceneObject obj, Vector3 to, double duration)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new Vector3Tween(tweens, obj, TransformChannel.LocalScale, to, duration));
    }

    /// <summary>Scales the object uniformly (x, y and z) to <paramref name="to"/> in <paramref name="duration"/> seconds.</summary>
    public static Tween TweenScale(this SceneObject obj, float to, double duration) =>
        TweenScale(obj, new Vector3(to), duration);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="euler"/> (degrees), each angle in a straight line.</summary>
    public static Tween TweenRotate(this SceneObject obj, Vector3 euler, double duration)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new Vector3Tween(tweens, obj, TransformChannel.LocalRotation, euler, duration));
    }

    /// <summary>Shakes the local position around its value at the start; see <see cref="ShakeScale"/> for the parameters.</summary>
    public static Tween ShakePosition(this SceneObject obj, double duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new ShakeTween(tweens, obj, TransformChannel.LocalPosition, duration, strength, vibrato, randomness, fadeOut));
    }

    /// <summary>Shakes the local rotation (degrees) around its value at the start; see <see cref="ShakeScale"/> for the parameters.</summary>
    public static Tween ShakeRotation(this SceneObject obj, double duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new ShakeTween(tweens, obj, TransformChannel.LocalRotation, duration, strength, vibrato, randomness, fadeOut));
    }

    /// <summary>
    /// Shakes the local scale around its value at the start by up to <paramref name="strength"/>, with
    /// <paramref name="vibrato"/> oscillations per second, each turned by a random angle of up to
    /// <paramref name="randomness"/> degrees (from the scene's random source), fading out when
    /// <paramref name="fadeOut"/>; it ends exactly at rest.
    /// </summary>
    public static Tween ShakeScale(this SceneObject obj, double duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new ShakeTween(tweens, obj, TransformChannel.LocalScale, duration, strength, vibrato, randomness, fadeOut));
    }

    /// <summary>Jumps the local position to <paramref name="end"/> in <paramref name="numJumps"/> arcs rising <paramref name="jumpPower"/> each, landing exactly on the end.</summary>
    public static Tween TweenLocalJump(this SceneObject obj, Vector3 end, float jumpPower, int numJumps, double duration)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new JumpTween(tweens, obj, end, jumpPower, numJumps, duration));
    }

    /// <summary>Moves the local position in straight lines from where it is at the start through <paramref name="waypoints"/>, at constant speed.</summary>
    public static Tween TweenLocalPath(this SceneObject obj, Vector3[] waypoints, double duration)
    {
        var tweens = ManagerOf(obj);
        return tweens.Add(new PathTween(tweens, obj, waypoints, duration));
    }

    private static TweenManager ManagerOf(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Scene.Tweens;
    }
}
