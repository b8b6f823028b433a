namespace FruitCo.Engine.Core;

/// <summary>
/// The scene's reduced-motion switch, read by the tweens and the particle systems as they run, so a
/// change shows in the next frame. With it on, tweens marked <see cref="Tweens.ReducedMotionStyle.Still"/>
/// (every shake, the bobbing loops) hold their rest values, tweens marked
/// <see cref="Tweens.ReducedMotionStyle.Instant"/> (windows coming and going) show their end values at
/// once, and particle systems emit a quarter as many particles. No tween's timing changes: its delay,
/// duration and callbacks stay the same, so whatever waits on it waits just as long.
/// </summary>
public sealed class MotionSettings
{
    /// <summary>Share of particles still emitted with reduced motion.</summary>
    public const float ParticleShare = 0.25f;

    /// <summary>True while motion is reduced.</summary>
    public bool Reduced { get; set; }

    /// <summary>How many of <paramref name="count"/> particles to emit now: all, or a share but at least one.</summary>
    public int Particles(int count) => Reduced && count > 0 ? Math.Max(1, (int)MathF.Round(count * ParticleShare)) : count;

    /// <summary>The emission rate to use in place of <paramref name="rate"/> particles a second.</summary>
    public float Rate(float rate) => Reduced ? rate * ParticleShare : rate;
}
