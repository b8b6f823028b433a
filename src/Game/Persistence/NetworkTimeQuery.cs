namespace FruitCo.Game.Persistence;

/// <summary>
/// One question to the time server, asked on a worker so that no frame waits for the network. Whoever
/// asked looks at <see cref="IsAnswered"/> at its frames and reads <see cref="Time"/> once it is (the
/// zero date when the server gave none); the quit, which has no frames left, waits with
/// <see cref="WaitForTime"/>. Whether the network is reachable is read when the query starts, on the
/// asker's thread: the worker touches nothing but its own socket and the source's keeper of the last
/// good time, which is made to be told from any thread.
/// </summary>
public sealed class NetworkTimeQuery
{
    /// <summary>How long an asker waits for the answer before it goes on with the zero date.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(DateTimeManager.ReceiveTimeoutMilliseconds);

    private readonly NetworkTimeKeeper _keeper;

    private NetworkTimeQuery(Task<DateTime> answer, NetworkTimeKeeper keeper) => (Answer, _keeper) = (answer, keeper);

    /// <summary>The worker's answer; finishes with the time or the zero date, never with an error.</summary>
    internal Task<DateTime> Answer { get; }

    /// <summary>True once the answer is there; at once when there was no network to ask.</summary>
    public bool IsAnswered => Answer.IsCompleted;

    /// <summary>The answer in local time, or the zero date while there is none (or the server gave none).</summary>
    public DateTime Time => Answer.IsCompletedSuccessfully ? Answer.Result : default;

    /// <summary>True once the run has had a good network time (this answer or an earlier one), so <see cref="TimeOrLastKnown"/> has a time without waiting.</summary>
    public bool RunHasTime => _keeper.HasTime;

    /// <summary>
    /// The answer when a good one is there; otherwise the run's last good network time advanced by the
    /// monotonic clock since it came; the zero date only in a run that has never had one.
    /// </summary>
    public DateTime TimeOrLastKnown => Time != default ? Time : _keeper.Now();

    /// <summary>Asks the server the scene builder configured (<see cref="DateTimeManager.Source"/>).</summary>
    public static NetworkTimeQuery Start() => Start(DateTimeManager.Source);

    /// <summary>Asks <paramref name="source"/>'s server on a worker; without a reachable network the query is answered at once with the zero date.</summary>
    public static NetworkTimeQuery Start(NetworkTimeSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        bool reachable;
        try { reachable = source.IsReachable(); }
        catch (Exception) { reachable = false; } // an unknown network state is no network, as for the blocking query
        if (!reachable) return new NetworkTimeQuery(Task.FromResult(default(DateTime)), source.Keeper);
        var (host, port, keeper) = (source.Host, source.Port, source.Keeper);
        return new NetworkTimeQuery(Task.Run(() => DateTimeManager.Ask(host, port, keeper)), keeper);
    }

    /// <summary>Blocks for at most <paramref name="limit"/> for the answer; then <see cref="Time"/>, the zero date if it has not come.</summary>
    public DateTime WaitForTime(TimeSpan limit)
    {
        if (limit < TimeSpan.Zero) limit = TimeSpan.Zero;
        Answer.Wait(limit);
        return Time;
    }
}
