/*
 * Checks when routines resume and when they end. A test starts routines on a Probe component in a
 * World, moves time on through the host and reads what the callbacks recorded. Wait and WaitFor
 * yield once and then call back, while Every calls back before each yield and has no end of its
 * own, so it runs until something stops it.
 */
using System.Collections;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Engine.Tests.Support;

namespace FruitCo.Engine.Tests.Routines;

public class RoutineTests
{
    [Theory]
    [InlineData(false, 1.0, true)]
    [InlineData(false, 0.0, false)]
    [InlineData(true, 0.0, true)]
    [InlineData(true, 0.25, true)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(bool realtime, double timeScale, bool resumesWithinASecondAndABit)
    {
        var w = new World();
        w.Scene.Time.TimeScale = timeScale;
        var owner = w.Obj("a").AddComponent<Probe>();
        var resumed = false;
        owner.StartRoutine(Wait(realtime ? new WaitForSecondsRealtime(1) : new WaitForSeconds(1), () => resumed = true));

        // The two advances add up to 1.05 real seconds, so a one second wait has to end between
        // the checks. At a scale of 0.25 only about 0.26 game seconds pass, which the real wait
        // must ignore.
        w.Host.Advance(0.95);
        Assert.False(resumed);
        w.Host.Advance(0.1);
        Assert.Equal(resumesWithinASecondAndABit, resumed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reused_wait_of_a_fifth_of_a_second_ticks_every_twelve_frames_at_60_fps(bool realtime)
    {
        var w = new World();
        var owner = w.Obj("a").AddComponent<Probe>();
        var ticks = new List<long>();
        // The same wait object is yielded each time, so it has to count its fifth of a second
        // afresh at every yield.
        object wait = realtime ? new WaitForSecondsRealtime(0.2) : new WaitForSeconds(0.2);
        owner.StartRoutine(Every(wait, () => ticks.Add(w.Scene.Time.FrameCount)));

        w.Host.Step(600);

        // The first tick runs at once, when the routine starts before frame 1.
        Assert.Equal(51, ticks.Count);
        // At 60 frames a second 0.2 seconds is 12 frames, and 600 / 12 = 50 ticks follow the
        // first. Checking each gap also catches a long one made up for by a short one.
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.Equal(12, pair.Second - pair.First));
    }

    public static TheoryData<string> Interruptions => new() { "disable component", "deactivate object", "deactivate parent", "destroy object", "destroy component" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_routine_stops_for_good_when_its_owner_stops_running(string interruption)
    {
        var w = new World();
        var parent = w.Obj("parent");
        var obj = w.Obj("a", parent);
        var owner = obj.AddComponent<Probe>();
        var steps = 0;
        var routine = owner.StartRoutine(Every(null, () => steps++));
        w.Host.Step(3);
        Assert.Equal(4, steps); // once at the start, then once a frame

        switch (interruption)
        {
            case "disable component": owner.Enabled = false; break;
            case "deactivate object": obj.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": obj.Destroy(); break;
            case "destroy component": owner.Destroy(); break;
        }
        w.Host.Step();
        // These calls run in all five cases, even on an owner or object already destroyed, and
        // must not bring the routine back.
        owner.Enabled = true;
        obj.SetActive(true);
        parent.SetActive(true);
        w.Host.Step(3);

        Assert.Equal(4, steps);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, w.Scene.Routines.Count);
    }

    [Fact]
    public void A_routine_started_in_an_update_runs_to_its_first_wait_at_once_and_resumes_the_next_frame()
    {
        var w = new World();
        var owner = w.Obj("a").AddComponent<Probe>();
        var frames = new List<long>();
        owner.OnUpdate = () =>
        {
            // The check starts one routine only, in the second update. Every ticks before its
            // first yield, so frame 2 is recorded within that update, and the routine must not be
            // resumed again in the same frame.
            if (owner.Updates == 2) owner.StartRoutine(Every(null, () => frames.Add(w.Scene.Time.FrameCount)));
        };

        w.Host.Step(4);

        Assert.Equal(new long[] { 2, 3, 4 }, frames);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_when_that_one_ends()
    {
        var w = new World();
        var owner = w.Obj("a").AddComponent<Probe>();
        var log = new List<string>();
        var inner = owner.StartRoutine(Wait(new WaitForSeconds(0.5), () => log.Add($"inner@{w.Scene.Time.Time:0.00}")));
        owner.StartRoutine(WaitFor(inner, () => log.Add($"outer@{w.Scene.Time.Time:0.00}")));

        w.Host.Advance(1);

        // Equal times show that the outer routine resumes in the very frame in which the inner one
        // ends, not a frame later.
        Assert.Equal(new[] { "inner@0.50", "outer@0.50" }, log);
    }

    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator WaitFor(Routine other, Action then)
    {
        yield return other;
        then();
    }

    /// <summary>
    /// A null wait resumes on the next frame.
    /// </summary>
    private static IEnumerator Every(object? wait, Action tick)
    {
        while (true)
        {
            tick();
            yield return wait;
        }
    }
}
