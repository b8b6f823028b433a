using FruitCo.Engine.Core;

namespace FruitCo.Engine.Audio;

/// <summary>A sound on a scene object: a named clip that can be played and stopped.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip's name; the desktop synthesises the sound of that name.</summary>
    public string Clip { get; set; } = string.Empty;

    /// <summary>Whether the clip is a sound effect (the default) or background music.</summary>
    public SoundKind Kind { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>True for music and other sounds that repeat.</summary>
    public bool Loop { get; set; }

    /// <summary>True to silence the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>
    /// True to play each time the source becomes active, as background music does. Build such a source
    /// on an inactive object and set its clip before activating it, or it starts with no clip.
    /// </summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> (a one-shot reads true until stopped).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        IsPlaying = true;
        Scene.Audio.Play(this, Clip);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Scene.Audio.Stop(this);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (IsPlaying) Stop();
    }
}
