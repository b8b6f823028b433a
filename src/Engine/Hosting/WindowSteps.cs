using FruitCo.Engine.Core;

namespace FruitCo.Engine.Hosting;

/// <summary>
/// How a window's loop steps its scene. In front, one frame a drawn frame, as long as the real time since
/// the last one. In the background (drawn at a lower rate) and minimised (not drawn), the frames that fell
/// due since, each one frame of the target frame rate long (<see cref="UnseenFrames"/>), so the per-frame
/// amounts, the income and every timer come out as they would in front. What is left, less than a frame,
/// goes to the next call, or into the first frame in front.
/// </summary>
public sealed class WindowSteps
{
    private readonly Scene _scene;
    private double _stepped;

    /// <summary>Steps <paramref name="scene"/>, whose time has been stepped up to the real time <paramref name="now"/> (seconds).</summary>
    public WindowSteps(Scene scene, double now)
    {
        _scene = scene ?? throw new ArgumentNullException(nameof(scene));
        _stepped = now;
    }

    /// <summary>Steps one frame of the real time since the last step up to <paramref name="now"/>.</summary>
    public void InFront(double now)
    {
        _scene.Step(now - _stepped);
        _stepped = now;
    }

    /// <summary>Steps the frames due by <paramref name="now"/>, each of the target frame rate's length.</summary>
    public void Behind(double now) => _stepped += UnseenFrames.Run(_scene, now - _stepped);
}
