namespace FruitCo.Game.Tests.Support;

/// <summary>A monotonic clock that moves only when told: its time stamps count ticks of 100 ns from zero.</summary>
internal sealed class ManualTimestamps : TimeProvider
{
    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public void Advance(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
}
