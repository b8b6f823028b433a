/*
 * Checks which element a point lands on. HitAt builds a new DrawList from the scene at each call
 * and asks it for the hit, so a test sees the scene as it stands and needs no host step. Where
 * elements overlap at the point, the answer shows which one counts as on top.
 */
using System.Numerics;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.Rendering;

public class HitTestTests
{
    private static UIElement? HitAt(World w, float x, float y)
    {
        var list = new DrawList();
        list.Build(w.Scene);
        return list.HitTest(new Vector2(x, y));
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_hit_before_one_later_in_the_hierarchy()
    {
        var w = new World();
        var front = w.Obj("front");
        front.AddComponent<Canvas>().SortingOrder = 5;
        var frontImage = w.Image("front image", front);
        var back = w.Obj("back");
        back.AddComponent<Canvas>().SortingOrder = 0;
        w.Image("back image", back);

        Assert.Same(frontImage, HitAt(w, 0, 0));
    }

    [Fact]
    public void A_later_sibling_is_on_top_and_an_element_that_ignores_the_pointer_lets_it_through()
    {
        var w = new World();
        var root = w.Obj("root");
        w.Image("first", root);
        var second = w.Image("second", root);
        var label = w.Obj("label", root).AddComponent<Label>();
        // The label is the last sibling and covers the point, yet the hit must go to the image
        // beneath it.
        label.Size = new Vector2(100, 100);

        Assert.Same(second, HitAt(w, 10, 10));

        // Now "second" lies above the label too, and the inactive "third" added after it must not
        // be found.
        second.Owner.SetAsLastSibling();
        w.Image("third", root).Owner.SetActive(false);
        Assert.Same(second, HitAt(w, 10, 10));
    }

    [Fact]
    public void The_part_of_an_element_clipped_away_by_a_mask_is_not_hit()
    {
        var w = new World();
        var below = w.Image("below", w.Obj("background"), w: 1000, h: 1000);
        var viewport = w.Obj("viewport");
        viewport.AddComponent<ClipMask>().Size = new Vector2(200, 200);
        var tall = w.Image("tall", viewport, w: 100, h: 600);

        // The mask shows y from -100 to 100. The tall image reaches 300, so a point at 200 is
        // inside the image but outside the mask.
        Assert.Same(tall, HitAt(w, 0, 90));
        Assert.Same(below, HitAt(w, 0, 200));
    }

    [Fact]
    public void Hits_follow_the_parents_position_rotation_and_scale()
    {
        var w = new World();
        var parent = w.Obj("parent", x: 300, y: 0);
        parent.LocalRotation = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 0);
        var image = w.Image("wide", parent, x: 50, w: 100, h: 20);

        // Local (50, 0) turned a quarter and doubled lands at (300, 100); the 100 x 20 rectangle stands upright, 200 tall.
        Assert.Same(image, HitAt(w, 300, 190));
        Assert.Same(image, HitAt(w, 315, 100));
        Assert.Null(HitAt(w, 330, 100));
        // This point would be hit if the parent's rotation were ignored: the rectangle would then
        // lie flat from x 300 to 500.
        Assert.Null(HitAt(w, 350, 0));
    }
}
