using BenchmarkDotNet.Attributes;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.Rendering;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Benchmarks;

/// <summary>
/// One headless frame of the full game scene after warm-up, with the income loop running, alone and
/// with the draw list the window builds from it each frame, and with a pop-up window in flight.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private string _directory = null!;
    private HeadlessHost _host = null!;
    private DrawList _drawList = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameManager.instance = null;
        _directory = Directory.CreateTempSubdirectory("fruitco-bench-").FullName;
        var scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = _directory, Offline = true });
        _host = new HeadlessHost(scene);
        _drawList = new DrawList();
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark(Baseline = true)]
    public void Frame() => _host.Step();

    [Benchmark]
    public void FrameAndDrawList()
    {
        _host.Step();
        _drawList.Build(_host.Scene);
    }

    private int _windowFrame;

    /// <summary>
    /// A frame with its draw list while the rank window keeps flying in, bouncing and flying out
    /// (a 0.7 s arrival and a 0.4 s departure in every 75 frames).
    /// </summary>
    [Benchmark]
    public void FrameAndDrawListWithAWindowFlying()
    {
        var window = _host.Scene.Roots.First(r => r.Name == "RankCanvas").GetComponent<FruitCo.Game.UI.UIAnimation>()!;
        switch (_windowFrame++ % 75)
        {
            case 0: window.Open(); break;
            case 45: window.Close(); break;
        }
        _host.Step();
        _drawList.Build(_host.Scene);
    }
}
