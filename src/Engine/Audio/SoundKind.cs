namespace FruitCo.Engine.Audio;

/// <summary>What a source plays, which decides how the desktop plays it.</summary>
public enum SoundKind
{
    /// <summary>A short sound; quick repeats overlap.</summary>
    Effect,

    /// <summary>Background music: streamed, one at a time, faded in and out.</summary>
    Music,
}
