/*
 * Runs a MovingBox component frame by frame in a headless scene and checks how it walks, what it
 * spends and how a pass ends. The constructor builds the walker for each test: its image, start
 * point, two sprites and a hidden tomato. A test then adds waypoints, sets the draw and the
 * energy, steps the host and reads the results off the scene objects. Energy and the random source
 * are static, so they are shared with whatever else runs in the process, and energy is zeroed
 * before and after each test.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Floor;

[Collection(GameManagerCollection.Name)]
public sealed class WalkerTests : IDisposable
{
    private readonly Scene _scene = new();
    private readonly HeadlessHost _host;
    private readonly MovingBox _walker;
    /// <summary>
    /// Two separate instances, because the tests use Assert.Same to tell which sprite the image
    /// shows.
    /// </summary>
    private readonly Sprite _box = new("box", 100, 100);
    private readonly Sprite _bonus = new("boxBonus", 100, 100);

    public WalkerTests()
    {
        MoneyButtonListener.energy = 0;
        // A frame lasts 0.25 s, so at 0.1 units a second the walker covers 0.025 units a frame.
        _host = new HeadlessHost(_scene, frameSeconds: 0.25);
        var obj = _scene.CreateObject("walker");
        obj.AddComponent<Image>().Sprite = _box;
        _walker = obj.AddComponent<MovingBox>();
        _walker.thisBox = obj;
        _walker.startPos = Point("start", Vector3.Zero);
        _walker.boxSprite = _box;
        _walker.bonusSprite = _bonus;
        var tomato = _scene.CreateObject("tomato");
        // Hidden from the start, so a visible tomato can only have come from the end of a pass.
        tomato.SetActive(false);
        _walker.thisTomato = tomato;
    }

    public void Dispose() => MoneyButtonListener.energy = 0;

    private SceneObject Point(string name, Vector3 at)
    {
        var p = _scene.CreateObject(name);
        p.LocalPosition = at;
        return p;
    }

    [Fact]
    public void It_walks_at_a_tenth_of_a_unit_a_second_while_energy_lasts_and_starts_again_after_the_last_waypoint()
    {
        _walker.wayPointList.Add(Point("a", new Vector3(0.04f, 0, 0)));
        MovingBox._random = new FixedDraw(31); // no tomato
        MoneyButtonListener.energy = 0.5f;
        _host.Step(3);
        Assert.Equal(Vector3.Zero, _walker.Owner.LocalPosition); // below 1 energy nothing moves

        MoneyButtonListener.energy = 10;
        _host.Step(); // start-up and a first step of 0.1 × 0.25 s
        Assert.Equal(0.025f, _walker.Owner.LocalPosition.X, 6);
        Assert.Equal(9, MoneyButtonListener.energy);
        // 0.015 units are left of the 0.04 and a frame covers 0.025, so the walker arrives and is
        // put back at its start point within the same frame.
        _host.Step(); // reaches the waypoint without overshooting it; it is the last, so the pass ends
        Assert.Equal(Vector3.Zero, _walker.Owner.LocalPosition);
        Assert.Equal(0, _walker.currentWayPoint);
        Assert.Same(_box, _walker.Owner.GetComponent<Image>()!.Sprite);
        Assert.False(_walker.thisTomato!.ActiveSelf);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void The_end_of_a_pass_pops_the_tomato_on_a_draw_of_30_or_less(int draw, bool pops)
    {
        // The waypoint lies on the start point, so the first frame already reaches it and ends the
        // pass.
        _walker.wayPointList.Add(Point("a", Vector3.Zero));
        MovingBox._random = new FixedDraw(draw);
        MoneyButtonListener.energy = 10;
        _host.Step();

        Assert.Equal(pops, _walker.thisTomato!.ActiveSelf);
        Assert.Same(pops ? _bonus : _box, _walker.Owner.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void With_no_waypoints_it_never_moves_but_still_spends_1_energy_a_frame()
    {
        // Five frames bring 5.5 down to 0.5; the other five find less than 1 energy and spend
        // nothing.
        MoneyButtonListener.energy = 5.5f;
        _host.Step(10);
        Assert.Equal(Vector3.Zero, _walker.Owner.LocalPosition);
        Assert.Equal(0.5f, MoneyButtonListener.energy);
    }
}
