/*
 * Renders the game's short sound effects by arithmetic, one sample at a time, and passes requests
 * for music and critter sounds on to MusicLoop and CritterSounds. Make picks the method for a clip
 * name; the methods here take a silent buffer from Buffer, fill it in a single pass and shape it
 * with an envelope that keeps its ends quiet. Phases, filter values and the noise source are
 * locals, so one call leaves nothing behind for the next. A new clip needs its name in both Names
 * and the switch of Make.
 */
using FruitCo.Game.Assets;

namespace FruitCo.Desktop.Audio;

/// <summary>
/// Makes every sound of the game from oscillators, noise and envelopes: mono floats from -1 to 1 at
/// <see cref="SampleRate"/>. Deterministic (fixed noise seed), so the same build always sounds the same.
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second of every sound.</summary>
    public const int SampleRate = 44100;

    /// <summary>The clip names the synthesiser knows.</summary>
    public static readonly string[] Names =
        [SoundNames.Click, SoundNames.NoMoney, SoundNames.UIdown, SoundNames.UIUp, SoundNames.CashRegister, SoundNames.TruckHorn, SoundNames.TomatoPick, SoundNames.Music, SoundNames.Bark, SoundNames.Chew, SoundNames.TomatoPop];

    /// <summary>The samples of clip <paramref name="name"/>, or null for a name it does not know.</summary>
    public static float[]? Make(string name) => name switch
    {
        SoundNames.Click => Click(),
        SoundNames.NoMoney => NoMoney(),
        SoundNames.UIdown => Whoosh(700, 260),
        SoundNames.UIUp => Whoosh(260, 700),
        SoundNames.CashRegister => CashRegister(),
        SoundNames.TruckHorn => TruckHorn(),
        SoundNames.TomatoPick => Pop(),
        SoundNames.Music => MusicLoop.Render(),
        SoundNames.Bark => CritterSounds.Bark(),
        SoundNames.Chew => CritterSounds.Chew(),
        SoundNames.TomatoPop => Boing(),
        _ => null,
    };

    /// <summary>
    /// A tone gliding from 2200 Hz down to 1300 Hz in the first 0.04 s, with a much shorter noise
    /// tick on top that gives the hard edge.
    /// </summary>
    private static float[] Click()
    {
        var s = Buffer(0.07);
        var noise = new Noise(1);
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var f = 2200 - 900 * Math.Min(t / 0.04, 1);
            // The phase is summed step by step, in whole turns, because the frequency changes:
            // multiplying the current frequency by t would bend the glide and shift the pitch.
            phase += f / SampleRate;
            var tone = Math.Sin(phase * Math.Tau) * Math.Exp(-t * 70);
            var tick = noise.Next() * Math.Exp(-t * 900) * 0.5;
            s[i] = (float)((tone * 0.55 + tick) * Attack(t, 0.001));
        }
        return s;
    }

    /// <summary>
    /// Two falling buzzes, 147 Hz and then 110 Hz from 0.15 s on. The local time restarts with the
    /// second note, so both get their own attack and decay from one formula.
    /// </summary>
    private static float[] NoMoney()
    {
        var s = Buffer(0.34);
        var phase = 0.0;
        var low = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var second = t >= 0.15;
            var local = second ? t - 0.15 : t;
            var f = second ? 110.0 : 147.0;
            phase += f / SampleRate;
            var square = Math.Sign(Math.Sin(phase * Math.Tau)) * 0.6 + Math.Sin(phase * Math.Tau) * 0.4;
            low += (square - low) * 0.18;
            // The first note has faded out by 0.14 s, which leaves 0.01 s of silence before the
            // pitch changes, so the step is not heard as a click.
            var env = Attack(local, 0.005) * Math.Exp(-local * 9) * (second ? Release(t, 0.34, 0.05) : Release(local, 0.14, 0.02));
            s[i] = (float)(low * env * 0.5);
        }
        return s;
    }

    /// <summary>
    /// Filtered noise with a faint sine under it, both gliding from fromHz to toHz; swapping the
    /// two arguments turns the falling sound into the rising one.
    /// </summary>
    private static float[] Whoosh(double fromHz, double toHz)
    {
        var s = Buffer(0.26);
        var noise = new Noise(7);
        var band = 0.0;
        var low = 0.0;
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var u = t / 0.26;
            var f = fromHz + (toHz - fromHz) * u;
            // The filter step follows the glide: 700 Hz gives about 0.095 and 260 Hz about 0.035.
            // The clamp keeps the filters moving and stable for other frequencies.
            var k = Math.Clamp(f * 6 / SampleRate, 0.005, 0.5);
            low += (noise.Next() - low) * k;
            // The second filter runs at half the step of the first, so low minus band leaves the
            // noise between their two cut-offs.
            band += (low - band) * k * 0.5;
            phase += f / SampleRate;
            var env = Math.Sin(Math.PI * Math.Min(u, 1)) * Math.Sin(Math.PI * Math.Min(u, 1));
            s[i] = (float)(((low - band) * 1.6 + Math.Sin(phase * Math.Tau) * 0.18) * env * 0.8);
        }
        return s;
    }

    /// <summary>
    /// Two mechanical clacks, at 0 and 0.045 s, followed by two overlapping bell strikes at 0.06
    /// and 0.16 s.
    /// </summary>
    private static float[] CashRegister()
    {
        var s = Buffer(0.75);
        var noise = new Noise(3);
        double[] partials = [2093, 2637, 3136, 4186, 5274];
        double[] gains = [0.5, 0.35, 0.25, 0.15, 0.08];
        double[] strikes = [0.06, 0.16];
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var clack = noise.Next() * Math.Exp(-t * 160) * 0.6 + noise.Next() * Math.Exp(-Math.Max(t - 0.045, 0) * 220) * (t > 0.045 ? 0.4 : 0);
            var ring = 0.0;
            foreach (var start in strikes)
            {
                if (t < start) continue;
                var local = t - start;
                // Higher partials are quieter and die sooner: the decay rate grows from 5 for the
                // first to 17 for the fifth, as in a struck bell.
                for (var p = 0; p < partials.Length; p++)
                    ring += Math.Sin(Math.Tau * partials[p] * local) * gains[p] * Math.Exp(-local * (5 + p * 3));
            }
            s[i] = (float)((clack + ring * 0.45) * Attack(t, 0.002) * Release(t, 0.75, 0.05));
        }
        return s;
    }

    /// <summary>
    /// Two detuned notes, 233 and 294 Hz, share one slow vibrato. The level drops to a quarter
    /// between 0.25 and 0.33 s, which splits the horn into two blasts.
    /// </summary>
    private static float[] TruckHorn()
    {
        var s = Buffer(0.7);
        var pa = 0.0;
        var pb = 0.0;
        var low = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var vibrato = 1 + 0.006 * Math.Sin(Math.Tau * 6 * t);
            pa += 233 * vibrato / SampleRate;
            pb += 294 * vibrato / SampleRate;
            // The fraction of each phase becomes a ramp from -1 to 1, so the sum reaches from -2
            // to 2; the final factor of 0.38 brings it back within range.
            var saw = 2 * (pa - Math.Floor(pa)) - 1 + 2 * (pb - Math.Floor(pb)) - 1;
            low += (saw - low) * 0.12;
            var env = Attack(t, 0.03) * Release(t, 0.7, 0.12) * (t < 0.25 || t > 0.33 ? 1 : 0.25);
            s[i] = (float)(low * env * 0.38);
        }
        return s;
    }

    /// <summary>
    /// The pitch drops from 1200 Hz towards 300 Hz, passing about 631 Hz after 0.025 s, with a
    /// brief burst of noise at the start.
    /// </summary>
    private static float[] Pop()
    {
        var s = Buffer(0.12);
        var phase = 0.0;
        var noise = new Noise(5);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var f = 300 + 900 * Math.Exp(-t * 40);
            phase += f / SampleRate;
            s[i] = (float)((Math.Sin(phase * Math.Tau) * Math.Exp(-t * 32) * 0.7 + noise.Next() * Math.Exp(-t * 600) * 0.3) * Attack(t, 0.0015));
        }
        return s;
    }

    // A springy pop that rises in pitch: a tomato leaping out of a box.
    private static float[] Boing()
    {
        var s = Buffer(0.22);
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            // Climbs from 260 Hz towards 780 Hz, while a 28 Hz wobble of up to 40 Hz dies away and
            // gives the spring.
            var f = 260 + 520 * (1 - Math.Exp(-t * 18)) + 40 * Math.Sin(t * Math.Tau * 28) * Math.Exp(-t * 10);
            phase += f / SampleRate;
            var tone = Math.Sin(phase * Math.Tau) + 0.25 * Math.Sin(phase * Math.Tau * 2);
            s[i] = (float)(tone * 0.45 * Math.Exp(-t * 14) * Attack(t, 0.002) * Release(t, 0.22, 0.03));
        }
        return s;
    }

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    internal static float[] Buffer(double seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>Rises from 0 to 1 over <paramref name="length"/> seconds.</summary>
    internal static double Attack(double t, double length) => Math.Min(t / length, 1);

    /// <summary>Falls from 1 to 0 over the last <paramref name="length"/> seconds of <paramref name="total"/>.</summary>
    internal static double Release(double t, double total, double length) => Math.Clamp((total - t) / length, 0, 1);
}
