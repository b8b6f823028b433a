using System.Numerics;
using FruitCo.Desktop.Platform;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// The left button's presses and releases reaching a button, frame by frame, without a window.
/// A script is one token per frame, separated by spaces; within a token:
/// <c>P</c> / <c>R</c> the window system reported a press / release (in order),
/// <c>v</c> raylib's polled state went down this frame, <c>_</c> it shows the button held,
/// <c>x</c> the pointer is not over the window, <c>.</c> nothing at all.
/// </summary>
public class MouseButtonTrackerTests
{
    [Theory]
    [InlineData("PR", 1)]            // a tap within one frame (touchpad tap, synthetic click)
    [InlineData("PRPR", 2)]          // a double tap within one frame
    [InlineData("PR . PR", 2)]       // two quick taps
    [InlineData("RP", 0)]            // a release with no press down is nothing; the press stays down
    [InlineData("Pv _ _ R", 1)]      // a slow press: report and polled state agree
    [InlineData("PRx", 0)]           // a click elsewhere on the screen
    [InlineData("Pvx _ R", 1)]       // raylib saw the press, so it was in the window, whatever the pointer state said
    [InlineData("P Rx", 1)]          // the release ends the press even off the window
    [InlineData("v _ .", 1)]         // a press that comes without a report (a touch screen's mouse)
    [InlineData("v PR .", 1)]        // its report arriving a frame late is the same press
    [InlineData("v P _ R .", 1)]
    public void Reported_presses_and_releases_reach_the_button_in_order(string script, int clicks)
    {
        var fixture = new ButtonFixture();
        var tracker = new MouseButtonTracker(reported: true);

        fixture.Play(tracker, script);

        Assert.Equal(clicks, fixture.Clicks);
        Assert.Equal(script.Replace(" ", "").EndsWith('P'), fixture.Scene.Events.IsPointerDown(0));
    }

    [Theory]
    [InlineData("v _ _ .", 1)]
    [InlineData("v . v .", 2)]
    public void Without_reports_the_polled_state_drives_the_button(string script, int clicks)
    {
        var fixture = new ButtonFixture();
        var tracker = new MouseButtonTracker(reported: false);

        fixture.Play(tracker, script);

        Assert.Equal(clicks, fixture.Clicks);
        Assert.False(fixture.Scene.Events.IsPointerDown(0));
    }

    [Fact]
    public void Letting_go_ends_a_held_press_so_nothing_stays_pressed_after_a_minimise()
    {
        var fixture = new ButtonFixture();
        var tracker = new MouseButtonTracker(reported: true);
        fixture.Play(tracker, "P _");
        Assert.True(fixture.Button.IsPressed);

        tracker.LetGo(fixture.Scene.Events);
        tracker.LetGo(fixture.Scene.Events);
        fixture.Scene.Step(1 / 60.0);

        Assert.False(fixture.Button.IsPressed);
        Assert.False(tracker.IsDown);
        // The release that comes later (and was dropped while minimised) is not needed, and a new tap still works.
        fixture.Play(tracker, "PR");
        Assert.Equal(2, fixture.Clicks);
    }

    [Fact]
    public void A_pointer_held_down_and_moved_drags_with_move_events_at_the_frame_position()
    {
        var fixture = new ButtonFixture();
        var tracker = new MouseButtonTracker(reported: true);
        var recorder = fixture.Button.Owner.AddComponent<DragRecorder>();

        tracker.Update(fixture.Scene.Events, Vector2.Zero, true, true, true, [ButtonTransition.Press]);
        fixture.Scene.Step(1 / 60.0);
        tracker.Update(fixture.Scene.Events, new Vector2(0, 40), true, false, true, []);
        fixture.Scene.Step(1 / 60.0);
        tracker.Update(fixture.Scene.Events, new Vector2(0, 80), false, false, true, [ButtonTransition.Release]);
        fixture.Scene.Step(1 / 60.0);

        // The step to where the button was let go is a drag step of its own, so the drag ends there.
        Assert.Equal(["begin 40", "drag 40", "drag 80", "end 80"], recorder.Events);
    }

    [Theory]
    [InlineData(true, 40f, "begin 40|drag 40|end 40", 0)]   // moved only in the release's frame: a drag, not a tap
    [InlineData(false, 40f, "begin 40|drag 40|end 40", 0)]  // the same from the polled state alone
    [InlineData(true, 5f, "", 1)]                           // within the drag threshold it stays a tap
    public void A_move_in_the_frame_of_the_release_reaches_the_pointer_before_it_is_let_go(bool reported, float releaseY, string drag, int clicks)
    {
        var fixture = new ButtonFixture();
        var tracker = new MouseButtonTracker(reported);
        var recorder = fixture.Button.Owner.AddComponent<DragRecorder>();

        tracker.Update(fixture.Scene.Events, Vector2.Zero, true, true, true, reported ? [ButtonTransition.Press] : []);
        fixture.Scene.Step(1 / 60.0);
        tracker.Update(fixture.Scene.Events, new Vector2(0, releaseY), false, false, true, reported ? [ButtonTransition.Release] : []);
        fixture.Scene.Step(1 / 60.0);

        Assert.Equal(drag, string.Join('|', recorder.Events));
        Assert.Equal(clicks, fixture.Clicks);
    }

    [Fact]
    public void Frames_of_taps_and_drags_allocate_nothing_once_warmed_up()
    {
        var fixture = new ButtonFixture();
        var tracker = new MouseButtonTracker(reported: true);
        var tap = new[] { ButtonTransition.Press, ButtonTransition.Release };
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                tracker.Update(fixture.Scene.Events, new Vector2(0, i % 3), i % 2 == 0, i % 4 == 0, true, i % 5 == 0 ? tap : default);
                fixture.Scene.Step(1 / 60.0);
            }
        }

        Frames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(fixture.Clicks > 0);
    }

    private sealed class ButtonFixture
    {
        public ButtonFixture()
        {
            var obj = Scene.CreateObject("button");
            obj.AddComponent<Image>().Size = new Vector2(200, 100);
            Button = obj.AddComponent<Button>();
            Button.OnClick.Add(() => Clicks++);
        }

        public Scene Scene { get; } = new();

        public Button Button { get; }

        public int Clicks { get; private set; }

        /// <summary>Plays <paramref name="script"/> (see the class notes) with the pointer on the button, one scene frame per token.</summary>
        public void Play(MouseButtonTracker tracker, string script)
        {
            var reports = new List<ButtonTransition>();
            foreach (var frame in script.Split(' '))
            {
                reports.Clear();
                foreach (var c in frame)
                {
                    if (c == 'P') reports.Add(ButtonTransition.Press);
                    else if (c == 'R') reports.Add(ButtonTransition.Release);
                    else if (c is not ('v' or '_' or 'x' or '.')) throw new ArgumentException($"unknown script letter '{c}' in \"{script}\"", nameof(script));
                }
                var polledPressed = frame.Contains('v');
                var polledDown = polledPressed || frame.Contains('_');
                tracker.Update(Scene.Events, Vector2.Zero, polledDown, polledPressed, !frame.Contains('x'), reports.ToArray());
                Scene.Step(1 / 60.0);
            }
        }
    }

    private sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnBeginDrag(PointerEventData data) => Events.Add($"begin {data.Position.Y}");

        public void OnDrag(PointerEventData data) => Events.Add($"drag {data.Position.Y}");

        public void OnEndDrag(PointerEventData data) => Events.Add($"end {data.Position.Y}");
    }
}
