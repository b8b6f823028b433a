/*
 * Checks which draw items LayerPlan takes from its composed layer and when that layer has to be
 * composed again. The tests work on a Floor, a small scene whose Frame method builds the draw
 * list, turns it into states and bounds and hands them to Plan. Frame returns whether the plan
 * recomposed, and Composed tells whether an item came from the layer in the latest frame. Staying
 * put is counted in frames, so most tests call Settle before they change anything.
 */
using System.Numerics;
using FruitCo.Desktop.Rendering;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;

namespace FruitCo.Desktop.Tests;

public class LayerPlanTests
{
    /// <summary>
    /// The default target size, half the 1080 by 1920 canvas each way; a test passes another size
    /// to Frame to force a recomposition.
    /// </summary>
    private static readonly (int, int) Window = (540, 960);

    // A floor under two panels, one of them under a picture that moves; the draw list in canvas units.
    private sealed class Floor
    {
        public readonly Scene Scene = new();
        public readonly DrawList List = new();
        public readonly LayerPlan Plan = new();
        public readonly Image Background;
        public readonly Image Panel;
        public readonly Image Mover;
        public readonly Image Badge;
        /// <summary>
        /// Kept between frames and only ever grown, so that a steady frame allocates nothing here
        /// and the allocation test measures the plan and the draw list.
        /// </summary>
        private DrawState[] _states = [];
        private RectF[] _bounds = [];

        /// <summary>
        /// The order matters, as later items are drawn over earlier ones. The background lies under
        /// the mover and can still join the layer; the badge is drawn after the mover but far from
        /// it, so it is not held back either.
        /// </summary>
        public Floor()
        {
            Background = Add("Background", 0, 0, 1080, 1920);
            Panel = Add("Panel", -300, 600, 300, 200);
            Mover = Add("Mover", -300, 0, 100, 100);
            Badge = Add("Badge", 300, -600, 200, 200);
        }

        public Image Add(string name, float x, float y, float w, float h)
        {
            var obj = Scene.CreateObject(name);
            obj.LocalPosition = new Vector3(x, y, 0);
            var image = obj.AddComponent<Image>();
            image.Size = new Vector2(w, h);
            image.Sprite = new Sprite("panel");
            return image;
        }

        /// <summary>Plans one frame; true when it recomposes.</summary>
        public bool Frame(long pictures = 0, (int, int)? size = null)
        {
            List.Build(Scene);
            var items = List.Items;
            if (_states.Length < items.Length)
            {
                _states = new DrawState[items.Length * 2];
                _bounds = new RectF[items.Length * 2];
            }
            for (var i = 0; i < items.Length; i++)
            {
                _states[i] = new DrawState(items[i]);
                // The null last argument is enough for the images and particle systems these tests
                // draw.
                _bounds[i] = ItemBounds.Of(items[i], items[i].World, null!);
            }
            // The buffers can be longer than the list, for instance after an item is hidden, so
            // only the entries filled this frame are passed.
            return Plan.Plan(_states.AsSpan(0, items.Length), _bounds.AsSpan(0, items.Length), pictures, size ?? Window);
        }

        /// <summary>Runs frames until everything that stays put has joined the layer; the mover moves every frame.</summary>
        public void Settle()
        {
            // The loop runs StableFrames + 1 times, one frame more than the threshold.
            for (var i = 0; i <= LayerPlan.StableFrames; i++)
            {
                Mover.Owner.LocalPosition += new Vector3(1, 0, 0);
                Frame();
            }
        }

        /// <summary>
        /// Plan.Composed runs parallel to List.Items, so the answer holds for the latest Frame
        /// only. A component with no draw item, such as a hidden one, gives false.
        /// </summary>
        public bool Composed(Component c)
        {
            var items = List.Items;
            for (var i = 0; i < items.Length; i++)
                if (items[i].Source == c) return Plan.Composed[i];
            return false;
        }
    }

    [Fact]
    public void Items_that_stay_put_join_the_layer_once_and_it_is_not_recomposed_while_nothing_changes()
    {
        var f = new Floor();
        var recomposed = 0;
        for (var i = 0; i < 200; i++)
        {
            f.Mover.Owner.LocalPosition += new Vector3(1, 0, 0);
            if (f.Frame()) recomposed++;
            // Nothing comes from the layer before it has stayed put for a while.
            if (i < LayerPlan.StableFrames - 1) Assert.False(f.Plan.UsesLayer);
        }
        // The background, panel and badge have all stayed put since the first frame, so they join
        // together and the layer is composed just once.
        Assert.Equal(1, recomposed);
        Assert.True(f.Composed(f.Background));
        Assert.True(f.Composed(f.Panel));
        Assert.True(f.Composed(f.Badge));
        Assert.False(f.Composed(f.Mover));
    }

