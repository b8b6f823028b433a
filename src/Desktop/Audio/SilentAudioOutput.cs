using FruitCo.Engine.Audio;

namespace FruitCo.Desktop.Audio;

/// <summary>The audio output when no sound device is available: the game runs on, silently.</summary>
internal sealed class SilentAudioOutput : IGameAudio
{
    /// <inheritdoc />
    public void Play(AudioSource source, string clip) { }

    /// <inheritdoc />
    public void Stop(AudioSource source) { }

    /// <inheritdoc />
    public void Update() { }

    /// <inheritdoc />
    public void Dispose() { }

    /// <inheritdoc />
    public void SetPaused(bool paused) { }
}
