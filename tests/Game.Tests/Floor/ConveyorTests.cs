/*
 * Runs the conveyor's boxes inside the full game scene, without a display, and checks three
 * things: the energy they spend, the chain in which one box releases the next, and the tomato draw
 * at the end of a pass. A test sets rates on the space manager, steps frames through the host, and
 * reads positions and flags back from the boxes. The energy pool and box 1's random source are
 * static, so these tests belong to a shared xUnit collection, whose classes do not run in parallel
 * with each other.
 */
using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Game.Floor;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Floor;

[Collection(GameManagerCollection.Name)]
public sealed class ConveyorTests : IDisposable
{
    private readonly FloorWorld _floor = new();

    public void Dispose() => _floor.Dispose();

    /// <summary>
    /// Read afresh on every use, so a test that wants to compare must keep an earlier value in a
    /// local.
    /// </summary>
    private Vector3 Box1At => _floor.Box1.Owner.LocalPosition;

    [Fact]
    public void Boxes_stop_where_they_are_when_energy_runs_short_and_one_frame_with_enough_resumes_them()
    {
        _floor.Manager.spaceManager.numBoxes = 2;
        MoneyButtonListener.energy = 1000;
        _floor.Host.Advance(5); // box 1 has passed the trigger and released box 2
        Assert.True(_floor.Box2.Owner.ActiveSelf);

        MoneyButtonListener.energy = 0.59f; // just short of one frame's 0.6
        _floor.Host.Step();
        // Both snapshots follow one frame that was already short of energy, so the 30 frames after
        // them must leave the positions exactly equal.
        var box1 = Box1At;
        var box2 = _floor.Box2.Owner.LocalPosition;
        _floor.Host.Step(30);
        Assert.True(_floor.Box1.tweenpaused);
        Assert.Equal(box1, Box1At);
        Assert.Equal(box2, _floor.Box2.Owner.LocalPosition);
        Assert.Equal(0.59f, MoneyButtonListener.energy); // nothing spent while short

        // Exactly one frame's cost is enough: the 0.6 is spent down to 0 and both boxes move
        // within that same frame.
        MoneyButtonListener.energy = 0.6f;
        _floor.Host.Step();
        Assert.False(_floor.Box1.tweenpaused);
        Assert.Equal(0, MoneyButtonListener.energy, 5);
        Assert.True(Box1At.X > box1.X, "box 1 moves on from where it stopped");
        Assert.True(_floor.Box2.Owner.LocalPosition.X > box2.X, "box 2 moves on too");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_consumption_rate_of_0_or_less_keeps_the_boxes_running_without_energy(float rate)
    {
        _floor.Manager.spaceManager.energyConsumptionRate = rate;
        _floor.Host.Step();
        var start = Box1At;
        _floor.Host.Step(60);

        Assert.False(_floor.Box1.tweenpaused);
        Assert.True(Box1At.X > start.X);
        // The 61 frames are the one before the snapshot plus the 60 after it: a rate of -0.5 adds
        // 0.5 * 61 = 30.5, and a rate of 0 leaves the pool at 0.
        Assert.Equal(-rate * 61, MoneyButtonListener.energy, 3); // a negative rate fills the pool
    }

    [Theory]
    [InlineData(2, -625, -1223)]
    [InlineData(3, -715, -1159)]
    [InlineData(4, -726, -1110)]
    public void Each_box_releases_the_next_as_far_as_the_number_of_boxes_allows(int numBoxes, float x, float y)
    {
        _floor.Manager.spaceManager.numBoxes = numBoxes;
        // The pool starts empty, so with a positive rate the boxes would stand still and release
        // nothing.
        _floor.Manager.spaceManager.energyConsumptionRate = 0;
        _floor.Host.Advance(40); // several passes: every release that can happen has happened

        Assert.Equal(new Vector3(x, y, 0), _floor.Box1.newTriggerObject!.LocalPosition);
        bool[] active = [_floor.Box1.Owner.ActiveSelf, _floor.Box2.Owner.ActiveSelf, _floor.Box3.Owner.ActiveSelf, _floor.Box4.Owner.ActiveSelf];
        // With 3 boxes the expected flags are true, true, true, false, so a box released beyond
        // the allowed number fails as surely as a missing one.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < numBoxes), active);
        // The boxes on the belt ride apart, never on top of one another.
        var xs = new[] { Box1At.X, _floor.Box2.Owner.LocalPosition.X, _floor.Box3.Owner.LocalPosition.X, _floor.Box4.Owner.LocalPosition.X }.Take(numBoxes).Order().ToArray();
        // The positions are sorted, so a gap of more than 375 between neighbours holds for every
        // pair.
        for (var i = 1; i < xs.Length; i++) Assert.True(xs[i] - xs[i - 1] > 375, $"boxes {xs[i - 1]} and {xs[i]} overlap");
    }

    [Fact]
    public void Restarting_the_chain_moves_the_trigger_and_lets_box_1_release_box_2_again()
    {
        _floor.Manager.spaceManager.energyConsumptionRate = 0;
        _floor.Host.Advance(5);
        Assert.False(_floor.Box1.firstTime);

        _floor.Manager.spaceManager.numBoxes = 4;
        // Box 2 is hidden by hand, so its return below can come only from a new release by box 1.
        _floor.Box2.Owner.SetActive(false);
        _floor.Box1.RestartTween();
        Assert.True(_floor.Box1.firstTime);
        Assert.Equal(new Vector3(-726, -1110, 0), _floor.Box1.newTriggerObject!.LocalPosition);
        _floor.Host.Advance(5);
        Assert.True(_floor.Box2.Owner.ActiveSelf);
        Assert.False(_floor.Box1.firstTime);
    }

    [Theory]
    [InlineData(0, 0, true)]     // a chance of 0 still pops on a draw of 0
    [InlineData(0, 1, false)]
    [InlineData(10, 10, true)]
    [InlineData(10, 11, false)]
    [InlineData(100, 100, true)] // the top of the range
    public void The_end_of_a_pass_draws_from_0_to_100_and_pops_at_or_below_the_chance(int chance, int draw, bool pops)
    {
        _floor.Host.Step();
        _floor.Manager.money.tomatoSpawnChance = chance;
        var random = new FixedDraw(draw);
        MovingBox1._random = random;
        var image = _floor.Box1.Owner.GetComponent<Engine.UI.Image>()!;

        // Ends the pass directly, so the result does not depend on the belt having energy to carry
        // the box there.
        _floor.Box1.OnComplete();

        // The upper bound is exclusive: 101 is what makes 100 the highest possible draw.
        Assert.Equal((0, 101), random.LastRange);
        var tomato = _floor.Tomato1;
        Assert.Equal(pops, tomato.Owner.ActiveSelf);
        Assert.Equal(!pops, tomato.isAvailable);
        Assert.Same(pops ? _floor.Box1.bonusSprite : _floor.Box1.boxSprite, image.Sprite);
        Assert.Equal(pops, ((AudioRecorder)_floor.Scene.Audio).Played.Contains("tomatoPop"));
    }

    [Fact]
    public void A_pass_that_ends_while_the_tomato_is_still_out_pops_nothing()
    {
        _floor.Host.Step();
        // A draw of 0 would pop on both passes, so only the tomato still being out can hold back
        // the second.
        MovingBox1._random = new FixedDraw(0);
        _floor.Box1.OnComplete();
        var tomato = _floor.Tomato1;
        _floor.Host.Advance(1.5); // landed
        var landed = tomato.Owner.LocalPosition;

        _floor.Box1.OnComplete();
        _floor.Host.Step(10);

        Assert.Equal(landed, tomato.Owner.LocalPosition);
        Assert.Same(_floor.Box1.boxSprite, _floor.Box1.Owner.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.True(landed.X is >= -1150 and <= -900 && landed.Y is >= -1400 and <= -1000, $"landed at {landed}");
        Assert.True(tomato.Owner.GetChild(0).ActiveSelf, "the shadow shows once the tomato has landed");
    }
}
