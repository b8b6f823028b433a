using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tests.Core;

public class SeedTests
{
    // The first draws of the scene's source and of two generators of its own, as a component would make them.
    private static int[] Draws(Scene scene)
    {
        var own = new[] { scene.NewRandom(), scene.NewRandom() };
        return [scene.Random.Range(0, 1000), scene.Random.Range(0, 1000), own[0].Range(0, 1000), own[0].Range(0, 1000), own[1].Range(0, 1000), own[1].Range(0, 1000)];
    }

    private static Scene Seeded(int seed)
    {
        var scene = new Scene();
        scene.UseSeed(seed);
        return scene;
    }

    [Fact]
    public void A_seed_repeats_every_draw_of_the_scene_and_of_its_own_generators_and_another_seed_changes_them()
    {
        var seeded = Draws(Seeded(7));
        Assert.Equal(seeded, Draws(Seeded(7)));
        var other = Draws(Seeded(8));
        // Each of the three streams follows the seed.
        Assert.NotEqual(seeded[..2], other[..2]);
        Assert.NotEqual(seeded[2..4], other[2..4]);
        Assert.NotEqual(seeded[4..], other[4..]);
        // Two generators of one scene draw apart from each other and from the scene's source.
        Assert.NotEqual(seeded[2..4], seeded[4..]);
        Assert.NotEqual(seeded[..2], seeded[2..4]);
    }

    [Fact]
    public void Without_a_seed_the_draws_are_those_of_the_default_seed_at_every_start()
    {
        Assert.Equal(Draws(new Scene()), Draws(new Scene()));
        Assert.Equal(new SeededRandom(SeededRandom.DefaultSeed).Range(0, 1000), new Scene().Random.Range(0, 1000));
    }
}
