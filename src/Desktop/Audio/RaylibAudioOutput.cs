using System.Diagnostics;
using System.Runtime.InteropServices;
using FruitCo.Engine.Audio;
using Raylib_cs;

namespace FruitCo.Desktop.Audio;

/// <summary>
/// Plays the synthesised sounds through raylib, each the way its source's <see cref="SoundKind"/> asks.
/// Each effect has a few voices so quick repeats overlap instead of cutting each other off; music streams
/// in a loop and fades in when it starts and out when it stops, since its waveform is far from silent where
/// it is cut. The sounds are synthesised when the output opens and handed to raylib as their first play
/// says which kind they are. Volume and mute of the playing source are followed every frame. A sound that
/// cannot play (no such name, or raylib could not load it) is an error in the scene's log, once per name,
/// so the error pop-up shows it.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IGameAudio
{
    private const int Voices = 4;

    /// <summary>Seconds the music takes to fade in or out.</summary>
    public const double MusicFadeSeconds = 0.25;

    private const double MaxFadeStep = 1.0 / 30;

    // Frames in each half of the music's stream buffer: 93 ms at 44.1 kHz.
    private const int MusicBufferFrames = 4096;

    // Made, not handed to raylib yet: each goes at its first play, as an effect or as music.
    private readonly Dictionary<string, float[]> _samples = new(StringComparer.Ordinal);
    private readonly HashSet<string> _made = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sound[]> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _nextVoice = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Sound> _lastVoice = new();
    private readonly List<AudioSource> _loopingEffects = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private Music _music;
    private byte* _musicData;
    private string? _musicClip;
    private AudioSource? _musicSource;
    private bool _musicWanted;
    private double _musicGain;
    private long _lastUpdate = Stopwatch.GetTimestamp();
    private bool _paused;

    /// <summary>An output holding <paramref name="sounds"/> (clip name to samples), which it loads once the device is open.</summary>
    internal RaylibAudioOutput(IReadOnlyDictionary<string, float[]> sounds)
    {
        foreach (var (name, samples) in sounds)
        {
            _samples[name] = samples;
            _made.Add(name);
        }
    }

    /// <summary>Opens the audio device and makes the sounds; a silent output when there is no device.</summary>
    public static IGameAudio Open(TextWriter info)
    {
        QuietNativeErrors.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            info.WriteLine("info: no audio device; the game runs silently");
            return new SilentAudioOutput();
        }
        return new RaylibAudioOutput(SoundSynth.Names.ToDictionary(n => n, n => SoundSynth.Make(n)!, StringComparer.Ordinal));
    }

    /// <inheritdoc />
    public void Play(AudioSource source, string clip)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Kind == SoundKind.Music) PlayMusic(source, clip);
        else PlayEffect(source, clip);
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
        if (source == _musicSource)
        {
            _musicWanted = false; // it stops once faded out
            return;
        }
        _loopingEffects.Remove(source);
        if (_lastVoice.TryGetValue(source, out var voice)) Raylib.StopSound(voice);
    }

    /// <inheritdoc />
    public void Update()
    {
        var now = Stopwatch.GetTimestamp();
        // A long frame (loading, a stall) still fades over several updates rather than in one jump.
        var seconds = Math.Min(Stopwatch.GetElapsedTime(_lastUpdate, now).TotalSeconds, MaxFadeStep);
        _lastUpdate = now;
        if (_paused) return;
        if (_musicSource != null) FollowMusic(seconds);
        for (var i = _loopingEffects.Count - 1; i >= 0; i--)
        {
            var source = _loopingEffects[i];
            if (!source.IsPlaying) { _loopingEffects.RemoveAt(i); continue; }
            var voice = _lastVoice[source];
            Raylib.SetSoundVolume(voice, VolumeOf(source));
            if (!Raylib.IsSoundPlaying(voice)) Raylib.PlaySound(voice);
        }
    }

    /// <inheritdoc />
    public void SetPaused(bool paused)
    {
        _paused = paused;
        if (_musicSource == null) return;
        if (paused) Raylib.PauseMusicStream(_music);
        else Raylib.ResumeMusicStream(_music);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var voices in _effects.Values)
        {
            for (var i = voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _effects.Clear();
        UnloadMusic();
        Raylib.CloseAudioDevice();
    }

    private void Report(AudioSource source, string clip)
    {
        if (!_reported.Add(clip)) return;
        var why = _made.Contains(clip) ? "it could not be loaded" : "the game has no sound of that name";
        source.Scene.Log.Error($"The sound '{clip}' could not be played: {why}.");
    }

    private void FollowMusic(double seconds)
    {
        var step = seconds / MusicFadeSeconds;
        _musicGain = _musicWanted ? Math.Min(1, _musicGain + step) : Math.Max(0, _musicGain - step);
        if (!_musicWanted && _musicGain <= 0)
        {
            Raylib.StopMusicStream(_music);
            _musicSource = null;
            return;
        }
        Raylib.SetMusicVolume(_music, VolumeOf(_musicSource!) * (float)_musicGain);
        Raylib.UpdateMusicStream(_music);
    }

    private static float VolumeOf(AudioSource source) => source.Mute ? 0f : Math.Clamp(source.Volume, 0f, 1f);

    private void PlayEffect(AudioSource source, string clip)
    {
        if (!_effects.TryGetValue(clip, out var voices) && !LoadEffect(clip, out voices))
        {
            Report(source, clip);
            return;
        }
        // Minimised, the game plays on unheard, as its music is paused then.
        if (_paused) return;
        var index = _nextVoice[clip];
        _nextVoice[clip] = (index + 1) % voices.Length;
        var voice = voices[index];
        Raylib.SetSoundVolume(voice, VolumeOf(source));
        Raylib.PlaySound(voice);
        _lastVoice[source] = voice;
        if (source.Loop && !_loopingEffects.Contains(source)) _loopingEffects.Add(source);
    }

    private void PlayMusic(AudioSource source, string clip)
    {
        if ((clip != _musicClip && !LoadMusic(clip)) || !Raylib.IsMusicValid(_music))
        {
            Report(source, clip);
            return;
        }
        // Switched on again while it still fades out: it swells back from where it is.
        if (_musicSource == null)
        {
            _musicGain = 0;
            Raylib.SetMusicVolume(_music, 0);
            Raylib.SeekMusicStream(_music, 0);
            Raylib.PlayMusicStream(_music);
        }
        _musicSource = source;
        _musicWanted = true;
    }

    private bool LoadEffect(string clip, out Sound[] voices)
    {
        voices = [];
        if (!_samples.Remove(clip, out var samples) || !Raylib.IsAudioDeviceReady()) return false;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = WavFile.ToPcm16(samples[i]);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return false;
        voices = new Sound[Voices];
        voices[0] = sound;
        for (var i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        _effects[clip] = voices;
        _nextVoice[clip] = 0;
        return true;
    }

    private bool LoadMusic(string clip)
    {
        if (!_samples.Remove(clip, out var samples) || !Raylib.IsAudioDeviceReady()) return false;
        UnloadMusic(); // the game plays one music at a time
        // raylib reads streamed music from this memory while it plays, so it lives until it is unloaded.
        var wav = WavFile.Encode(samples, SoundSynth.SampleRate);
        _musicData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(_musicData, wav.Length));
        // The stream is topped up once a frame. With raylib's default buffer (one device period) a 30 fps
        // frame, or any slower one, outlasts the buffered music and the stream crackles with gaps; two
        // halves of MusicBufferFrames ride out a frame of up to about 90 ms.
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        fixed (byte* type = ".wav\0"u8)
            _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _musicData, wav.Length);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        _music.Looping = true;
        _musicClip = clip;
        return Raylib.IsMusicValid(_music);
    }

    private void UnloadMusic()
    {
        if (_musicData == null) return;
        if (Raylib.IsMusicValid(_music)) Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_musicData);
        _musicData = null;
        _musicClip = null;
        _musicSource = null;
        _musicWanted = false;
    }
}
