using static FruitCo.Desktop.Audio.SoundSynth;

namespace FruitCo.Desktop.Audio;

/// <summary>The puppy's bark and the crunch of a bite of golden apple.</summary>
internal static class CritterSounds
{
    /// <summary>A puppy's "arf": a falling voiced tone through a mouth-like band, with a breathy start.</summary>
    public static float[] Bark()
    {
        const double length = 0.2;
        var s = Buffer(length);
        var noise = new Noise(11);
        var phase = 0.0;
        var low = 0.0;
        var band = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var f = 380 + 420 * Math.Exp(-t * 18);
            phase += f / SampleRate;
            var saw = 2 * (phase - Math.Floor(phase)) - 1;
            var voiced = saw + noise.Next() * 0.25;
            // Two one-pole filters make a band around the bark's formant.
            low += (voiced - low) * 0.32;
            band += (low - band) * 0.06;
            var breath = noise.Next() * Math.Exp(-t * 90) * 0.35;
            var env = Attack(t, 0.006) * Math.Exp(-t * 11) * Release(t, length, 0.04);
            s[i] = (float)(((low - band) * 1.5 + breath) * env * 0.7);
        }
        return s;
    }

    /// <summary>A crunchy bite: three quick bursts of bright noise, each a little softer.</summary>
    public static float[] Chew()
    {
        const double length = 0.2;
        var s = Buffer(length);
        var noise = new Noise(13);
        double[] crunches = [0.0, 0.055, 0.11];
        var low = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            var n = noise.Next();
            low += (n - low) * 0.45;
            var bright = n - low;
            var env = 0.0;
            for (var k = 0; k < crunches.Length; k++)
            {
                var local = t - crunches[k];
                if (local >= 0) env += Math.Exp(-local * 70) * (1 - k * 0.25);
            }
            var thump = Math.Sin(Math.Tau * 140 * t) * Math.Exp(-t * 30) * 0.3;
            s[i] = (float)((bright * env * 0.85 + thump) * Attack(t, 0.002) * Release(t, length, 0.03));
        }
        return s;
    }
}
