/*
 * Runs a particle system through a World's host and checks emission, bursts, motion, drawing
 * space, time scale and reduced motion. System builds the effect that a test works on, and the
 * test's own settings override its base of 60 particles a second, each living one second. That is
 * one new particle a frame at 60 frames a second, from which the expected counts follow. Steady
 * emission is checked against a small range, since a birth or death may fall a frame to either
 * side.
 */
using System.Numerics;
using FruitCo.Engine.Particles;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static (World W, ParticleSystem Ps) System(Action<ParticleSystem>? configure = null)
    {
        var w = new World();
        var obj = w.Obj("effect");
        // Inactive while it is configured, because activation starts the system playing and
        // PlayOnAwake has to be settled by then.
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.EmissionRate = 60;
        ps.StartLifetime = 1;
        configure?.Invoke(ps);
        obj.SetActive(true);
        return (w, ps);
    }

    [Fact]
    public void A_playing_system_emits_at_its_rate_and_after_stop_the_live_particles_die_out()
    {
        var (w, ps) = System();
        Assert.True(ps.IsPlaying);

        w.Host.Step(30);
        Assert.InRange(ps.ParticleCount, 29, 30);
        w.Host.Step(60);
        Assert.InRange(ps.ParticleCount, 59, 61); // a second's worth: the oldest die as new ones come

        ps.Stop();
        Assert.False(ps.IsPlaying);
        w.Host.Step(30);
        // Of the 60 or so alive at the stop, those emitted in the last half second remain. The 31
        // frames that follow take even the youngest past its one second.
        Assert.InRange(ps.ParticleCount, 28, 32);
        w.Host.Step(31);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_at_the_start_of_each_cycle_up_to_the_particle_limit()
    {
        var (w, ps) = System(p =>
        {
            p.EmissionRate = 0;
            p.Duration = 1;
            // Longer than the 3.5 seconds or so that this test runs, so no particle dies and the
            // count shows the bursts alone.
            p.StartLifetime = 5;
            p.MaxParticles = 25;
            p.Bursts.Add(new ParticleBurst(0, 10));
        });

        w.Host.Step();
        Assert.Equal(10, ps.ParticleCount);
        w.Host.Step(30);
        Assert.Equal(10, ps.ParticleCount);
        w.Host.Advance(1);
        Assert.Equal(20, ps.ParticleCount);
        w.Host.Advance(2);
        // Two more cycles would bring 20 + 10 + 10 = 40, but the limit holds the count at 25.
        Assert.Equal(25, ps.ParticleCount);
    }

    [Fact]
    public void Particles_fly_in_the_cone_fall_grow_and_fade_over_their_life()
    {
        var (w, ps) = System(p =>
        {
            p.EmissionRate = 0;
            p.StartSpeed = new FloatRange(100, 200);
            p.ConeAngle = 60;
            p.Gravity = new Vector2(0, -100);
            p.SizeOverLifeEnd = 2;
            p.StartSize = 10;
            p.EndColor = Color.White.WithAlpha(0);
        });
        ps.Emit(50);

        w.Host.Advance(0.5);

        Assert.Equal(50, ps.ParticleCount);
        foreach (var p in ps.Particles)
        {
            // Half of the one second life has passed: the size is 10 times 1.5, midway from 1 to
            // SizeOverLifeEnd, and the alpha is midway from 1 to 0.
            Assert.InRange(p.Size, 14.5f, 15.5f);
            Assert.InRange(p.Color.A, 0.45f, 0.55f);
            // Launched within 30 degrees of straight up: the horizontal part is at most half the speed.
            Assert.True(MathF.Abs(p.Position.X) <= 0.5f * 200 * 0.5f + 1, $"{p.Position}");
            // Half a second of gravity takes about 50 off the climb, so even a launch at 200 is
            // down to about 150, well under the 180 allowed here.
            Assert.True(p.Velocity.Y < 200 * 0.9f, "gravity slows the climb");
        }
    }

    [Fact]
    public void Canvas_space_particles_stay_where_they_were_emitted_when_the_object_moves()
    {
        // With no start speed a particle stays at its own coordinates, so a shift on the canvas
        // can only come from the object's move.
        var (w, local) = System(p => { p.EmissionRate = 0; p.StartSpeed = 0; });
        var canvasObj = w.Obj("canvas effect", x: 300, y: 100);
        var inCanvas = canvasObj.AddComponent<ParticleSystem>();
        inCanvas.SimulationSpace = ParticleSpace.Canvas;
        inCanvas.EmissionRate = 0;
        inCanvas.StartSpeed = 0;
        local.Emit(1);
        inCanvas.Emit(1);

        canvasObj.LocalPosition = new Vector3(-500, 0, 0);
        local.Owner.LocalPosition = new Vector3(-500, 0, 0);
        var list = new DrawList();
        list.Build(w.Scene);

        Assert.Equal(new Vector2(300, 100), inCanvas.Particles[0].Position);
        Assert.Equal(Vector2.Zero, local.Particles[0].Position);
        var items = list.Items.ToArray();
        // Canvas particles already hold canvas coordinates and are drawn with the identity matrix.
        // Local ones stay at zero and get the object's move through its matrix.
        Assert.Equal(Matrix3x2.Identity, items.Single(i => i.Source == inCanvas).World);
        Assert.Equal(new Vector2(-500, 0), items.Single(i => i.Source == local).World.Translation);
    }

    [Fact]
    public void Game_time_scale_zero_freezes_the_particles()
    {
        var (w, ps) = System();
        w.Host.Step(10);
        var before = ps.Particles.ToArray();
        w.Scene.Time.TimeScale = 0;

        w.Host.Step(100);

        Assert.Equal(before, ps.Particles.ToArray());
    }

    [Fact]
    public void A_system_not_set_to_play_on_awake_waits_for_play()
    {
        var (w, ps) = System(p => p.PlayOnAwake = false);
        w.Host.Step(10);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        w.Host.Step(10);
        Assert.True(ps.ParticleCount > 0);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void With_reduced_motion_a_system_emits_a_quarter_as_many_and_bursts_keep_at_least_one()
    {
        var (w, ps) = System(p =>
        {
            p.Duration = 1;
            p.StartLifetime = 5;
            p.Bursts.Add(new ParticleBurst(0f, 20));
            p.Bursts.Add(new ParticleBurst(0.5f, 2));
        });
        // Set after activation but before the first step. The burst due at time 0 must still be
        // cut to a quarter, so it has to be emitted by a step and not by the activation.
        w.Scene.Motion.Reduced = true;

        w.Host.Step(59);

        // 60 a second at a quarter is about 15 in 59 frames; the bursts of 20 and 2 become 5 and 1.
        Assert.InRange(ps.ParticleCount, 14 + 5 + 1, 15 + 5 + 1);
        w.Scene.Motion.Reduced = false;
        var before = ps.ParticleCount;
        // These frames end at frame 89, about 1.48 seconds in: past the new cycle's burst at 1
        // second, short of its second burst at 1.5.
        w.Host.Step(30);
        // Full rate again at once: 30 steady and the next cycle's burst of 20 whole.
        Assert.InRange(ps.ParticleCount - before, 30 + 20 - 1, 31 + 20 + 2);
    }
}
