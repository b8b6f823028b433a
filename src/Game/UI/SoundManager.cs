using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// The music and sound-effect switches of the settings window. Each choice is kept in the settings
/// store, so it holds after a restart: at start the stored music choice is applied (a first run leaves
/// the music as the scene started it) and sound effects are on unless they were switched off.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>Settings key of the music switch: 1 on, 0 off.</summary>
    public const string MusicKey = "MusicOn";

    /// <summary>Settings key of the sound-effect switch: 1 on, 0 off.</summary>
    public const string SoundKey = "SFXON";

    /// <summary>Label of the sound-effect switch.</summary>
    public Label? soundText;
    /// <summary>Label of the music switch.</summary>
    public Label? musicText;
    /// <summary>The background music.</summary>
    public AudioSource? music;

    /// <summary>True while the music plays.</summary>
    public bool MusicPlaying => music is { IsDestroyed: false, IsPlaying: true };

    /// <inheritdoc />
    protected override void Awake()
    {
        // The game manager starts first and its loading already plays a click (dressing the mascot):
        // a stored "off" must hold from the moment the scene exists, not only from this start.
        var settings = Scene.Settings;
        if (settings.HasKey(SoundKey) && GameManager.instance is { } manager) manager.SFXOn = settings.GetInt(SoundKey) == 1;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var settings = Scene.Settings;
        if (settings.HasKey(MusicKey)) enableMusic(settings.GetInt(MusicKey) == 1);
        enableSFX(!settings.HasKey(SoundKey) || settings.GetInt(SoundKey) == 1);
    }

    /// <summary>Plays or stops the music, remembers the choice and shows "ON" or "OFF".</summary>
    public void enableMusic(bool enabled)
    {
        if (music is { IsDestroyed: false })
        {
            if (enabled) music.Play();
            else music.Stop();
        }
        Scene.Settings.SetInt(MusicKey, enabled ? 1 : 0);
        if (musicText != null) musicText.Text = enabled ? "ON" : "OFF";
    }

    /// <summary>Switches every sound effect on or off, remembers the choice and shows "ON" or "OFF".</summary>
    public void enableSFX(bool enabled)
    {
        var manager = GameManager.instance ?? throw new InvalidOperationException("The sound switch needs the game manager, and the scene has none.");
        Scene.Settings.SetInt(SoundKey, enabled ? 1 : 0);
        manager.SFXOn = enabled;
        if (soundText != null) soundText.Text = enabled ? "ON" : "OFF";
    }
}
