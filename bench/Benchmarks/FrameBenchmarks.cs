using BenchmarkDotNet.Attributes;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.Rendering;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Benchmarks;

/// <summary>
/// One headless frame of the full game scene after warm-up, with the income loop running, alone and
/// with the draw list the window builds from it each frame.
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
}
