using FruitCo.Desktop.Options;
using FruitCo.Engine.Hosting;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Desktop.Tests;

/// <summary>The random draws of a run: new at every start of the program, the same again with --seed.</summary>
[Collection(DesktopCollection.Name)] // builds the game's scene, whose manager is process-wide
public class SeedTests
{
    private const int Spins = 8;

    [Fact]
    public void Two_starts_spin_the_wheel_differently_and_two_starts_with_one_seed_alike()
    {
        var first = SpinsOfAStart();
        var second = SpinsOfAStart();
        // Eight spins of a few likely outcomes each: two seeds from the system all alike about once in 10^9 runs.
        Assert.NotEqual(first, second);

        var seeded = SpinsOfAStart("--seed", "1234");
        Assert.Equal(seeded, SpinsOfAStart("--seed", "1234"));
        Assert.NotEqual(seeded, SpinsOfAStart("--seed", "1235"));
    }

    // Builds the scene as the program does for the command line `args`, pays eight golden-apple spins one
    // after the other, and reads for each the segment won and the angle the wheel stopped at.
    private static List<(int Segment, float Angle)> SpinsOfAStart(params string[] args)
    {
        var options = ArgumentParser.Parse(args).Options!;
        var dir = Directory.CreateTempSubdirectory("fruitco-seed-").FullName;
        GameManager.instance = null;
        var scene = GameBootstrap.CreateScene(Program.LaunchFor(options with { Offline = true }, dir));
        try
        {
            var host = new HeadlessHost(scene);
            host.Step(); // start-up
            var manager = GameManager.instance!;
            var wheel = manager.spin!;
            manager.money.Idunn_apple = Spins;
            var spins = new List<(int, float)>();
            for (var i = 0; i < Spins; i++)
            {
                wheel.Spin(1);
                Assert.True(wheel.spinning, "the spin was not paid");
                for (var frame = 0; wheel.spinning && frame < 60 * 20; frame++) host.Step();
                Assert.False(wheel.spinning, "the wheel did not stop");
                spins.Add((wheel.itemNumber, wheel.wheel!.LocalRotation.Z));
            }
            return spins;
        }
        finally
        {
            foreach (var root in scene.Roots.ToArray()) root.Destroy();
            Directory.Delete(dir, true);
        }
    }
}
