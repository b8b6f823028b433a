using System.Collections;
using FruitCo.Engine.Routines;
using FruitCo.Game.Persistence;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>
    /// Asks the network time on a worker and runs <paramref name="then"/> on the main thread at the first
    /// frame after the answer, with the time, or with the zero date after <see cref="NetworkTimeQuery.TimeOut"/>
    /// of real time; at once when there is no network to ask. The frames keep running meanwhile. This is the
    /// way for a start-up step that needs a date from outside the device (the daily streak, the welcome-back
    /// earnings) to go on once it has one. The routine is this manager's, so it stops with it.
    /// </summary>
    public Routine AfterNetworkTime(Action<DateTime> then) => AfterNetworkTime(NetworkTimeQuery.Start(), then);

    /// <summary>
    /// As <see cref="AfterNetworkTime(Action{DateTime})"/> with a query the caller started earlier (so the
    /// network is asked while other start-up work goes on); the time-out counts from this call.
    /// </summary>
    public Routine AfterNetworkTime(NetworkTimeQuery query, Action<DateTime> then)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(then);
        return StartRoutine(WaitForNetworkTime(query, then));
    }

    private IEnumerator WaitForNetworkTime(NetworkTimeQuery query, Action<DateTime> then)
    {
        yield return WaitForAnswer(query);
        then(query.Time);
    }

    /// <summary>
    /// A routine step that waits, a frame at a time, until <paramref name="query"/> is answered or
    /// <see cref="NetworkTimeQuery.TimeOut"/> of real time has passed; after that its time reads as the zero date.
    /// </summary>
    internal IEnumerator WaitForAnswer(NetworkTimeQuery query)
    {
        var giveUpAt = Scene.Time.RealTime + NetworkTimeQuery.TimeOut.TotalSeconds;
        while (!query.IsAnswered && Scene.Time.RealTime < giveUpAt) yield return null;
    }
}
