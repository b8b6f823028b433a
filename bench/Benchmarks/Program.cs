using BenchmarkDotNet.Running;

namespace FruitCo.Benchmarks;

public static class Program
{
    /// <summary>"frames [SECONDS] [SAVE_EVERY]" plays the scene on the real clock (see <see cref="WallClockFrames"/>); anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames") return WallClockFrames.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
