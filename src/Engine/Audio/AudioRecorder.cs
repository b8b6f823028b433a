namespace FruitCo.Engine.Audio;

/// <summary>The headless audio output: it plays nothing and records every clip started, so tests can assert sounds.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    private readonly List<string> _played = new();

    /// <summary>The clips started so far, oldest first.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <inheritdoc />
    public void Play(AudioSource source, string clip) => _played.Add(clip);

    /// <inheritdoc />
    public void Stop(AudioSource source) { }

    /// <summary>Forgets what was recorded.</summary>
    public void Clear() => _played.Clear();
}
