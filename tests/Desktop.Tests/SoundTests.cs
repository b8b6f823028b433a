using FruitCo.Desktop.Audio;
using FruitCo.Game.Scenes;

namespace FruitCo.Desktop.Tests;

public class SoundTests
{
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
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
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

    [Fact]
    public void The_music_loops_without_a_jump()
    {
        var s = SoundSynth.Make(SoundNames.Music)!;
        var step = MathF.Abs(s[0] - s[^1]);
        var typical = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
        Assert.True(step < 0.05f + typical * 10, $"jump of {step} at the loop point");
    }

    [Fact]
    public void An_unknown_name_has_no_sound() => Assert.Null(SoundSynth.Make("kazoo"));

    [Fact]
    public void Wav_files_carry_a_correct_header()
    {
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
