namespace FruitCo.Game.Statistics;

/// <summary>
/// The statistics file as it is on disk: what the save file does not hold (play time, the counters of
/// the player's actions, the play time each rank was reached) and the income history, one sample per
/// minute of play. <see cref="Kind"/> and <see cref="Version"/> tell a file of ours from anything else.
/// </summary>
internal sealed class StatisticsData
{
    /// <summary>The kind every statistics file of this game carries.</summary>
    public const string FileKind = "tuvikas-fruit-co-statistics";

    /// <summary>The version this game writes and reads.</summary>
    public const int CurrentVersion = 1;

    /// <summary>What the file is; <see cref="FileKind"/> for ours.</summary>
    public string? Kind { get; set; }

    /// <summary>The layout's version; <see cref="CurrentVersion"/> for ours.</summary>
    public int Version { get; set; }

    /// <summary>Seconds of play, over every run.</summary>
    public double PlaySeconds { get; set; }

    /// <summary>Presses of the money button it accepted.</summary>
    public long MoneyButtonPresses { get; set; }

    /// <summary>Tomatoes picked up from the floor.</summary>
    public long TomatoesCollected { get; set; }

    /// <summary>Collectible golden apples taken.</summary>
    public long GoldenApplesCollected { get; set; }

    /// <summary>Rewarded videos watched to the end.</summary>
    public long VideosWatched { get; set; }

    /// <summary>Turns of the spin wheel paid for.</summary>
    public long WheelSpins { get; set; }

    /// <summary>Truck deliveries collected.</summary>
    public long DeliveriesCollected { get; set; }

    /// <summary>Per rank, the play time (seconds) at which it was reached; null when not reached, or reached before the statistics were kept.</summary>
    public double?[]? RankReachedAt { get; set; }

    /// <summary>The play time at the end of each sample's minute, oldest first.</summary>
    public double[]? SampleEnds { get; set; }

    /// <summary>Each sample's income per second: the income rate averaged over its minute.</summary>
    public double[]? IncomePerSecond { get; set; }

    /// <summary>Seconds of play in the minute under way, so the next run's first sample finishes it.</summary>
    public double PartSeconds { get; set; }

    /// <summary>The money the income paid in the minute under way.</summary>
    public double PartIncome { get; set; }
}
