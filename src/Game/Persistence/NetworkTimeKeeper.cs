namespace FruitCo.Game.Persistence;

/// <summary>
/// The last good network time of a run and the monotonic moment it came. When a later query gets no
/// answer, the time now is that time advanced by the monotonic clock since then: the device's clock is
/// not used, as the player can set it. Workers tell it their answers while the main thread reads it.
/// </summary>
public sealed class NetworkTimeKeeper(TimeProvider monotonic)
{
    private readonly Lock _lock = new();
    private readonly TimeProvider _monotonic = monotonic ?? throw new ArgumentNullException(nameof(monotonic));
    private DateTime _utc;
    private long _cameAt;
    private bool _known;

    /// <summary>A keeper on the system's monotonic clock.</summary>
    public NetworkTimeKeeper() : this(TimeProvider.System) { }

    /// <summary>True once a good network time has come in this run.</summary>
    public bool HasTime
    {
        get { lock (_lock) return _known; }
    }

    /// <summary>Keeps <paramref name="time"/> (a good answer that has just come) as the run's latest; the zero date is no answer and changes nothing.</summary>
    public void Keep(DateTime time)
    {
        if (time == default) return;
        var now = _monotonic.GetTimestamp();
        lock (_lock)
        {
            // Answers of queries asked side by side may be told out of order; the one that came last is the nearest.
            if (_known && now < _cameAt) return;
            (_utc, _cameAt, _known) = (time.ToUniversalTime(), now, true);
        }
    }

    /// <summary>The kept time advanced by the monotonic time since it came, in local time; the zero date when the run has had none.</summary>
    public DateTime Now()
    {
        lock (_lock)
        {
            if (!_known) return default;
            return (_utc + _monotonic.GetElapsedTime(_cameAt)).ToLocalTime();
        }
    }
}
