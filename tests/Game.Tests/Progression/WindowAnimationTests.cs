/*
 * Opens and closes windows in a complete GameWorld and checks their place, sounds and lock at
 * chosen moments of the animation. GameManager.timePaused is the lock the windows share: opening
 * takes it, a window that finds it taken stays shut, and it is released only when the closing
 * window has left the screen. UIAnimation's own semaphore is separate and guards the shake and pop
 * effects of a single object. As the animations follow the world's clock, each Advance picks the
 * phase to be checked.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Game.Rewards;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Progression;

/// <summary>How the pop-up windows come and go, shown on the rank window and Tuvika's window of the full scene.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class WindowAnimationTests : IDisposable
{
    private readonly GameWorld _world = new();

    public WindowAnimationTests() => _world.Host.Step(); // start-up

    public void Dispose() => _world.Dispose();

    private SceneObject Root(string name) => _world.Scene.Roots.Single(r => r.Name == name);
    private SceneObject RankCanvas => Root("RankCanvas");
    private SceneObject RankFrame => RankCanvas.FindChild("RankFrame")!;
    private UIAnimation RankAnimation => RankCanvas.GetComponent<UIAnimation>()!;
    private IReadOnlyList<string> Played => _world.Audio.Played;

    /// <summary>
    /// Compares position within 0.01 and scale to three decimals, as an animation's end value may
    /// carry rounding errors. The scale's Z is not compared.
    /// </summary>
    private static void AssertAt(SceneObject window, Vector3 position, float scale)
    {
        Assert.True(Vector3.Distance(position, window.LocalPosition) < 0.01f, $"at {window.LocalPosition}, expected {position}");
        Assert.Equal(scale, window.LocalScale.X, 3);
        Assert.Equal(scale, window.LocalScale.Y, 3);
    }

    [Fact]
    public void The_sign_opens_the_rank_window_from_above_it_bounces_to_rest_and_the_lock_goes_when_it_has_left()
    {
        _world.Host.Tap(_world.Manager.currentFruitImage!.Parent!);
        Assert.True(RankCanvas.ActiveSelf);
        Assert.True(_world.Manager.timePaused);
        Assert.Contains("UIdown", Played);

        _world.Host.Advance(0.2);
        // Excludes the rest position 0, so the window must really be under way halfway through its
        // 0.4 s flight.
        Assert.InRange(RankFrame.LocalPosition.Y, 1f, 2999f); // on its way down
        _world.Host.Advance(0.6); // the 0.4 s flight and the 0.3 s bounce
        AssertAt(RankFrame, Vector3.Zero, 1f);

        _world.Host.Tap(RankFrame.Find("Window/Close")!);
        Assert.Contains("UIUp", Played);
        // Splits the way out in two: at 0.3 s the window is still visible and holds the lock, and
        // by 0.5 s both are gone.
        _world.Host.Advance(0.3);
        Assert.True(_world.Manager.timePaused); // still leaving
        Assert.True(RankCanvas.ActiveSelf);
        _world.Host.Advance(0.2);
        Assert.False(RankCanvas.ActiveSelf);
        Assert.False(_world.Manager.timePaused);
        // The frame is left at its closed place and size, ready for the next opening to start from
        // there.
        AssertAt(RankFrame, UIAnimation.ClosedPosition, UIAnimation.ClosedScale);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_window_does_not_open_while_another_holds_the_lock_and_says_nothing()
    {
        // Takes the lock with no window open, standing in for another window that holds it.
        _world.Manager.timePaused = true;
        var sounds = Played.Count;

        RankAnimation.Open();
        // Tuvika's window has its own way of opening, so it is checked for the same rule as
        // UIAnimation.Open.
        _world.Manager.Tuvika!.GetComponent<TuvikaUI>()!.OpenTuvika();
        _world.Host.Advance(1);

        Assert.False(RankCanvas.ActiveSelf);
        Assert.False(Root("TuvikaCanvas").ActiveSelf);
        Assert.Equal(sounds, Played.Count);
    }

    [Fact]
    public void No_window_closes_while_the_wheel_turns()
    {
        var wheel = _world.Scene.CreateObject("Wheel").AddComponent<SpinWheel>();
        // Closing asks the manager's wheel whether it is spinning, so a bare wheel without any
        // window of its own is enough.
        _world.Manager.spin = wheel;
        RankAnimation.Open();
        _world.Host.Advance(1);

        wheel.spinning = true;
        RankAnimation.Close();
        _world.Host.Advance(1);
        // A refused close changes nothing: the window stays, the lock stays taken, and the closing
        // sound is not played.
        Assert.True(RankCanvas.ActiveSelf);
        Assert.True(_world.Manager.timePaused);
        Assert.DoesNotContain("UIUp", Played);

        wheel.spinning = false;
        RankAnimation.Close();
        _world.Host.Advance(0.5);
        Assert.False(RankCanvas.ActiveSelf);
        Assert.False(_world.Manager.timePaused);
    }

    [Fact]
    public void A_close_during_the_flight_in_takes_over_and_leaves_the_window_closed()
    {
        RankAnimation.Open();
        // Halfway through the 0.4 s flight, so the closing animation has to start from a window
        // still in motion.
        _world.Host.Advance(0.2);
        RankAnimation.Close();
        _world.Host.Advance(1.5); // long enough for an abandoned flight or bounce to pull it back, had it gone on

        Assert.False(RankCanvas.ActiveSelf);
        Assert.False(_world.Manager.timePaused);
        AssertAt(RankFrame, UIAnimation.ClosedPosition, UIAnimation.ClosedScale);
    }

    [Fact]
    public void An_attention_shake_ignores_a_second_call_while_it_runs_and_ends_where_it_began()
    {
        var target = _world.Scene.CreateObject("Attention");
        // Away from the origin, so that returning to the start can be told from being reset to
        // zero.
        target.LocalPosition = new Vector3(10, 20, 0);
        var animation = target.AddComponent<UIAnimation>();

        animation.TweenBounce();
        // False means an effect is running on this object, which is why the second call below is
        // ignored.
        Assert.False(animation.semaphore);
        _world.Host.Advance(1);
        animation.TweenBounce(); // ignored: a second shake would still be running at 2.05 s
        _world.Host.Advance(1.05);

        Assert.True(animation.semaphore);
        Assert.Equal(new Vector3(10, 20, 0), target.LocalPosition);

        // Uses the same semaphore as the shake, so it can start only now that the shake has given
        // it back.
        animation.TweenPop();
        _world.Host.Advance(0.8);
        Assert.True(animation.semaphore);
        // An exact comparison: the pop must end on scale one itself, not merely near it.
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void Tuvika_steps_into_her_window_enlarged_and_is_back_in_the_shop_at_once_when_it_closes()
    {
        var tuvika = _world.Manager.Tuvika!;
        var ui = tuvika.GetComponent<TuvikaUI>()!;
        // Noted while she still stands in the shop, as the window moves and enlarges her.
        var shopPosition = tuvika.LocalPosition;

        // Tuvika on the floor opens the shop on her STYLE tab, where tapping her opens her window.
        _world.Host.Tap(_world.Scene.Find("Floor/FloorTuvika")!);
        // Gives the shop a frame to show its tab, since she must be active in the scene before she
        // can be tapped.
        _world.Host.Step();
        Assert.True(tuvika.ActiveInHierarchy);
        _world.Host.Tap(tuvika);
        Assert.True(Root("TuvikaCanvas").ActiveSelf);
        Assert.True(_world.Manager.timePaused);
        _world.Host.Advance(1.5); // flight, bounce and the step in
        Assert.True(ui.InWindow);
        Assert.Equal(TuvikaUI.WindowScale.X, tuvika.LocalScale.X, 2);

        ui.CloseTuvika();
        // She is back in her old place within the call itself, while the window still needs up to
        // half a second to leave and release the lock.
        Assert.False(ui.InWindow);
        Assert.Equal(shopPosition, tuvika.LocalPosition);
        _world.Host.Advance(0.5);
        Assert.False(Root("TuvikaCanvas").ActiveSelf);
        Assert.False(_world.Manager.timePaused);
        Assert.Empty(_world.Errors);
    }
}
