namespace FruitCo.Game.Statistics;

/// <summary>
/// The income graph's bars from the income history: <see cref="Bars"/> bars across the shortest of
/// <see cref="Spans"/> that holds the whole history (a short game gets a close-up, a long one its last day),
/// each the mean income per second of the samples that ended in its slice of time.
/// </summary>
internal static class IncomeGraph
{
    /// <summary>Bars across the graph.</summary>
    public const int Bars = 60;

    /// <summary>The spans of play the graph can show, shortest first: one, three, six, twelve and twenty-four hours.</summary>
    public static readonly double[] Spans = [3600, 3 * 3600, 6 * 3600, 12 * 3600, IncomeHistory.Span];

    /// <summary>
    /// Fills <paramref name="bars"/> (at least <see cref="Bars"/> long, oldest first) with each bar's income per
    /// second, NaN where no sample ended; returns the span of play shown and the highest bar (0 when there is none).
    /// </summary>
    public static (double Span, double Peak) Fill(IncomeHistory history, Span<double> bars)
    {
        ArgumentNullException.ThrowIfNull(history);
        if (bars.Length < Bars) throw new ArgumentException($"The graph needs {Bars} bars.", nameof(bars));
        var span = SpanFor(history);
        var width = span / Bars;
        var start = history.PlaySeconds - span;
        Span<int> counts = stackalloc int[Bars];
        bars[..Bars].Clear();
        for (var i = 0; i < history.Count; i++)
        {
            // A sample belongs to the slice it ended in; the slices are open at their start and closed at their end.
            var slot = (int)Math.Ceiling((history.EndAt(i) - start) / width) - 1;
            slot = Math.Clamp(slot, 0, Bars - 1);
            bars[slot] += history.ValueAt(i);
            counts[slot]++;
        }
        var peak = 0.0;
        for (var i = 0; i < Bars; i++)
        {
            bars[i] = counts[i] == 0 ? double.NaN : bars[i] / counts[i];
            if (counts[i] > 0 && bars[i] > peak) peak = bars[i];
        }
        return (span, peak);
    }

    /// <summary>The shortest span that reaches back to the start of the oldest sample.</summary>
    public static double SpanFor(IncomeHistory history)
    {
        ArgumentNullException.ThrowIfNull(history);
        var reach = history.Count == 0 ? 0 : history.PlaySeconds - (history.EndAt(0) - IncomeHistory.SampleSeconds);
        foreach (var span in Spans)
            if (reach <= span + 1e-6) return span;
        return Spans[^1];
    }

    /// <summary>The graph's caption for <paramref name="span"/>: "last hour", "last 3 hours".</summary>
    public static string SpanText(double span) =>
        span <= 3600 ? "last hour" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"last {span / 3600:0} hours");
}
