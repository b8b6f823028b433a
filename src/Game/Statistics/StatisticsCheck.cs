using System.Globalization;
using FruitCo.Game.State;

namespace FruitCo.Game.Statistics;

/// <summary>
/// Checks a statistics record read from disk, whole, before any of it is used: that it is ours, and that
/// every number is one the statistics can go on from (finite, not negative, the samples within the last
/// day of play, in order, no more than the history holds).
/// </summary>
internal static class StatisticsCheck
{
    /// <summary>The most play time a file may claim: a thousand years, far past any real game and well inside a double's whole seconds.</summary>
    public const double MaxPlaySeconds = 1000 * 365.25 * 24 * 3600;

    /// <summary>Ranks the file keeps a time for: one per fruit.</summary>
    public const int Ranks = GameManager.FinalRank + 1;

    /// <summary>What is wrong with <paramref name="data"/>, in words for a log line; null when it can be used.</summary>
    public static string? Problem(StatisticsData? data)
    {
        if (data == null) return "it holds no statistics";
        if (data.Kind != StatisticsData.FileKind) return $"it is not a statistics file of this game (its kind is {Quoted(data.Kind)})";
        if (data.Version != StatisticsData.CurrentVersion)
            return $"its version is {Text(data.Version)}, and this game reads version {Text(StatisticsData.CurrentVersion)}";
        var play = data.PlaySeconds;
        if (!InRange(play, 0, MaxPlaySeconds)) return $"its play time {Text(play)} is not a number of seconds from 0 to {Text(MaxPlaySeconds)}";
        return Counters(data) ?? RankTimes(data.RankReachedAt, play) ?? Samples(data.SampleEnds, data.IncomePerSecond, play) ?? Part(data, play);
    }

    private static string? Part(StatisticsData d, double play)
    {
        if (!(d.PartSeconds >= 0 && d.PartSeconds < IncomeHistory.SampleSeconds && d.PartSeconds <= play))
            return $"its minute under way has {Text(d.PartSeconds)} seconds";
        return InRange(d.PartIncome, 0, double.MaxValue) ? null : $"its minute under way has the income {Text(d.PartIncome)}";
    }

    private static string? Counters(StatisticsData d) =>
        Counter(nameof(d.MoneyButtonPresses), d.MoneyButtonPresses) ?? Counter(nameof(d.TomatoesCollected), d.TomatoesCollected)
        ?? Counter(nameof(d.GoldenApplesCollected), d.GoldenApplesCollected) ?? Counter(nameof(d.VideosWatched), d.VideosWatched)
        ?? Counter(nameof(d.WheelSpins), d.WheelSpins) ?? Counter(nameof(d.DeliveriesCollected), d.DeliveriesCollected);

    private static string? Counter(string name, long value) => value < 0 ? $"its count {name} is negative ({Text(value)})" : null;

    private static string? RankTimes(double?[]? times, double play)
    {
        if (times == null) return "it has no rank times";
        if (times.Length != Ranks) return $"it has {Text(times.Length)} rank times, not {Text(Ranks)}";
        for (var i = 0; i < times.Length; i++)
            if (times[i] is { } t && !InRange(t, 0, play)) return $"the time of rank {Text(i)}, {Text(t)}, is not within its play time";
        return null;
    }

    private static string? Samples(double[]? ends, double[]? values, double play)
    {
        if (ends == null || values == null) return "it has no income history";
        if (ends.Length != values.Length) return $"its income history has {Text(ends.Length)} times and {Text(values.Length)} values";
        if (ends.Length > IncomeHistory.Capacity) return $"its income history has {Text(ends.Length)} samples, more than the {Text(IncomeHistory.Capacity)} of a day";
        for (var i = 0; i < ends.Length; i++)
        {
            if (!(ends[i] > play - IncomeHistory.Span && ends[i] <= play) || !double.IsFinite(ends[i]))
                return $"income sample {Text(i)} ends at {Text(ends[i])}, outside the last day of its play time";
            if (i > 0 && !(ends[i] > ends[i - 1])) return $"income sample {Text(i)} does not come after the one before it";
            if (!InRange(values[i], 0, double.MaxValue)) return $"income sample {Text(i)} has the value {Text(values[i])}";
        }
        return null;
    }

    private static bool InRange(double value, double min, double max) => double.IsFinite(value) && value >= min && value <= max;

    private static string Quoted(string? text) => text == null ? "missing" : $"'{(text.Length > 40 ? text[..40] + "…" : text)}'";

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
