using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Scenes;

/// <summary>Makes the floor's particle emitters, each waiting to be played.</summary>
internal static class ParticleBuilder
{
    /// <summary>What flies from the held money button: quick, tumbling, falling back and fading.</summary>
    public static readonly EmitterLook MoneySpray = new()
    {
        Rate = 24, Lifetime = new FloatRange(0.8f, 1.2f), Speed = new FloatRange(380, 620), Size = new FloatRange(44, 72),
        Rotation = new FloatRange(-30, 30), Spin = new FloatRange(-180, 180), Cone = 100, Gravity = new Vector2(0, -1100), SizeAtEnd = 0.6f,
    };

    /// <summary>The overheated button's steam: puffs that rise, slow, swell and fade below the sign above the button.</summary>
    public static readonly EmitterLook SteamPuffs = new()
    {
        Rate = 20, Lifetime = new FloatRange(0.84f, 1.2f), Speed = new FloatRange(120, 200), Size = new FloatRange(60, 100),
        Rotation = new FloatRange(-180, 180), Cone = 100, Gravity = new Vector2(0, -100), SizeAtEnd = 2f, StartColor = Color.White.WithAlpha(0.85f),
    };

    /// <summary>
    /// An emitter named <paramref name="name"/> at <paramref name="position"/> on <paramref name="parent"/> that sprays as
    /// <paramref name="look"/> says once played. Its object is built inactive, so the emitter wakes with its settings in place.
    /// </summary>
    public static ParticleSystem Emitter(UiParts ui, SceneObject parent, string name, Vector2 position, EmitterLook look, ParticleMaterial? material = null)
    {
        var holder = ui.Scene.CreateObject(name, parent);
        holder.LocalPosition = new Vector3(position, 0);
        holder.SetActive(false);
        var ps = holder.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = look.Rate;
        ps.StartLifetime = look.Lifetime;
        ps.StartSpeed = look.Speed;
        ps.StartSize = look.Size;
        ps.StartRotation = look.Rotation;
        ps.AngularVelocity = look.Spin;
        ps.ConeAngle = look.Cone;
        ps.Gravity = look.Gravity;
        ps.SizeOverLifeEnd = look.SizeAtEnd;
        ps.StartColor = look.StartColor;
        ps.EndColor = look.EndColor;
        ps.Material = material;
        holder.SetActive(true);
        return ps;
    }
}
