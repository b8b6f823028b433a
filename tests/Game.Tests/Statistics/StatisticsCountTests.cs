/*
 * Plays one world through six player actions, from a button press to a watched video, and checks
 * the statistics after each one. The Acts table pairs an action with the count it should raise.
 * The test runs the table in order, reaches a rank, quits, and opens a second world on the same
 * directory to compare what was kept. The act helpers drive the game in simulated time and close
 * the windows they open, because the next act starts from the state the last one left.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.Statistics;
using FruitCo.Game.Tests.Floor;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Statistics;

/// <summary>The statistics count what the player does, through the player's own taps, and keep it across a save and a restart.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class StatisticsCountTests : IDisposable
{
    // A refused address: time queries fail at once, and the network counts as reachable so the ad service runs.
    private const string NoTimeServer = "127.0.0.1:9";
    /// <summary>
    /// WatchVideo waits out ClipSeconds plus half a second, 6.5 seconds here, so the two stay in
    /// step.
    /// </summary>
    private static readonly AdSettings Ads = new() { ReadyAfter = 5, ClipSeconds = 6 };
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-counts-").FullName;

    public void Dispose()
    {
        // The time source and the energy are static and outlive the world, so they are put back
        // for the next test.
        DateTimeManager.Source = NetworkTimeSource.None;
        MoneyButtonListener.energy = 0;
        Directory.Delete(_directory, recursive: true);
    }

    private sealed record Act(string Name, Action<GameWorld> Play, Func<GameStatistics, long> Count);

    private static readonly Act[] Acts =
    [
        new("a money-button press", w => w.Host.Tap(SceneSearch.Component<MoneyButtonListener>(w.Scene)), s => s.MoneyButtonPresses),
        new("a tomato picked up", CollectTomato, s => s.TomatoesCollected),
        new("a golden apple found", w => w.Host.Tap(SceneSearch.Find(w.Scene, "GoldenApple2")!), s => s.GoldenApplesCollected),
        new("a spin of the wheel", SpinTheWheel, s => s.WheelSpins),
        new("a delivery collected", CollectDelivery, s => s.DeliveriesCollected),
        new("a video watched", WatchVideo, s => s.VideosWatched),
    ];

    [Fact]
    public void Each_action_counts_once_in_its_own_count_and_every_count_and_rank_time_is_there_after_a_save_and_a_restart()
    {
        double rankTime;
        using (var world = new GameWorld(_directory, timeServer: NoTimeServer, ads: Ads))
        {
            world.Host.Step();
            var statistics = world.Manager.statistics!;
            for (var i = 0; i < Acts.Length; i++)
            {
                Acts[i].Play(world);
                // After act i, counts 0 to i must be 1 and the later ones 0: after the third act
                // the first three read 1 and the last three 0. An action that also raised
                // another's count would fail here.
                for (var j = 0; j < Acts.Length; j++)
                    Assert.True(Acts[j].Count(statistics) == (j <= i ? 1 : 0), $"after {Acts[i].Name}: the count of {Acts[j].Name}");
            }

            world.Manager.spaceManager.spaceTaken = 50; // the first rank's space is filled
            OpenWindow(world, "RankCanvas");
            Tap(world, SceneSearch.Find(world.Scene, "RankUp")!);
            Assert.Equal(1, world.Manager.spaceManager.currentFruit);
            rankTime = statistics.RankReachedAt(1)!.Value;
            // Tap steps a frame after tapping, so the play time may already be a little past the
            // moment the rank was reached.
            Assert.InRange(rankTime, statistics.PlaySeconds - 1, statistics.PlaySeconds);
            Assert.InRange(statistics.PlaySeconds, 270, 400); // the run's real time, frame by frame
            world.Scene.NotifyQuit();
            Assert.Empty(world.Errors);
        }

        // The first world is disposed by now; it was handed its directory, so the files are still
        // there to load.
        using var next = new GameWorld(_directory, timeServer: NoTimeServer, ads: Ads);
        next.Host.Step();
        var kept = next.Manager.statistics!;
        foreach (var act in Acts) Assert.True(act.Count(kept) == 1, $"{act.Name} is kept");
        Assert.Equal(rankTime, kept.RankReachedAt(1));
        Assert.Equal(0, kept.RankReachedAt(0));
        Assert.Null(kept.RankReachedAt(2));
        Assert.True(kept.PlaySeconds > rankTime, "play time goes on from the file");
        Assert.Empty(next.Errors);
    }

    private static void CollectTomato(GameWorld w)
    {
        MovingBox1._random = new FixedDraw(0); // the pass pops its tomato
        var box = SceneSearch.Component<MovingBox1>(w.Scene);
        box.OnComplete();
        // thisTomato is read only after this wait, once the pass has popped the tomato.
        w.Host.Advance(1.2);
        w.Host.Tap(box.thisTomato!.GetComponent<Tomato>()!.Owner.FindChild("HitArea")!);
        w.Host.Advance(1);
    }

    private static void SpinTheWheel(GameWorld w)
    {
        w.Manager.money.tomatoes = 100;
        Tap(w, SceneSearch.Find(w.Scene, "WheelButton")!);
        w.Host.Advance(1);
        Tap(w, SceneSearch.Find(w.Scene, "SpinTomatoes")!);
        // Tap has already stepped a frame, so spinning must be true by now; otherwise this wait
        // would end at once.
        AdvanceUntil(w, () => !w.Manager.spin!.spinning, 20);
        w.Host.Advance(1);
        // Other windows have a Close too, so the search is limited to the wheel's canvas.
        Tap(w, SceneSearch.Find(w.Scene, "Close", SceneSearch.Find(w.Scene, "WheelCanvas"))!);
        w.Host.Advance(1);
        Assert.False(w.Manager.timePaused);
    }

    private static void CollectDelivery(GameWorld w)
    {
        var box = TruckDelivery.instance!.delivery!;
        AdvanceUntil(w, () => box.ActiveSelf, TruckDelivery.BaseWait + 5);
        w.Host.Advance(1);
        Tap(w, box);
        w.Host.Advance(1);
        Tap(w, SceneSearch.Find(w.Scene, "Collect", SceneSearch.Find(w.Scene, "Delivery"))!);
        w.Host.Advance(1);
        Assert.False(w.Manager.timePaused);
    }

    private static void WatchVideo(GameWorld w)
    {
        var prompt = w.Manager.ads!.adsButton!;
        AdvanceUntil(w, () => prompt.ActiveSelf, 330);
        Tap(w, prompt);
        w.Host.Advance(0.8);
        Tap(w, SceneSearch.Find(w.Scene, "Watch")!);
        w.Host.Advance(Ads.ClipSeconds + 0.5);
        Tap(w, SceneSearch.Find(w.Scene, "Collect", SceneSearch.Find(w.Scene, "VideoReward"))!);
        w.Host.Advance(1);
        Assert.False(w.Manager.timePaused);
    }

    private static void OpenWindow(GameWorld w, string canvas)
    {
        SceneSearch.Find(w.Scene, canvas)!.GetComponent<UIAnimation>()!.Open();
        w.Host.Advance(1);
    }

    private static void Tap(GameWorld w, SceneObject target)
    {
        // A target that is hidden, itself or through a parent, fails here by name instead of being
        // tapped.
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is on screen");
        w.Host.Tap(target);
        w.Host.Step();
    }

    private static void AdvanceUntil(GameWorld w, Func<bool> done, double seconds)
    {
        // The condition is tested before the limit: with 20 seconds the wait fails only after 80
        // quarter-second advances. The limit counts game time, not wall-clock time.
        for (var waited = 0.0; !done(); waited += 0.25)
        {
            Assert.True(waited < seconds, "the game got there in time");
            w.Host.Advance(0.25);
        }
    }
}
