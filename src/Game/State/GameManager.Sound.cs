using FruitCo.Engine.Audio;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Plays <paramref name="source"/> when sound effects are on and the scene has that sound.</summary>
    public void PlaySound(AudioSource? source)
    {
        if (SFXOn && source != null) source.Play();
    }
}
