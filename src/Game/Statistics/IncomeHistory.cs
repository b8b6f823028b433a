namespace FruitCo.Game.Statistics;

/// <summary>
/// Play time and the income per second over the last 24 hours of it: one sample at the end of every
/// minute of play, the income rate averaged over that minute. The samples live in a ring of fixed size,
/// so taking one never allocates and the history never holds more than a day.
/// </summary>
internal sealed class IncomeHistory
{
    /// <summary>Seconds of play in one sample.</summary>
    public const double SampleSeconds = 60;

    /// <summary>Samples kept at most: 24 hours of minutes.</summary>
    public const int Capacity = 24 * 60;

    /// <summary>Seconds of play the history covers at most.</summary>
    public const double Span = SampleSeconds * Capacity;

    private readonly double[] _ends = new double[Capacity];
    private readonly double[] _values = new double[Capacity];
    private int _first;
    private double _partSeconds;
    private double _partIncome;

    /// <summary>Seconds of play so far, the minute under way included.</summary>
    public double PlaySeconds { get; private set; }

    /// <summary>Samples held, at most <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Samples taken since this history was made or restored; a reader compares it to see a new one.</summary>
    public long Taken { get; private set; }

    /// <summary>The play time at the end of sample <paramref name="index"/> (0 the oldest).</summary>
    public double EndAt(int index) => _ends[Slot(index)];

    /// <summary>The income per second of sample <paramref name="index"/> (0 the oldest).</summary>
    public double ValueAt(int index) => _values[Slot(index)];

    /// <summary>
    /// Adds <paramref name="seconds"/> of play at the income rate <paramref name="rate"/>, taking a sample at
    /// each whole minute. A stretch longer than the history (a long time minimised) only keeps its last day.
    /// </summary>
    public void Advance(double seconds, double rate)
    {
        if (!(seconds > 0) || double.IsInfinity(seconds)) return;
        if (!(rate > 0)) rate = 0;
        var skipped = seconds - Span;
        if (skipped > 0)
        {
            PlaySeconds += skipped;
            (_partSeconds, _partIncome, seconds) = (0, 0, Span);
        }
        while (seconds > 0)
        {
            var step = Math.Min(seconds, SampleSeconds - _partSeconds);
            _partSeconds += step;
            _partIncome += rate * step;
            PlaySeconds += step;
            seconds -= step;
            // A hair short of the minute counts as the minute: sums of frame times rarely land on it exactly.
            if (_partSeconds < SampleSeconds - 1e-9) continue;
            Add(PlaySeconds, Math.Min(_partIncome / _partSeconds, double.MaxValue));
            (_partSeconds, _partIncome) = (0, 0);
        }
        DropOlderThanSpan();
    }

    /// <summary>Seconds of play in the minute under way.</summary>
    public double PartSeconds => _partSeconds;

    /// <summary>The income of the minute under way so far.</summary>
    public double PartIncome => _partIncome;

    /// <summary>
    /// Puts back a history read from the statistics file (checked already): its play time, its samples oldest
    /// first, and the minute that was under way.
    /// </summary>
    public void Restore(double playSeconds, double[] ends, double[] values, double partSeconds, double partIncome)
    {
        ArgumentNullException.ThrowIfNull(ends);
        ArgumentNullException.ThrowIfNull(values);
        if (ends.Length != values.Length || ends.Length > Capacity) throw new ArgumentException("The samples do not fit the history.", nameof(ends));
        (PlaySeconds, _first, Count, _partSeconds, _partIncome) = (playSeconds, 0, 0, partSeconds, partIncome);
        for (var i = 0; i < ends.Length; i++) Add(ends[i], values[i]);
        Taken = 0;
    }

    /// <summary>Copies of the samples' ends and values, oldest first, for the statistics file.</summary>
    public (double[] Ends, double[] Values) Copy()
    {
        var ends = new double[Count];
        var values = new double[Count];
        for (var i = 0; i < Count; i++) (ends[i], values[i]) = (EndAt(i), ValueAt(i));
        return (ends, values);
    }

    private void Add(double end, double value)
    {
        if (Count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            Count--;
        }
        var slot = (_first + Count) % Capacity;
        (_ends[slot], _values[slot]) = (end, value);
        Count++;
        Taken++;
    }

    private void DropOlderThanSpan()
    {
        while (Count > 0 && EndAt(0) <= PlaySeconds - Span)
        {
            _first = (_first + 1) % Capacity;
            Count--;
        }
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
        return (_first + index) % Capacity;
    }
}
