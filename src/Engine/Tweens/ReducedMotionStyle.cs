namespace FruitCo.Engine.Tweens;

/// <summary>What a tween shows while the scene's motion is reduced (see <see cref="Core.MotionSettings"/>); its timing never changes.</summary>
public enum ReducedMotionStyle
{
    /// <summary>Plays as usual.</summary>
    Full,

    /// <summary>Holds its start values: for decoration (shakes, bobbing, wiggles).</summary>
    Still,

    /// <summary>Shows its end values from its first frame: for things that must arrive (windows coming and going).</summary>
    Instant,
}
