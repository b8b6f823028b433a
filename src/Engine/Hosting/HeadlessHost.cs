using FruitCo.Engine.Core;
using FruitCo.Engine.Timing;

namespace FruitCo.Engine.Hosting;

/// <summary>
/// Steps a scene frame by frame on a manual clock, without a window. Tests and benchmarks drive the
/// game through it; the desktop runs the same scene on a real clock.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Wraps <paramref name="scene"/>; frames last <paramref name="frameSeconds"/> unless told otherwise.</summary>
    public HeadlessHost(Scene scene, double frameSeconds = 1.0 / 60.0)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameSeconds);
        FrameSeconds = frameSeconds;
    }

    /// <summary>The scene being driven.</summary>
    public Scene Scene { get; }

    /// <summary>The manual clock: real time as the host has stepped it.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>Length of one frame in seconds.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepFrame(FrameSeconds);
    }

    /// <summary>Runs one frame of exactly <paramref name="seconds"/>.</summary>
    public void StepFrame(double seconds)
    {
        Clock.Advance(seconds);
        Scene.Step(seconds);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(double seconds)
    {
        // The last frame is shortened so the host lands on the requested time exactly.
        var remaining = seconds;
        while (remaining > 1e-12)
        {
            var dt = Math.Min(FrameSeconds, remaining);
            StepFrame(dt);
            remaining -= dt;
        }
    }
}
