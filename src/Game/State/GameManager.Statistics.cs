using FruitCo.Game.Persistence;
using FruitCo.Game.Statistics;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>The player's statistics, told of what the game's operations do; set by the scene builder, none in a scene without them.</summary>
    internal GameStatistics? statistics;

    private Action<string, string>? _writeWithStatistics;

    /// <summary>
    /// The worker's write of a save: the save file, then the statistics queued with it. The statistics are
    /// written only once the save is on disk, and a failure of theirs is kept apart, so it never fails the save.
    /// </summary>
    private Action<string, string> WriteWithStatistics => _writeWithStatistics ??= (path, text) =>
    {
        (writeFile ?? SaveBackups.Write)(path, text);
        statistics?.WriteQueued();
    };
}
