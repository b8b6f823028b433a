using BenchmarkDotNet.Attributes;
using FruitCo.Engine.Hosting;
using FruitCo.Game.Persistence;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Benchmarks;

/// <summary>
/// Saving and loading the new game's state without the network time query: the save (build the
/// record, JSON, encrypt, atomic write flushed to disk) and the load (read, decrypt, parse, check),
/// against a plain File.WriteAllText of the same text in the same run; encode and decode alone show
/// where the time goes.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _directory = null!;
    private string _path = null!;
    private string _plainPath = null!;
    private GameManager _manager = null!;
    private string _fileText = null!;
    private string _fileLine = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameManager.instance = null;
        _directory = Directory.CreateTempSubdirectory("fruitco-bench-save-").FullName;
        var scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = _directory, Offline = true });
        new HeadlessHost(scene).Step();
        _manager = GameManager.instance!;
        _path = SaveFile.PathIn(_directory);
        _plainPath = Path.Combine(_directory, "plain.json");
        _fileText = SaveFile.Encode(SaveData.From(_manager));
        _fileLine = _fileText + Environment.NewLine;
        SaveFile.Write(_path, _fileText);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark(Baseline = true)]
    public void PlainWrite() => File.WriteAllText(_plainPath, _fileLine);

    [Benchmark]
    public void Save() => SaveFile.Write(_path, SaveFile.Encode(SaveData.From(_manager)));

    [Benchmark]
    public string? Load() => SaveCheck.Problem(SaveFile.Read(_path), _manager);

    [Benchmark]
    public string Encode() => SaveFile.Encode(SaveData.From(_manager));

    [Benchmark]
    public SaveData Decode() => SaveFile.Decode(_fileText);
}
