using FruitCo.Engine.Core;

namespace FruitCo.Engine.Hosting;

/// <summary>
/// Runs a scene that nobody sees (a minimised window) in real time without drawing it. The host wakes a
/// few times a second and hands over the real time it has not stepped yet; this steps the frames that
/// fell due in it, each one frame of the target frame rate long, as a shown window at that rate would
/// have. The game counts some amounts per frame (the conveyor's energy, the money button's cooling) and
/// its waits end on frame boundaries, so frames of the shown length keep the income, the timers and the
/// floor exactly as if shown; none is longer than <see cref="Timing.FrameTime.MaximumDeltaTime"/>.
/// What is left, less than a frame, waits for the next call.
/// </summary>
public static class UnseenFrames
{
    /// <summary>
    /// Most frames one call steps (two seconds at 60 fps): a host that was held up for long catches up
    /// over a few calls, at many times real time, and still looks at its window in between.
    /// </summary>
    public const int MostPerCall = 120;

    // Real time is measured, frames are summed: a hair of rounding must not cost a frame.
    private const double Tolerance = 1e-9;

    /// <summary>
    /// Steps the frames due in <paramref name="unsteppedSeconds"/> of real time (at most <see cref="MostPerCall"/>,
    /// none once the game has asked to quit) and returns the real seconds they covered, which the host
    /// takes off what it has still to step.
    /// </summary>
    public static double Run(Scene scene, double unsteppedSeconds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var covered = 0.0;
        for (var i = 0; i < MostPerCall && !scene.App.QuitRequested; i++)
        {
            // Read each time: the frame rate follows the game's performance switch.
            var frame = 1.0 / scene.Time.TargetFrameRate;
            if (unsteppedSeconds - covered < frame - Tolerance) break;
            scene.Step(frame);
            covered += frame;
        }
        return covered;
    }
}
