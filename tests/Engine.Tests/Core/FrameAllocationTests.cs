/*
 * Builds a scene that uses input, layout, scrolling, physics, particles, routines and drawing
 * together, and checks that steady frames allocate no managed memory. Two pointers go down and
 * stay down, 200 frames warm the scene up, and 600 more are measured. The closing checks prove
 * that the parts were really working, since an idle scene would pass the allocation check without
 * showing anything.
 */
using System.Collections;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.Physics;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Routines;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.Core;

public class FrameAllocationTests
{
    private sealed class Mover : Component
    {
        protected internal override void Update()
        {
            var p = Owner.LocalPosition;
            // Moves 7 units a frame and jumps back to -300 once past 300: 86 steps reach 302 and
            // the 87th returns. The box thus sweeps past the trigger again and again during the
            // measured frames.
            Owner.LocalPosition = p with { X = p.X > 300 ? -300 : p.X + 7 };
        }
    }

    private sealed class Ticker : Component, IUpdateSelectedHandler
    {
        public int Ticks;
        public int Selected;

        public void OnUpdateSelected() => Selected++;

        public IEnumerator Tick()
        {
            // One wait object is yielded every time, because a new one for each tick would itself
            // count as an allocation.
            var wait = new WaitForSeconds(0.2);
            while (true)
            {
                Ticks++;
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_busy_steady_frame_with_input_layout_physics_particles_and_drawing_allocates_nothing()
    {
        var w = new World();
        var ui = w.Obj("ui");
        ui.AddComponent<Canvas>();

        var button = w.Button("money button", ui, y: -600);
        var ticker = button.Owner.AddComponent<Ticker>();
        ticker.StartRoutine(ticker.Tick());

        var row = w.Image("boost bar", ui, y: 800, w: 800, h: 100).Owner;
        row.AddComponent<HorizontalLayout>().Spacing = 10;
        for (var i = 0; i < 3; i++) w.Image($"boost {i}", row, w: 120, h: 80);

        var viewport = w.Obj("viewport", ui, y: 200);
        var mask = viewport.AddComponent<ClipMask>();
        mask.Size = new Vector2(600, 400);
        var content = w.Image("content", viewport, w: 600, h: 2000);
        var view = viewport.AddComponent<ScrollView>();
        view.Viewport = mask;
        view.Content = content;
        for (var i = 0; i < 10; i++) w.Button($"buy {i}", content.Owner, y: 900 - i * 200);
        content.Owner.AddComponent<Label>().SetText("shop");

        var box = w.Obj("box", x: -300, y: -300);
        box.AddComponent<BoxCollider2D>();
        box.AddComponent<Mover>();
        var trigger = w.Obj("trigger", y: -300);
        trigger.AddComponent<CircleCollider2D>().IsTrigger = true;

        var ps = w.Obj("effect").AddComponent<ParticleSystem>();
        ps.EmissionRate = 200;
        ps.MaxParticles = 50;
        ps.Bursts.Add(new ParticleBurst(0.5f, 20));

        var drawList = new DrawList();
        void Frame(int i)
        {
            // A finger held on the money button and another dragging the shop list up and down.
            w.Host.PointerMoveAt(new Vector2(0, 200 + 150 * MathF.Sin(i * 0.1f)), pointerId: 1);
            w.Host.Step();
            drawList.Build(w.Scene);
        }

        // Pointer 1 drags the list while the press on the money button holds another. Neither is
        // released, so both stay in use through every frame.
        w.Host.PointerDownAt(new Vector2(0, 200), pointerId: 1);
        w.Host.Press(button);
        // Warm-up: first-time work such as compiling methods and growing buffers happens here,
        // outside the measurement.
        for (var i = 0; i < 200; i++) Frame(i);

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The index carries on from 200, so the dragging finger keeps to its sine path without a
        // jump.
        for (var i = 200; i < 800; i++) Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // More than 700 of the 800 frames must have reached the handler, which shows that the held
        // button stayed selected.
        Assert.True(ticker.Selected > 700, $"selected updates: {ticker.Selected}");
        Assert.True(ticker.Ticks > 60, $"routine ticks: {ticker.Ticks}");
        Assert.True(ps.ParticleCount > 0 && view.IsDragging && button.IsPressed);
        Assert.Empty(w.Logged);
    }
}
