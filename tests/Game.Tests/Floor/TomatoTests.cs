/*
 * Follows the tomato of box 1 from its pop to its return, whether it is left alone, collected on
 * the ground or caught in the air. Each test pops it by ending box 1's pass directly, advances the
 * clock to just before or after a deadline, and reads the tomato, the stored count and the count's
 * label. The boxes have no energy here, so no pass ends by itself and the pops are those the tests
 * ask for.
 */
using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Floor;

[Collection(GameManagerCollection.Name)]
public sealed class TomatoTests : IDisposable
{
    private readonly FloorWorld _floor = new();

    public TomatoTests()
    {
        _floor.Host.Step(); // start-up
        // A draw of 0 is at or below even a chance of 0, so the result does not hang on the spawn
        // chance.
        MovingBox1._random = new FixedDraw(0); // every pass pops
    }

    public void Dispose() => _floor.Dispose();

    private Tomato Tomato => _floor.Tomato1;
    private float Alpha => Tomato.Owner.GetComponent<Image>()!.Color.A;
    private string? Count => _floor.Manager.tomatoText!.Text;

    /// <summary>
    /// Pops only while the tomato is available; with it still out, the pass ends with the plain box
    /// picture.
    /// </summary>
    private void Pop() => _floor.Box1.OnComplete();

    [Fact]
    public void An_uncollected_tomato_stays_2_seconds_blinks_for_its_active_time_and_goes_back_without_reward()
    {
        _floor.Manager.spaceManager.tomatoActiveTime = 4;
        _floor.Manager.money.tomatoes = 7;
        Pop();

        // The deadline is 2 s of rest plus 4 s of active time. The steps add up to 1.99, 2.50,
        // 5.99 and 6.01 s, so the last two stand on either side of it.
        _floor.Host.Advance(1.99);
        Assert.Equal(1f, Alpha);
        _floor.Host.Advance(0.51); // half-way down the first fade-out
        Assert.InRange(Alpha, 0.05f, 0.95f);
        _floor.Host.Advance(3.49); // 5.99 s out: still there
        Assert.True(Tomato.Owner.ActiveSelf);

        _floor.Host.Advance(0.02);
        Assert.False(Tomato.Owner.ActiveSelf);
        Assert.True(Tomato.isAvailable);
        Assert.Equal(1f, Alpha); // the blink ends where it began
        Assert.Equal(new Vector3(-500, -600, 0), Tomato.Owner.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 0), Tomato.Owner.LocalScale);
        Assert.False(Tomato.Owner.GetChild(0).ActiveSelf);
        // The count was set to 7 beforehand, so a reward given by mistake would show as a change.
        Assert.Equal(7, _floor.Manager.money.tomatoes);
        Assert.Equal("7", Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)] // a tomato boost
    public void Collecting_in_the_first_2_seconds_counts_at_once_and_shows_the_count_when_the_flight_lands(int bonusTomato)
    {
        _floor.Manager.money.bonusTomato = bonusTomato;
        Pop();
        _floor.Host.Advance(1.2); // landed, not yet blinking
        var before = Count;

        // The tap goes to the HitArea child, the part of the tomato that takes the pointer.
        _floor.Host.Tap(Tomato.Owner.FindChild("HitArea")!);
        Assert.Equal(bonusTomato, _floor.Manager.money.tomatoes);
        Assert.Contains("tomatoPick", ((AudioRecorder)_floor.Scene.Audio).Played);
        Assert.Equal(before, Count); // the label waits for the flight
        Assert.False(Tomato.Owner.GetChild(0).ActiveSelf);

        _floor.Host.Advance(0.5);
        Assert.False(Tomato.Owner.ActiveSelf);
        Assert.Equal(bonusTomato.ToString(), Count);
        Assert.Equal(1f, Alpha);

        // The stopped fade never ends the next pop early.
        Pop();
        // Stays short of this pop's own deadline, yet runs past the time at which a fade left over
        // from the first pop could end it.
        _floor.Host.Advance(5.5);
        Assert.True(Tomato.Owner.ActiveSelf);
    }

    [Fact]
    public void A_tomato_caught_in_mid_air_counts_once_and_goes_back_to_its_resting_place()
    {
        Pop();
        _floor.Host.Advance(0.3); // still rising
        Tomato.CollectTomato();
        // The first call already counted the tomato, so this one must add nothing although the
        // object is still active.
        Tomato.CollectTomato(); // a second tap on the flying tomato
        _floor.Host.Advance(1.5);

        Assert.Equal(1, _floor.Manager.money.tomatoes);
        Assert.False(Tomato.Owner.ActiveSelf);
        Assert.Equal(new Vector3(-500, -600, 0), Tomato.Owner.LocalPosition);
        Assert.False(Tomato.Owner.GetChild(0).ActiveSelf, "the shadow stays hidden for the next pop");
    }

    [Theory]
    [InlineData(-1f)]
    // The never-fade upgrade followed by the +0.1 s upgrade.
    [InlineData(-0.9f)]
    public void With_a_negative_active_time_the_tomato_never_fades_and_its_box_pops_no_other(float activeTime)
    {
        // Any value below 0 means no fading, not just -1: adding 0.1 to -1 gives -0.9, which must
        // behave the same.
        _floor.Manager.spaceManager.tomatoActiveTime = activeTime;
        Pop();
        _floor.Host.Advance(60);
        Assert.True(Tomato.Owner.ActiveSelf);
        Assert.Equal(1f, Alpha);

        // The tomato is still out after 60 s, so this pass must pop nothing; only collecting it
        // makes it available again.
        Pop();
        Assert.Same(_floor.Box1.boxSprite, _floor.Box1.Owner.GetComponent<Image>()!.Sprite);
        Tomato.CollectTomato();
        _floor.Host.Advance(0.6);
        Assert.True(Tomato.isAvailable);
        Assert.Empty(_floor.World.Errors);
    }

    [Fact]
    public void An_active_time_of_0_shows_the_tomato_for_2_seconds_then_it_goes_at_once()
    {
        _floor.Manager.spaceManager.tomatoActiveTime = 0;
        Pop();
        _floor.Host.Advance(1.99);
        Assert.True(Tomato.Owner.ActiveSelf);
        // Takes the time from 1.99 to 2.01 s, across the end of the rest with no blinking after
        // it.
        _floor.Host.Advance(0.02);
        Assert.False(Tomato.Owner.ActiveSelf);
    }
}
