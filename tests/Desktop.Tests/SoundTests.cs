/*
 * Checks the synthesised sounds as plain arrays of samples: their level and length, their quiet
 * ends, the seam of the music loop and how far they differ from one another. The first test takes
 * its clips from the constants of SoundNames and requires each to be in SoundSynth.Names, the list
 * that other tests walk through. The last test checks the bytes of an encoded WAV file.
 */
using FruitCo.Desktop.Audio;
using FruitCo.Game.Assets;

namespace FruitCo.Desktop.Tests;

public class SoundTests
{
    /// <summary>
    /// Reads the public constants by reflection, so a new one becomes a test case by itself. Each
    /// has to be a string, or the cast throws.
    /// </summary>
    public static TheoryData<string> Clips() => new(typeof(SoundNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_of_the_game_is_synthesised_audible_and_unclipped(string clip)
    {
        var samples = SoundSynth.Make(clip);
        Assert.NotNull(samples);
        Assert.Contains(clip, SoundSynth.Names);
        var peak = samples!.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 1f);
        // Max passes over NaN, so the peak alone would not reveal one.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // Without the cast, integer division would turn an effect shorter than a second into 0.
        var seconds = samples.Length / (double)SoundSynth.SampleRate;
        if (clip == SoundNames.Music) Assert.InRange(seconds, 4, 30);
        else Assert.InRange(seconds, 0.03, 1.0);
    }

    [Fact]
    public void Effects_start_and_end_quietly_so_they_do_not_click()
    {
        foreach (var clip in SoundSynth.Names.Where(n => n != SoundNames.Music))
        {
            var s = SoundSynth.Make(clip)!;
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{clip} starts at {s[0]}");
            Assert.True(s.TakeLast(20).Max(MathF.Abs) < 0.05f, $"{clip} ends loud");
        }
    }

    /// <summary>
    /// Sixteen beats at 96 a minute last ten seconds, so the expected length is ten times the
    /// sample rate.
    /// </summary>
    [Fact]
    public void The_music_loops_in_whole_bars_and_its_seam_is_as_smooth_as_the_music_just_before_it()
    {
        var s = SoundSynth.Make(SoundNames.Music)!;
        // Four bars at 96 beats a minute: the beat runs on across the seam.
        Assert.Equal(4 * 4 * 60 * SoundSynth.SampleRate / 96, s.Length);

        // Wraps an index round the loop. The remainder of a negative number is negative in C#, so
        // the length is added: -1 becomes the last sample.
        float At(int i) => s[(i % s.Length + s.Length) % s.Length];
        double Step(int i) => Math.Abs(At(i) - At(i - 1));
        double Bend(int i) => Math.Abs(At(i) - 2 * At(i - 1) + At(i - 2));
        // The last 50 ms before the seam, played just as the loop plays them.
        var before = Enumerable.Range(-SoundSynth.SampleRate / 20, SoundSynth.SampleRate / 20 - 1).ToArray();
        // Notes that ring past the end go on at the start; cut off, they leave a step at the seam many times any step before it.
        Assert.True(Step(0) <= 2 * before.Max(Step), $"step of {Step(0)} at the seam, at most {before.Max(Step)} before it");
        // A bend spans three samples, so two of them cross the seam: Bend(0) reads samples 0, -1
        // and -2, and Bend(1) reads 1, 0 and -1.
        var seamBend = Math.Max(Bend(0), Bend(1));
        Assert.True(seamBend <= 2 * before.Max(Bend), $"bend of {seamBend} at the seam, at most {before.Max(Bend)} before it");
    }

    [Fact]
    public void No_two_sounds_of_the_game_are_alike()
    {
        var sounds = SoundSynth.Names.ToDictionary(n => n, n => SoundSynth.Make(n)!);
        foreach (var a in SoundSynth.Names)
            foreach (var b in SoundSynth.Names.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                // Correlation over the shorter sound: 1 for the same sound, near 0 for unrelated ones.
                var x = sounds[a];
                var y = sounds[b];
                var n = Math.Min(x.Length, y.Length);
                double xy = 0, xx = 0, yy = 0;
                for (var i = 0; i < n; i++) { xy += x[i] * y[i]; xx += x[i] * x[i]; yy += y[i] * y[i]; }
                // Dividing by both energies takes loudness out, so a sound and a quieter copy of
                // it still give 1. The absolute value below catches an inverted copy, which gives
                // -1.
                var correlation = xy / Math.Sqrt(xx * yy);
                Assert.True(Math.Abs(correlation) < 0.8, $"{a} and {b} sound alike (correlation {correlation:0.00})");
            }
    }

    [Fact]
    public void An_unknown_name_has_no_sound() => Assert.Null(SoundSynth.Make("kazoo"));

    [Fact]
    public void Wav_files_carry_a_correct_header()
    {
        // Three 16-bit samples make 6 bytes of data after a 44-byte header, so the samples 1 and
        // -1 lie at offsets 46 and 48.
        var bytes = WavFile.Encode([0f, 1f, -1f], 22050);
        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal(36 + 6, BitConverter.ToInt32(bytes, 4));
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(6, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 46));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 48));
    }
}
