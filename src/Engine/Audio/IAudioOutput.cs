namespace FruitCo.Engine.Audio;

/// <summary>Where audio sources send their sounds: the desktop plays them, the headless recorder writes them down.</summary>
public interface IAudioOutput
{
    /// <summary>Starts clip <paramref name="clip"/> for <paramref name="source"/>.</summary>
    void Play(AudioSource source, string clip);

    /// <summary>Stops whatever <paramref name="source"/> plays.</summary>
    void Stop(AudioSource source);
}
