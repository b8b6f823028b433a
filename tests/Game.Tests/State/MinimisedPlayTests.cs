using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Game.Floor;
using FruitCo.Game.Platform;
using FruitCo.Game.Rewards;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.State;

/// <summary>
/// A minimised window keeps the game running in real time without drawing: the desktop looks at its window a
/// few times a second and steps the frames due meanwhile (<see cref="WindowSteps"/>); behind another window it
/// draws at the background rate and steps the frames due between two drawn frames the same way. A minute
/// minimised or behind must leave the game where a minute shown leaves it; only the sponsor clip waits while
/// minimised, as nobody watches it.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class MinimisedPlayTests
{
    // A refused address: the network counts as reachable (the ad service runs), and time queries fail at once.
    private const string NoTimeServer = "127.0.0.1:9";

    // The minute compared starts at 250 s: the truck drops its first box at 260 s and the first check for a
    // video (a first run) finds one at 300 s, so both happen inside it.
    private const double MinuteStarts = 250;

    // How late the window's looks come: mostly every 0.2 s, now and then early or held up.
    private static readonly double[] Looks = [0.2, 0.2, 0.23, 0.17, 0.2, 0.55, 0.05, 0.2, 0.4];

    // How long the drawn frames behind another window last: mostly 1/20 s, now and then a little off or held up.
    private static readonly double[] BehindFrames = [0.05, 0.05, 0.052, 0.048, 0.05, 0.05, 0.09, 0.01, 0.05, 0.05];

    private sealed record State(
        long Frames, double RealTime, double Money, double Earnings, float Energy, float Heat, bool Overheated,
        bool BoxDropped, Vector3 BoxAt, bool PromptShown, int PromptWaits, int BoostFactor, float BoostLeft, string Boxes);

    [Fact]
    public void A_minute_minimised_leaves_the_income_the_button_the_belt_the_truck_the_video_prompt_and_the_boost_as_a_minute_shown()
    {
        var shown = PlayAMinute(minimised: false);
        var minimised = PlayAMinute(minimised: true);

        Assert.Equal(shown, minimised);
        // The minute was not an idle one: each of these moved in it.
        Assert.True(shown.BoxDropped && shown.PromptShown, "the truck's box and the prompt came in the minute");
        Assert.True(shown.Heat < 4000 && shown.Energy < 2000, $"heat {shown.Heat}, energy {shown.Energy}: the button cooled and the belt ran");
    }

    [Fact]
    public void A_minute_behind_another_window_drawn_at_20_fps_leaves_the_game_as_a_minute_shown_at_60()
    {
        var shown = PlayAMinute(minimised: false);
        var behind = PlayAMinute(minimised: false, behind: true);

        Assert.Equal(shown, behind);
        Assert.True(shown.BoxDropped && shown.PromptShown, "the truck's box and the prompt came in the minute");
    }

    [Fact]
    public void A_sponsor_clip_waits_where_it_was_while_minimised_and_plays_on_after_the_restore()
    {
        using var world = new GameWorld(timeServer: NoTimeServer, ads: new AdSettings { ReadyAfter = 5, ClipSeconds = 6 });
        world.Host.Step(); // start-up of a first run: the first check for a video comes at 300 s
        world.Host.Advance(300);
        var ads = world.Manager.ads!;
        var clip = ((LocalAdService)ads.adService!).clip!;
        ads.PlayAd();
        world.Host.Advance(2);
        var left = clip.Remaining;

        Minimised(world.Scene, 60);

        Assert.True(clip.IsPlaying, "the clip ended while nobody watched it");
        Assert.Equal(left, clip.Remaining);
        world.Host.Advance(left + 0.1);
        Assert.False(clip.IsPlaying);
        Assert.Contains(world.Scene.Roots, r => r.Name == "VideoReward" && !r.IsDestroyed); // it played to its end
    }

    // The same first run up to the minute (the button held for 50 s before it, a money boost running), then
    // the minute shown at 60 fps or minimised as the desktop runs it; the state at its end.
    private static State PlayAMinute(bool minimised, bool behind = false)
    {
        using var world = new GameWorld(timeServer: NoTimeServer, ads: new AdSettings { ReadyAfter = 5 });
        var host = world.Host;
        host.Step(); // start-up
        var wheel = world.Manager.spin!;
        var boost = TimedBoost.Start(wheel, world.Manager, BoostKind.Money, () => wheel.moneyBoosted = false);
        host.Advance(MinuteStarts - 50);
        var button = MoneyButtonListener.instance!;
        host.Press(button);
        host.Advance(50);
        host.Release(button);

        if (minimised) Minimised(world.Scene, 60);
        else if (behind) Behind(world.Scene, 60);
        else host.Step(60 * 60);

        var m = world.Manager;
        var truck = TruckDelivery.instance!.delivery!;
        var boxes = string.Join(" ", Descendants(world.Scene).SelectMany(o => o.Components.OfType<ConveyorBox>()).Select(b => b.Owner.LocalPosition));
        return new State(world.Scene.Time.FrameCount, world.Scene.Time.RealTime, m.money.money, m.money.totalEarnings,
            MoneyButtonListener.energy, button.heat, button.overHeated, truck.ActiveSelf, truck.LocalPosition,
            m.ads!.adsButton!.ActiveSelf, m.ads.PendingWaits, m.money.bonusExponent, boost!.GetComponentInChildren<CountDown>()!.time, boxes);
    }

    // The desktop's loop while the window is minimised: the pause (and its save), then a look at the window
    // now and then, each stepping the frames that fell due; then the restore.
    private static void Minimised(Scene scene, double seconds)
    {
        scene.NotifyPause(true);
        Spend(scene, seconds, Looks);
        scene.NotifyPause(false);
    }

    // The desktop's loop behind another window: a frame drawn now and then, the frames due stepped before each.
    private static void Behind(Scene scene, double seconds) => Spend(scene, seconds, BehindFrames);

    private static void Spend(Scene scene, double seconds, double[] intervals)
    {
        var steps = new WindowSteps(scene, 0);
        var passed = 0.0;
        for (var i = 0; passed < seconds - 1e-9; i++)
        {
            passed += Math.Min(intervals[i % intervals.Length], seconds - passed);
            steps.Behind(passed);
        }
    }

    private static IEnumerable<SceneObject> Descendants(Scene scene)
    {
        var stack = new Stack<SceneObject>(scene.Roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            yield return obj;
            foreach (var child in obj.Children) stack.Push(child);
        }
    }
}
