using System.Numerics;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Scenes;

[Collection(GameManagerCollection.Name)]
public sealed class OutfitSourceTests
{
    [Fact]
    public void The_scene_offers_where_each_outfit_sits_over_tuvika_as_the_manager_holds_it()
    {
        using var world = new GameWorld();
        var source = world.Scene.Services.Get<IOutfitSource>();
        Assert.NotNull(source);
        var places = source.Places;
        Assert.Equal(world.Manager.clothes.Length, places.Count);
        // The straw hat of the new game: above her head.
        Assert.Equal(new OutfitPlace(new Vector2(0, 190), new Vector2(280, 130)), places[1]);

        // Read when asked: the manager's values of that moment, not a copy taken while the scene was built.
        world.Manager.clothes[1].pos.y = 200;
        Assert.Equal(200, source.Places[1].Centre.Y);
    }
}
