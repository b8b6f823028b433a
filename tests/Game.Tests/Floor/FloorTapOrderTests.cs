using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Floor;

/// <summary>
/// On the floor a tap goes to what the player sees where they tap, and what a tap sets off is drawn over
/// the floor's buttons: a tomato lying beside the delivery box, and the pet's heart rising to the FREE prompt.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class FloorTapOrderTests : IDisposable
{
    // A landing place (in the tomatoes' own frame, inside their landing range) whose tap margin covers the
    // centre of the dropped delivery box while the tomato's picture stops short of it.
    private static readonly Vector2 LandingBesideTheBox = new(-1140, -1380);

    private GameWorld _world = null!;
    private GameManager _m = null!;

    public void Dispose()
    {
        _world?.Dispose();
        MoneyButtonListener.energy = 0;
    }

    private void Start(GameWorld world)
    {
        _world = world;
        _m = world.Manager;
        world.Host.Step(); // start-up
        _m.makingMoney = false;
    }

    private SceneObject? DeliveryWindow => _world.Scene.Roots.FirstOrDefault(r => r.Name == "Delivery" && !r.IsDestroyed);

    public static TheoryData<string, bool> TapsBesideTheBox => new()
    {
        { "the box's centre, under the tomato's margin", false },
        { "the tomato's picture where it lies over the box", true },
        { "the tomato's centre", true },
        { "the tomato's margin over the bare floor", true },
    };

    [Theory]
    [MemberData(nameof(TapsBesideTheBox))]
    public void A_tap_beside_a_tomato_goes_to_the_delivery_box_unless_it_lands_on_the_tomato_picture(string where, bool picksTheTomato)
    {
        Start(new GameWorld());
        var host = _world.Host;
        var schedule = _world.Scene.Roots.First(r => r.Name == "TruckDelivery").GetComponent<TruckDelivery>()!;
        host.Advance(TruckDelivery.BaseWait + 1); // the box has dropped and landed
        var box = schedule.delivery!;
        Assert.True(box.ActiveSelf);

        var tomato = PopTomatoAt(LandingBesideTheBox);
        var boxCentre = HeadlessHost.CentreOf(box);
        var tomatoCentre = HeadlessHost.CentreOf(tomato.Owner);
        var picture = tomato.Owner.GetComponent<Image>()!;
        var margin = tomato.Owner.FindChild("HitArea")!.GetComponent<Image>()!;
        // The fixture's geometry: the margin reaches the box's centre, the picture does not, but it overlaps the box's edge.
        Assert.True(Covers(margin, boxCentre) && !Covers(picture, boxCentre), "the tomato's margin, not its picture, lies over the box's centre");
        var pictureOverBox = new Vector2(tomatoCentre.X - picture.Size.X * ProductionBuilder.Scale * 0.45f, boxCentre.Y);
        Assert.True(Covers(box.GetComponent<Image>()!, pictureOverBox) && Covers(picture, pictureOverBox));

        var point = where switch
        {
            "the box's centre, under the tomato's margin" => boxCentre,
            "the tomato's picture where it lies over the box" => pictureOverBox,
            "the tomato's centre" => tomatoCentre,
            _ => tomatoCentre + new Vector2(margin.Size.X * ProductionBuilder.Scale * 0.4f, 0),
        };
        host.TapAt(point);
        host.Step();

        Assert.Equal(picksTheTomato ? 1 : 0, _m.money.tomatoes);
        Assert.Equal(picksTheTomato, DeliveryWindow == null);
        Assert.Equal(picksTheTomato, box.ActiveSelf);
        Assert.Equal(!picksTheTomato, tomato.Owner.ActiveSelf && !tomato.IsFlying);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_pets_heart_rises_over_the_FREE_prompt_and_every_button_of_the_floor()
    {
        // A refused time server: the network counts as reachable, so the game's ad service runs.
        Start(new GameWorld(timeServer: "127.0.0.1:9", ads: new AdSettings { ReadyAfter = 5 }));
        var host = _world.Host;
        _world.Scene.App.InternetReachable = true;
        host.Advance(300); // a first run's first check finds a video ready
        host.Step();
        var prompt = _m.ads!.adsButton!;
        Assert.True(prompt.ActiveSelf, "the FREE prompt shows");

        var petObject = _world.Scene.Find("Floor/Pet")!;
        var heart = petObject.GetComponent<Pet>()!.heart!;
        host.Tap(petObject);
        host.Advance(0.9); // near the top of its rise
        Assert.True(heart.ActiveSelf);
        // The heart has risen onto the prompt: the prompt is what takes a tap at the heart's centre.
        var onHeart = _world.Scene.Events.HitTest(HeadlessHost.CentreOf(heart));
        Assert.Same(prompt, onHeart?.Owner);

        var list = new DrawList();
        list.Build(_world.Scene);
        var items = list.Items.ToArray();
        var heartAt = Array.FindIndex(items, i => i.Source.Owner == heart);
        Assert.True(heartAt >= 0, "the heart is drawn");
        var floor = _world.Scene.Find("Floor")!;
        var buttons = Enumerable.Range(0, items.Length)
            .Where(i => items[i].Source.Owner != heart && OnAButtonOf(items[i].Source.Owner, floor))
            .ToArray();
        Assert.Contains(buttons, i => IsWithin(items[i].Source.Owner, prompt));
        Assert.All(buttons, i => Assert.True(i < heartAt, $"'{items[i].Source.Owner.Name}' is drawn over the heart"));
        Assert.Empty(_world.Errors);
    }

    // Pops tomato 1 as box 1 does at the end of a pass, landing at the given place of its frame.
    private Tomato PopTomatoAt(Vector2 landing)
    {
        var box1 = _world.Scene.Roots.First(r => r.Name == "Floor").FindChild("Production")!.FindChild("Box1")!.GetComponent<MovingBox1>()!;
        var random = _world.Scene.Random;
        _world.Scene.Random = new LandAt(landing);
        MovingBox1._random = new FixedDraw(0); // this pass pops
        box1.OnComplete();
        _world.Scene.Random = random;
        _world.Host.Advance(1.1); // landed, not yet blinking
        var tomato = box1.thisTomato!.GetComponent<Tomato>()!;
        Assert.True(tomato.Owner.ActiveSelf);
        return tomato;
    }

    private static bool Covers(UIElement element, Vector2 canvasPoint)
    {
        Assert.True(Matrix3x2.Invert(element.Owner.WorldMatrix, out var inverse));
        return element.ContainsLocal(Vector2.Transform(canvasPoint, inverse));
    }

    private static bool OnAButtonOf(SceneObject obj, SceneObject floor)
    {
        var onButton = false;
        for (var o = obj; o != null; o = o.Parent)
        {
            onButton |= o.GetComponent<Button>() != null;
            if (o == floor) return onButton;
        }
        return false;
    }

    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    // Landing draws at a chosen place: x and y are drawn from their own ranges.
    private sealed class LandAt(Vector2 frame) : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Range(float min, float max) => min == TomatoPop.LandMinX ? frame.X : frame.Y;

        public float Value => 0.5f;
    }
}
