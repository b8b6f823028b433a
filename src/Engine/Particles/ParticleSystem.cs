using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Particles;

/// <summary>
/// Emits, moves and ages particles on scaled game time; the draw list hands them to the renderer.
/// Particles live in a fixed array of <see cref="MaxParticles"/>, so a running system allocates nothing.
/// <see cref="Stop"/> ends the emission while the live particles finish their lives.
/// </summary>
public sealed class ParticleSystem : Component, IParticleDrawable
{
    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _duration = 5f;
    private float _cycleTime;
    private float _emitCarry;
    private bool _emitting;

    /// <summary>The look of the particles.</summary>
    public ParticleMaterial? Material { get; set; }

    /// <inheritdoc />
    public int SortingOrder { get; set; }

    /// <summary>True to start playing each time the component becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True to repeat the cycle (bursts and all) for as long as the system plays.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Length of one cycle in seconds; a system that does not loop stops emitting after one.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "The duration must be positive.");
            _duration = value;
        }
    }

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Most particles alive at once; emission beyond it is dropped. Setting it reallocates the array.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _particles.Length) return;
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Speed at emission, units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>Size at emission.</summary>
    public FloatRange StartSize { get; set; } = 20f;

    /// <summary>Rotation at emission, degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Rotation speed, degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    /// <summary>Middle of the emission cone in the object's space (y up).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Full width of the emission cone in degrees (0: straight along <see cref="Direction"/>, 360: all round).</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Factor on the start size that a particle reaches at the end of its life (linear in between).</summary>
    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Acceleration of every particle, units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Colour at emission.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life (linear in between); a clear alpha fades particles out.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Where live particles are simulated.</summary>
    public ParticleSpace SimulationSpace { get; set; }

    /// <inheritdoc />
    public bool InCanvasSpace => SimulationSpace == ParticleSpace.Canvas;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> (or, without looping, until the last particle dies).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being emitted.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the start of a cycle; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = _emitting = true;
        _cycleTime = 0;
        _emitCarry = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (as many as there is room for).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var random = Scene.Random;
        var origin = Vector2.Zero;
        var turn = Matrix3x2.Identity;
        if (SimulationSpace == ParticleSpace.Canvas)
        {
            turn = Owner.WorldMatrix;
            origin = turn.Translation;
        }
        var dir = Direction.LengthSquared() > 0 ? Vector2.Normalize(Direction) : Vector2.UnitY;
        var baseAngle = MathF.Atan2(dir.Y, dir.X);
        var halfCone = ConeAngle * 0.5f * (MathF.PI / 180f);
        for (var n = 0; n < count && _count < _particles.Length; n++)
        {
            var angle = halfCone > 0 ? baseAngle + random.Range(-halfCone, halfCone) : baseAngle;
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Sample(random);
            if (SimulationSpace == ParticleSpace.Canvas) velocity = TurnOnly(velocity, turn);
            var size = StartSize.Sample(random);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = velocity,
                Size = size,
                StartSize = size,
                Color = StartColor,
                Rotation = StartRotation.Sample(random),
                AngularVelocity = AngularVelocity.Sample(random),
                Age = 0,
                Lifetime = MathF.Max(StartLifetime.Sample(random), 1e-4f),
            };
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = (float)Scene.Time.DeltaTime;
        if (dt <= 0) return;
        Age(dt);
        if (_emitting) EmitFor(dt);
        if (IsPlaying && !_emitting && _count == 0) IsPlaying = false;
    }

    private void Age(float dt)
    {
        var gravity = Gravity;
        var sizeEnd = SizeOverLifeEnd;
        var c0 = StartColor;
        var c1 = EndColor;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Dying particles swap with the last one; drawing order among particles does not matter.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1 + (sizeEnd - 1) * t);
            p.Color = new Color(c0.R + (c1.R - c0.R) * t, c0.G + (c1.G - c0.G) * t, c0.B + (c1.B - c0.B) * t, c0.A + (c1.A - c0.A) * t);
        }
    }

    private void EmitFor(float dt)
    {
        _emitCarry += Scene.Motion.Rate(EmissionRate) * dt;
        var steady = (int)_emitCarry;
        _emitCarry -= steady;

        var t0 = _cycleTime;
        var t1 = t0 + dt;
        while (t1 >= _duration)
        {
            FireBursts(t0, _duration);
            if (!Looping)
            {
                Emit(steady);
                _cycleTime = _duration;
                _emitting = false;
                return;
            }
            t0 = 0;
            t1 -= _duration;
        }
        FireBursts(t0, t1);
        _cycleTime = t1;
        Emit(steady);
    }

    private void FireBursts(float from, float to)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            if (b.Time >= from && b.Time < to) Emit(Scene.Motion.Particles(b.Count));
        }
    }

    private static Vector2 TurnOnly(Vector2 v, Matrix3x2 m)
    {
        // The object's rotation (and mirroring) turns the cone; its scale does not change the speed.
        var turned = Vector2.TransformNormal(v, m);
        var len = turned.Length();
        return len > 0 ? turned * (v.Length() / len) : v;
    }
}
