using System.Diagnostics;

namespace FruitCo.Engine.Timing;

/// <summary>The real clock of the desktop: a monotonic stopwatch.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