    /// <summary>
    /// Each name needs a case in the switch below; without one nothing changes and the first
    /// assertion after the switch fails.
    /// </summary>
    public static TheoryData<string> Changes => ["move", "hide", "recolour", "resize", "picture", "fill", "pivot"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_composed_item_recomposes_the_layer_without_it_then_with_it_once_it_stays_put(string change)
    {
        var f = new Floor();
        f.Settle();
        Assert.True(f.Composed(f.Panel));
        // Not even the mover moves before this frame, so there is nothing to recompose.
        Assert.False(f.Frame());

        var panel = f.Panel;
        switch (change)
        {
            case "move": panel.Owner.LocalPosition += new Vector3(0, 1, 0); break;
            case "hide": panel.Owner.SetActive(false); break;
            case "recolour": panel.Color = new Color(1, 0.5f, 0.5f); break;
            case "resize": panel.Size += new Vector2(2, 0); break;
            case "picture": panel.Sprite = new Sprite("other"); break;
            case "fill": panel.FillMethod = FillMethod.Horizontal; break;
            case "pivot": panel.Pivot = Vector2.Zero; break;
        }
        // The changed panel leaves in the very frame of the change, while the background and badge
        // stay in the layer without waiting again.
        Assert.True(f.Frame());
        Assert.False(f.Composed(panel));
        Assert.True(f.Composed(f.Background));
        Assert.True(f.Composed(f.Badge));

        var again = 0;
        for (var i = 0; i < LayerPlan.StableFrames + 5; i++)
        {
            f.Mover.Owner.LocalPosition += new Vector3(1, 0, 0);
            if (f.Frame()) again++;
        }
        // A changed panel comes back with one recomposition. A hidden one has no draw item that
        // could join, so the layer is left alone.
        Assert.Equal(change == "hide" ? 0 : 1, again);
        Assert.Equal(change != "hide", f.Composed(panel));
    }

    [Fact]
    public void A_static_item_over_a_moving_one_it_touches_is_drawn_normally_and_joins_when_the_mover_leaves()
    {
        var f = new Floor();
        // The cover sits over the mover's path; the badge elsewhere stays in the layer.
        var cover = f.Add("Cover", -250, 0, 200, 200);
        f.Settle();
        Assert.False(f.Composed(cover));
        Assert.True(f.Composed(f.Badge));

        f.Mover.Owner.LocalPosition = new Vector3(-300, -900, 0);
        // Settle would push the mover along, so plain frames are run while it stays parked away
        // from the cover.
        for (var i = 0; i <= LayerPlan.StableFrames; i++) f.Frame();
        Assert.True(f.Composed(cover));

        // Moving back under the cover takes it out of the layer that very frame.
        f.Mover.Owner.LocalPosition = new Vector3(-250, 0, 0);
        Assert.True(f.Frame());
        Assert.False(f.Composed(cover));
    }

    [Fact]
    public void A_new_target_size_or_replaced_pictures_recompose_and_particles_never_join()
    {
        var f = new Floor();
        var sparks = f.Scene.CreateObject("Sparks").AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        f.Settle();
        Assert.False(f.Frame());
        // The system has emitted nothing and never changes, yet it stays out of the layer.
        Assert.False(f.Composed(sparks));

        // A new size, and then a new pictures value, each recompose once; repeating the same
        // values does not. The badge is still in the layer at the end, with no new wait.
        Assert.True(f.Frame(size: (600, 960)));
        Assert.False(f.Frame(size: (600, 960)));
        Assert.True(f.Frame(pictures: 1, size: (600, 960)));
        Assert.False(f.Frame(pictures: 1, size: (600, 960)));
        Assert.True(f.Composed(f.Badge));
    }

    [Fact]
    public void Live_particles_keep_what_they_touch_above_them_out_of_the_layer_and_none_touch_nothing()
    {
        var f = new Floor();
        var obj = f.Scene.CreateObject("Sparks");
        obj.LocalPosition = new Vector3(-300, -600, 0);
        var sparks = obj.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        // Without speed the particles stay at their emitter, right under Over. Settle never steps
        // the scene, so they do not age away while the frames are counted.
        sparks.StartSpeed = 0f;
        var over = f.Add("Over", -300, -600, 100, 100);
        var aside = f.Add("Aside", 300, 0, 100, 100);
        sparks.Emit(3);
        f.Settle();
        Assert.False(f.Composed(over));
        Assert.True(f.Composed(aside));

        sparks.Clear();
        // Over has to wait its frames again once nothing live lies beneath it.
        f.Settle();
        Assert.True(f.Composed(over));
        Assert.False(f.Composed(sparks));
    }

    [Fact]
    public void Planning_a_steady_frame_allocates_nothing()
    {
        var f = new Floor();
        for (var i = 0; i < 20; i++) f.Add($"Extra{i}", -500 + i * 50, 800, 40, 40);
        // Settling first lets the buffers grow to fit all the items before the count of bytes is
        // taken.
        f.Settle();
        // The count is for this thread only, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            f.Mover.Owner.LocalPosition += new Vector3(0.5f, 0, 0);
            f.Frame();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
