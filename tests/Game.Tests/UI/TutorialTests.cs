using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.Scenes;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>The first run's tutorial in the full scene: its place, its 14 s timeline, its pointers' aims, and that it never gets in the way.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly GameWorld _world = new();
    private int _frames;

    public void Dispose() => _world.Dispose();

    /// <summary>Steps to <paramref name="seconds"/> after the tutorial was made: it is made in the first frame's start-up and moves in that frame already.</summary>
    private void StepTo(double seconds)
    {
        var target = (int)Math.Round(seconds * FramesPerSecond);
        _world.Host.Step(target - _frames);
        _frames = target;
    }

    /// <summary>
    /// Steps until the pointers show and returns that frame's time. Each step starts on the frame after
    /// the one before completes, and a step of whole seconds can take one frame more than its length
    /// (sixtieths of a second add up a hair short), so the pointers come up to two frames after 10 s.
    /// </summary>
    private double StepUntilThePointersShow(Tutorial tutorial)
    {
        StepTo(10 - 1.0 / FramesPerSecond);
        Assert.False(tutorial.tutorialPointer[0]!.ActiveSelf, "the pointers wait for the pop-up to go");
        while (!tutorial.tutorialPointer[0]!.ActiveSelf)
        {
            _world.Host.Step();
            _frames++;
        }
        var shown = _frames / (double)FramesPerSecond;
        Assert.InRange(shown, 10, 10 + 2.5 / FramesPerSecond);
        return shown;
    }

    private static Tutorial? FindTutorial(Scene scene) =>
        scene.FindWithTag(GameManager.BackgroundTag)?.GetComponentInChildren<Tutorial>();

    private Tutorial Tutorial => FindTutorial(_world.Scene) ?? throw new InvalidOperationException("No tutorial in the scene.");

    private SceneObject Floor(string name) => Find(_world.Scene.Roots.Single(r => r.Name == "Floor"), name)
        ?? throw new InvalidOperationException($"The floor has no '{name}'.");

    private static SceneObject? Find(SceneObject obj, string name)
    {
        if (obj.Name == name) return obj;
        foreach (var child in obj.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    private static MoneyButtonListener Listener(Scene scene) =>
        scene.Roots.Select(r => r.GetComponentInChildren<MoneyButtonListener>()).First(l => l != null)!;

    private static IEnumerable<UIElement> Elements(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is UIElement e) yield return e;
        foreach (var child in obj.Children)
            foreach (var e in Elements(child))
                yield return e;
    }

    /// <summary>How far each pointer is from its start towards its target: 0 at the start, 1 at the target.</summary>
    private static float Stroke(Tutorial tutorial, int i, Vector3 start)
    {
        var target = Tutorial.PointerTargets[i];
        return Vector3.Distance(start, tutorial.tutorialPointer[i]!.LocalPosition) / Vector3.Distance(start, target);
    }

    [Fact]
    public void A_first_run_places_the_tutorial_under_the_background_drawn_over_the_floor()
    {
        _world.Host.Step();

        var tutorial = Tutorial;
        var root = tutorial.Owner;
        Assert.Same(_world.Scene.FindWithTag(GameManager.BackgroundTag), root.Parent);
        // The start-up's placement comes after the tutorial set its own position on becoming active.
        Assert.Equal(new Vector3(0, 830, 0), root.LocalPosition);
        Assert.Equal(new Vector2(0, 830), root.WorldPosition);
        Assert.True(tutorial.pressMoneyButtonPopUp!.ActiveSelf);
        Assert.Equal(4, tutorial.tutorialPointer.Length);
        Assert.All(tutorial.tutorialPointer, p => Assert.False(p!.ActiveSelf));
        Assert.Equal(TutorialBuilder.PopUpMessage, tutorial.PopUpText!.GetComponent<Label>()!.Text);

        // Although it hangs under the background, the first thing on the floor, it draws over the money button.
        StepTo(6);
        var drawList = new DrawList();
        drawList.Build(_world.Scene);
        int IndexOf(SceneObject obj)
        {
            for (var i = 0; i < drawList.Count; i++)
                if (drawList[i].Source is Component c && c.Owner == obj) return i;
            return -1;
        }
        var bubble = tutorial.pressMoneyButtonPopUp.FindChild("Bubble")!;
        Assert.True(IndexOf(bubble) > IndexOf(Floor("MoneyButton")), "the bubble draws over the money button");
        Assert.True(IndexOf(bubble) > IndexOf(Floor("Conveyor")), "the bubble draws over the belt");
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_pop_up_grows_stays_and_shrinks_then_the_pointers_bounce_four_times()
    {
        // The default ease of a single tween (out-quad): halfway through, it has covered three quarters.
        (double Seconds, float Scale)[] popUpTimeline =
        [
            (1.0, 0), (1.95, 0), (3.0, 0.75f), (4.0, 1), (6.0, 1), (7.95, 1), (9.0, 0.25f), (9.5, 0.0625f), (9.95, 0),
        ];
        // Seconds after the pointers show, and how far along its stroke each pointer is: 0.5 s out, 0.5 s back, four times.
        (double Seconds, float Stroke)[] pointerTimeline =
        [
            (0, 0), (0.25, 0.5f), (0.5, 1), (1.0, 0), (2.75, 0.5f), (3.5, 1), (3.95, 0.1f),
        ];
        _world.Host.Step();
        _frames = 1;
        var tutorial = Tutorial;
        var popUp = tutorial.pressMoneyButtonPopUp!;
        var starts = tutorial.tutorialPointer.Select(p => p!.LocalPosition).ToArray();
        foreach (var (seconds, scale) in popUpTimeline)
        {
            StepTo(seconds);
            // A step may start a frame late (see StepUntilThePointersShow): 0.01 of the shrink's scale at most.
            Assert.True(Math.Abs(scale - popUp.LocalScale.X) < 0.015f, $"{seconds} s: pop-up at {popUp.LocalScale.X}, expected {scale}");
            Assert.Equal(popUp.LocalScale.X, popUp.LocalScale.Y);
            Assert.All(tutorial.tutorialPointer, p => Assert.False(p!.ActiveSelf, $"{seconds} s: {p.Name} hidden"));
            Assert.Equal(starts, tutorial.tutorialPointer.Select(p => p!.LocalPosition));
        }

        var shown = StepUntilThePointersShow(tutorial);
        foreach (var (seconds, stroke) in pointerTimeline)
        {
            StepTo(shown + seconds);
            Assert.Equal(0, popUp.LocalScale.X);
            for (var i = 0; i < 4; i++)
            {
                Assert.True(tutorial.tutorialPointer[i]!.ActiveSelf, $"{seconds} s on: pointer {i} shown");
                var at = Stroke(tutorial, i, starts[i]);
                Assert.True(Math.Abs(stroke - at) < 0.01f, $"{seconds} s on: pointer {i} at {at} of its stroke, expected {stroke}");
            }
        }
        Assert.Empty(_world.Errors);
    }

    /// <summary>Notes, when the tutorial goes, which pointers were still shown.</summary>
    private sealed class Witness : Component
    {
        public Tutorial? tutorial;
        public bool[]? shownAtDestroy;
        public bool[]? captionsAtDestroy;

        protected override void OnDestroy()
        {
            shownAtDestroy = tutorial!.tutorialPointer.Select(p => p!.ActiveSelf).ToArray();
            captionsAtDestroy = tutorial.pointerCaptions.Select(c => c!.ActiveSelf).ToArray();
        }
    }

    [Fact]
    public void At_14_s_the_tutorial_is_gone_with_everything_under_it_after_pointers_0_to_2_were_hidden()
    {
        _world.Host.Step();
        _frames = 1;
        var tutorial = Tutorial;
        var witness = tutorial.Owner.AddComponent<Witness>();
        witness.tutorial = tutorial;
        var everything = new List<SceneObject>();
        void Collect(SceneObject o) { everything.Add(o); foreach (var c in o.Children) Collect(c); }
        Collect(tutorial.Owner);

        var shown = StepUntilThePointersShow(tutorial);
        StepTo(shown + 4 - 1.0 / FramesPerSecond);
        Assert.False(tutorial.Owner.IsDestroyed);
        Assert.All(tutorial.tutorialPointer, p => Assert.True(p!.ActiveSelf));

        // The four strokes end together; the pointers' completions run in order, the removal last.
        StepTo(shown + 4 + 1.0 / FramesPerSecond);
        Assert.InRange(_frames / (double)FramesPerSecond, 14, 14 + 3.5 / FramesPerSecond);
        Assert.All(everything, o => Assert.True(o.IsDestroyed, $"{o.Name} destroyed"));
        Assert.Equal(new[] { false, false, false, true }, witness.shownAtDestroy);
        Assert.Null(FindTutorial(_world.Scene));
        StepTo(16);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Each_pointer_shows_its_caption_for_its_step_only_still_and_readable()
    {
        _world.Host.Step();
        _frames = 1;
        var tutorial = Tutorial;
        var witness = tutorial.Owner.AddComponent<Witness>();
        witness.tutorial = tutorial;
        var captions = tutorial.pointerCaptions.Select(c => c!).ToArray();
        var labels = captions.Select(c => c.GetComponentInChildren<Label>()!).ToArray();
        Assert.Equal(["The belt packs fruit", "Tap tomatoes", "Buy more here", "Hold to earn"], labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.InRange(l.FontSize, 30, 60));
        var places = captions.Select(c => c.LocalPosition).ToArray();

        StepTo(5);
        Assert.All(captions, c => Assert.False(c.ActiveSelf, "hidden while the pop-up talks"));
        var shown = StepUntilThePointersShow(tutorial);
        Assert.All(captions, c => Assert.True(c.ActiveSelf, "shown with the pointers"));
        StepTo(shown + 1.25);
        Assert.All(captions, c => Assert.True(c.ActiveSelf));
        Assert.Equal(places, captions.Select(c => c.LocalPosition)); // the hands bounce, the words stay put

        StepTo(shown + 4 + 1.0 / FramesPerSecond);
        Assert.Equal(new[] { false, false, false, true }, witness.captionsAtDestroy);
        Assert.All(captions, c => Assert.True(c.IsDestroyed));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Holding_and_tapping_the_money_button_changes_nothing_in_the_timeline()
    {
        static List<string> Trace(Action<GameWorld, int>? play)
        {
            using var world = new GameWorld();
            var trace = new List<string>();
            world.Host.Step();
            var tutorial = FindTutorial(world.Scene)!;
            for (var frame = 2; frame <= 14 * FramesPerSecond + 6; frame++)
            {
                play?.Invoke(world, frame);
                world.Host.Step();
                var popUp = tutorial.pressMoneyButtonPopUp!;
                trace.Add(tutorial.Owner.IsDestroyed
                    ? "gone"
                    : $"{popUp.ActiveSelf} {popUp.LocalScale} " + string.Join(" ", tutorial.tutorialPointer.Select(p => $"{p!.ActiveSelf} {p.LocalPosition}")));
            }
            return trace;
        }

        var pressedFrames = 0;
        var untouched = Trace(null);
        var played = Trace((world, frame) =>
        {
            var button = Listener(world.Scene);
            // Held through the growing pop-up, tapped while it shrinks, held again through the pointers.
            if (frame is 60 or 9 * 60 or 10 * 60 + 15) world.Host.Press(button);
            if (frame is 5 * 60 or 9 * 60 + 2 or 13 * 60) world.Host.Release(button);
            if (button.isPressed) pressedFrames++;
        });

        Assert.True(pressedFrames > 60, "the button really was held");
        Assert.Equal("gone", untouched[^1]);
        Assert.Equal(untouched, played);
    }

    [Fact]
    public void A_returning_run_shows_no_tutorial()
    {
        using (var first = new GameWorld(_world.DataDirectory)) first.Host.Step();

        using var second = new GameWorld(_world.DataDirectory);
        second.Host.Step();

        Assert.Null(FindTutorial(second.Scene));
        Assert.DoesNotContain(second.Scene.Roots, r => r.GetComponentInChildren<Tutorial>() != null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_pointer_ends_its_strokes_with_the_fingertip_on_what_it_points_at(int pointer)
    {
        _world.Host.Step();
        _frames = 1;
        StepTo(StepUntilThePointersShow(Tutorial) + Tutorial.PointSeconds);

        var hand = Tutorial.tutorialPointer[pointer]!.FindChild("Hand")!;
        var image = hand.GetComponent<Image>()!;
        // The hand's pivot is its fingertip, so its position is where the finger touches.
        Assert.Equal(hand.WorldPosition, Vector2.Transform(image.LocalMin + image.Pivot * image.Size, hand.WorldMatrix));
        var thing = Floor(TutorialBuilder.Aims[pointer].Thing).GetComponent<Image>()!;
        Assert.True(Matrix3x2.Invert(thing.Owner.WorldMatrix, out var toThing));
        Assert.True(thing.ContainsLocal(Vector2.Transform(hand.WorldPosition, toThing)),
            $"pointer {pointer} touches {hand.WorldPosition}, outside {thing.Owner.Name}");
        Assert.True(Vector2.Distance(TutorialBuilder.Aims[pointer].Aim, hand.WorldPosition) < 1);
    }

    [Fact]
    public void Taps_go_through_the_tutorial_to_the_floor()
    {
        _world.Host.Step();
        _frames = 1;
        var tutorial = Tutorial;
        var events = _world.Scene.Events;

        // The grown bubble over the floor, then the hands on the money button and the shop: none of it catches the pointer.
        StepTo(6);
        var bubble = tutorial.pressMoneyButtonPopUp!.FindChild("Bubble")!.GetComponent<Image>()!;
        Assert.Null(events.HitTest(HeadlessHost.CentreOf(bubble))?.Owner.GetComponentInParent<Tutorial>());
        StepTo(StepUntilThePointersShow(tutorial) + Tutorial.PointSeconds);
        foreach (var element in Elements(tutorial.Owner))
            Assert.False(element.RaycastTarget, $"{element.Owner.Name} catches the pointer");

        var moneyAim = TutorialBuilder.Aims[3].Aim;
        Assert.Same(Floor("MoneyButton"), events.HitTest(moneyAim)!.Owner);
        _world.Host.PointerDownAt(moneyAim);
        _world.Host.Step();
        Assert.True(Listener(_world.Scene).isPressed, "the money button under the hand was pressed");
        _world.Host.PointerUpAt(moneyAim);
        _world.Host.Step();

        var shop = _world.Scene.Roots.Single(r => r.Name == "Shop").GetComponent<ShopWindow>()!;
        _world.Host.TapAt(TutorialBuilder.Aims[2].Aim);
        Assert.True(shop.IsOpen, "the shop button under the hand opened the shop");
        Assert.Empty(_world.Errors);
    }
}

