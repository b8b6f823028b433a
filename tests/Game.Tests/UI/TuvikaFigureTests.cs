/*
 * Compares each TuvikaMirror in the scene with the shop's own Tuvika, and checks what is drawn
 * over her. The constructor runs the start-up frame and then shows the reward window and the clip,
 * so that their figures are active like the one on the floor. Tests buy the hat through the shop,
 * step the host so the figures can follow, and build a DrawList, in which a later item is painted
 * over an earlier one. Figures finds the mirrors by walking the whole tree, and Covers tests
 * whether an element lies over a canvas point.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>
/// One Tuvika: the floor, the welcome-back window and the sponsor clip draw the same composed picture as the
/// shop (her picture, the outfit worn, her ponytail), the hat over the ponytail, and a counter over her waist there and in the shop.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class TuvikaFigureTests : IDisposable
{
    /// <summary>
    /// Used as an index into clothImages and, negated, as the argument to BuyClothes: -1 there goes
    /// with clothImages[1] here.
    /// </summary>
    private const int StrawHat = 1;
    private readonly GameWorld _world = new();
    private readonly GameManager _m;

    public TuvikaFigureTests()
    {
        // Must come first: the manager's windows and the clip used below are there only after the
        // start-up frame.
        _world.Host.Step(); // start-up
        _m = _world.Manager;
        // Both windows on screen, as when they show.
        _m.rewardWindow!.SetActive(true);
        Clip!.SetActive(true);
    }

    public void Dispose() => _world.Dispose();

    private SceneObject Clip => _world.Scene.Roots.First(r => r.Name == "AdService").GetComponent<LocalAdService>()!.clip!.screen!;

    private IEnumerable<TuvikaMirror> Figures()
    {
        var found = new List<TuvikaMirror>();
        void Walk(SceneObject o)
        {
            if (o.GetComponent<TuvikaMirror>() is { } mirror) found.Add(mirror);
            foreach (var child in o.Children) Walk(child);
        }
        foreach (var root in _world.Scene.Roots) Walk(root);
        return found;
    }

    /// <summary>
    /// An object counts as within itself, so a mirror sitting directly on the owner is found too.
    /// </summary>
    private static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    [Fact]
    public void The_floor_the_welcome_back_window_and_the_sponsor_clip_each_show_her_in_the_outfit_she_wears_with_her_ponytail()
    {
        _m.shop!.BuyClothes(-StrawHat);
        _world.Host.Step();

        var figures = Figures().ToArray();
        var owners = new[] { _world.Scene.Find("Floor/FloorTuvika"), _m.rewardWindow, Clip };
        // Exactly one figure for each of the three places; the loop below then checks every mirror
        // found, wherever it hangs.
        Assert.All(owners, owner => Assert.Single(figures, f => IsWithin(f.Owner, owner!)));
        var hat = _m.tuvikaClothes!.GetComponent<Image>()!;
        foreach (var figure in figures)
        {
            Assert.Same(_m.Tuvika!.GetComponent<Image>()!.Sprite, figure.picture!.Sprite);
            Assert.True(figure.front!.Owner.ActiveInHierarchy, $"{figure.Owner.Name}: the hat is worn");
            Assert.Same(_m.clothImages[StrawHat], figure.front.Sprite);
            // The shop's outfit layer is the reference: size and local position must both match,
            // or the hat would sit differently on her head.
            Assert.Equal((hat.Size, _m.tuvikaClothes.LocalPosition), (figure.front.Size, figure.front.Owner.LocalPosition));
            Assert.True(figure.tail!.ActiveInHierarchy && figure.tongue!.ActiveInHierarchy, $"{figure.Owner.Name}: her ponytail and tongue show");
        }

        // Drawn as in the shop (whose outfit layer has the higher drawing order): the hat over her ponytail and its tie.
        var list = new DrawList();
        list.Build(_world.Scene);
        var items = list.Items.ToArray();
        // Gives -1 for something not drawn. Asking for Tail >= 0 and Hat > Tail therefore also
        // proves that the hat is drawn.
        int At(SceneObject o) => Array.FindIndex(items, i => i.Source.Owner == o);
        var tails = figures.Select(f => (Name: f.Owner.Name, Tail: At(f.tail!), Hat: At(f.front!.Owner)));
        Assert.All(tails, t => Assert.True(t.Tail >= 0 && t.Hat > t.Tail, $"{t.Name}: the hat is drawn over the ponytail"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Everywhere_outside_her_window_a_counter_drawn_over_her_hides_where_her_picture_ends()
    {
        // The shop open on its STYLE tab, her outfit on: the counter is drawn over it too.
        var view = _world.Scene.Roots.First(r => r.GetComponent<ShopWindow>() != null).GetComponent<ShopWindow>()!;
        view.Open();
        view.ShowTab(ShopScreenBuilder.StyleTab);
        _m.shop!.BuyClothes(-StrawHat);
        _world.Host.Step(2);
        var list = new DrawList();
        list.Build(_world.Scene);
        var items = list.Items.ToArray();
        // The shop's own picture is no mirror, so it is added in front of the figures' pictures.
        var pictures = Figures().Select(f => f.picture!).Prepend(_m.Tuvika!.GetComponent<Image>()!).ToArray();
        Assert.All(pictures, p => Assert.True(p.Owner.ActiveInHierarchy, $"{p.Owner.Name} shows"));
        var clothes = Array.FindIndex(items, i => i.Source.Owner == _m.tuvikaClothes);
        // The index is checked first because Skip(-1) skips nothing, and a counter anywhere in the
        // list would then pass.
        Assert.True(clothes >= 0 && items.Skip(clothes).Any(i => i.Source.Owner.Name == "TuvikaCounter"), "the shop's counter is drawn over her outfit");
        foreach (var picture in pictures)
        {
            var at = Array.FindIndex(items, i => i.Source == picture);
            Assert.True(at >= 0, $"{picture.Owner.Name} is drawn");
            // The bottom corners and middle of her picture, a hair inside it.
            var min = picture.LocalMin;
            var max = picture.LocalMin + picture.Size;
            // Three points one unit above the bottom edge: on a picture 200 wide they lie 4, 100
            // and 196 from its left side.
            var bottom = new[] { 0.02f, 0.5f, 0.98f }.Select(t => Vector2.Transform(new Vector2(min.X + (max.X - min.X) * t, min.Y + 1), picture.Owner.WorldMatrix));
            foreach (var point in bottom)
            {
                // Looks only at items drawn after the picture: with at = 3 and 10 items, indices 4
                // to 9. A cover must be a practically opaque image, since a see-through one would
                // still show the edge.
                var cover = Enumerable.Range(at + 1, items.Length - at - 1).Any(i =>
                    items[i].Source is Image { Color.A: > 0.99f } image && image.Owner.Name.Contains("Counter", StringComparison.Ordinal) && Covers(image, point));
                Assert.True(cover, $"{picture.Owner.Parent!.Name}/{picture.Owner.Name}: her picture's bottom edge at {point} shows");
            }
        }
    }

    /// <summary>
    /// ContainsLocal works in the element's own space, so the point goes through the inverse of its
    /// world matrix. An element scaled to zero has no inverse and fails the test here.
    /// </summary>
    private static bool Covers(UIElement element, Vector2 canvasPoint)
    {
        Assert.True(Matrix3x2.Invert(element.Owner.WorldMatrix, out var inverse));
        return element.ContainsLocal(Vector2.Transform(canvasPoint, inverse));
    }
}
