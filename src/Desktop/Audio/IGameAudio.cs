using FruitCo.Engine.Audio;

namespace FruitCo.Desktop.Audio;

/// <summary>The desktop's audio output: the engine's interface plus a per-frame update and clean-up.</summary>
internal interface IGameAudio : IAudioOutput, IDisposable
{
    /// <summary>Feeds streamed music and follows volume and mute changes; called once a frame.</summary>
    void Update();

    /// <summary>Pauses everything that plays (the window was minimised) or resumes it; paused, new sound effects are not heard.</summary>
    void SetPaused(bool paused);
}
