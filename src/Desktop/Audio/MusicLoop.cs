namespace FruitCo.Desktop.Audio;

/// <summary>
/// The background music: four bars at 96 beats a minute over C – G – Am – F, a soft marimba tune,
/// a round bass, a quiet pad and a shaker. Notes that ring past the end wrap to the start, so the loop is seamless;
/// every note fades out before it is cut, so none of them ticks as it ends.
/// </summary>
internal static class MusicLoop
{
    private const double Beat = 60.0 / 96.0;
    private const int Bars = 4;
    private const double NoteRelease = 0.06;

    // One note a quaver, MIDI numbers, -1 for a rest.
    private static readonly int[] Melody =
    [
        76, 79, 81, 79, 76, -1, 74, 72,
        74, -1, 79, 76, 74, -1, 71, 74,
        72, 76, 81, -1, 79, 76, 74, 76,
        72, -1, 69, 72, 74, -1, 76, -1,
    ];

    private static readonly int[] BassRoots = [48, 43, 45, 41];

    private static readonly int[][] Chords = [[60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69]];

    /// <summary>Renders one pass of the loop.</summary>
    public static float[] Render()
    {
        var length = (int)(Bars * 4 * Beat * SoundSynth.SampleRate);
        var mix = new double[length];
        for (var i = 0; i < Melody.Length; i++)
            if (Melody[i] >= 0) Marimba(mix, i * Beat / 2, Melody[i], 0.2);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * 4 * Beat;
            Bass(mix, start, BassRoots[bar], 0.32);
            Bass(mix, start + 2 * Beat, BassRoots[bar], 0.26);
            Bass(mix, start + 3.5 * Beat, BassRoots[bar] + 7, 0.16);
            foreach (var note in Chords[bar]) Pad(mix, start, 4 * Beat, note, 0.045);
            for (var b = 0; b < 4; b++) Shaker(mix, start + (b + 0.5) * Beat, bar * 4 + b);
        }
        var peak = 1e-9;
        foreach (var v in mix) peak = Math.Max(peak, Math.Abs(v));
        var samples = new float[length];
        // Quieter than the effects, so taps stay in front of the music.
        for (var i = 0; i < length; i++) samples[i] = (float)(mix[i] / peak * 0.45);
        return samples;
    }

    private static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    private static void Add(double[] mix, double start, double seconds, Func<double, double> voice)
    {
        var first = (int)(start * SoundSynth.SampleRate);
        var count = (int)(seconds * SoundSynth.SampleRate);
        for (var i = 0; i < count; i++)
            mix[(first + i) % mix.Length] += voice(i / (double)SoundSynth.SampleRate);
    }

    private static void Marimba(double[] mix, double start, int note, double gain)
    {
        var f = Hz(note);
        Add(mix, start, 0.9, t => gain * SoundSynth.Attack(t, 0.003) * SoundSynth.Release(t, 0.9, NoteRelease)
            * (Math.Sin(Math.Tau * f * t) * Math.Exp(-t * 5) + 0.22 * Math.Sin(Math.Tau * 4 * f * t) * Math.Exp(-t * 24)));
    }

    private static void Bass(double[] mix, double start, int note, double gain)
    {
        var f = Hz(note);
        // The bass still sounds at its end (about a twelfth of its start), so its fade matters most.
        Add(mix, start, 0.8, t => gain * SoundSynth.Attack(t, 0.006) * SoundSynth.Release(t, 0.8, NoteRelease) * Math.Exp(-t * 3.2)
            * (Math.Sin(Math.Tau * f * t) + 0.3 * Math.Sin(Math.Tau * 2 * f * t)));
    }

    private static void Pad(double[] mix, double start, double seconds, int note, double gain)
    {
        var f = Hz(note);
        Add(mix, start, seconds + 0.3, t =>
        {
            var env = Math.Min(t / 0.35, 1) * Math.Clamp((seconds + 0.3 - t) / 0.5, 0, 1);
            var phase = f * t - Math.Floor(f * t);
            var triangle = 1 - 4 * Math.Abs(phase - 0.5);
            return gain * env * triangle;
        });
    }

    private static void Shaker(double[] mix, double start, int seed)
    {
        var noise = new Noise((uint)(seed + 11));
        var previous = 0.0;
        Add(mix, start, 0.08, t =>
        {
            var n = noise.Next();
            var high = n - previous;
            previous = n;
            return 0.05 * high * Math.Exp(-t * 60);
        });
    }
}
