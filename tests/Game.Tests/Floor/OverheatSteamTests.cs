/*
 * Overheats the money button, lets it go, and follows the steam frame by frame to find the most
 * opaque puff that touches the fruit's name. Puffs are treated as circles and the name as an
 * upright rectangle, both brought into the same space by their world matrices before they are
 * compared.
 */
using System.Numerics;
using FruitCo.Engine.Particles;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Floor;

/// <summary>The steam of an overheated money button stays under the "now packing" sign, so the fruit's name stays readable.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class OverheatSteamTests : IDisposable
{
    // A puff's picture fills about this share of its size from its centre; fainter than this alpha, dark text reads through it.
    private const float PuffRadius = 0.45f, Faint = 0.15f;

    private readonly GameWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        MoneyButtonListener.energy = 0;
    }

    [Fact]
    public void No_puff_that_reaches_the_fruits_name_is_more_than_faint()
    {
        var host = _world.Host;
        host.Step(); // start-up
        var button = _world.Scene.Find("Floor/MoneyButton")!;
        var listener = button.GetComponent<MoneyButtonListener>()!;
        var steam = button.FindChild("Steam")!.GetComponent<ParticleSystem>()!;
        var name = _world.Scene.Find("Floor/FruitSign/FruitName")!.GetComponent<Label>()!;
        var (nameMin, nameMax) = Bounds(name);

        // One step below the limit, so holding the button overheats it almost at once.
        listener.heat = MoneyButtonListener.HeatLimit - 1;
        host.Press(button);
        Assert.True(_world.StepUntil(() => listener.overHeated && steam.IsPlaying, 1), "the button overheats and steams");
        host.Release(button);

        var seen = 0;
        var worst = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            host.Step();
            var world = steam.Owner.WorldMatrix;
            foreach (var p in steam.Particles)
            {
                // Counts a puff again in each frame it lives; the total only guards against
                // passing because no steam was there to test.
                seen++;
                var centre = Vector2.Transform(p.Position, world);
                // M11 is the horizontal scale of the steam's matrix: a size of 100 at a scale of
                // 0.5 gives a radius of 100 * 0.45 * 0.5 = 22.5.
                var radius = p.Size * PuffRadius * world.M11;
                // Clamping the centre to the rectangle gives the rectangle's nearest point, which
                // is the centre itself when the puff lies inside.
                var nearest = Vector2.Clamp(centre, nameMin, nameMax);
                if (Vector2.Distance(nearest, centre) <= radius) worst = MathF.Max(worst, p.Color.A);
            }
        }
        Assert.True(seen > 100, "the steam puffs for the whole time");
        Assert.True(worst < Faint, $"a puff of alpha {worst:0.00} lies over the fruit's name");
        Assert.Empty(_world.Errors);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(UIElement element)
    {
        var world = element.Owner.WorldMatrix;
        var a = Vector2.Transform(element.LocalMin, world);
        var b = Vector2.Transform(element.LocalMin + element.Size, world);
        // Taking minimum and maximum again keeps the corners in order even if the matrix flips an
        // axis.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
