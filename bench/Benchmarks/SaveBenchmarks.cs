using BenchmarkDotNet.Attributes;
using FruitCo.Engine.Hosting;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Benchmarks;

/// <summary>
/// Saving and loading the new game's state without the network time query: the save (build the
/// record, JSON, encrypt, atomic write flushed to disk) and the load (read, decrypt, parse, check),
/// against a plain write of the same bytes that is flushed to disk too (the least any save that
/// survives a power cut costs), in the same run; the plain write without a flush, and encode and
/// decode alone, show where the time goes. The game's save also shifts the backups; that is measured on its own.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _directory = null!;
    private string _path = null!;
    private string _plainPath = null!;
    private GameManager _manager = null!;
    private string _fileText = null!;
    private byte[] _fileBytes = null!;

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
        _fileBytes = System.Text.Encoding.ASCII.GetBytes(_fileText + Environment.NewLine);
        SaveFile.Write(_path, _fileText);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    /// <summary>The same bytes the save writes, into one file, flushed to disk.</summary>
    [Benchmark(Baseline = true)]
    public void PlainFlushedWrite()
    {
        using var stream = new FileStream(_plainPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(_fileBytes);
        stream.Flush(flushToDisk: true);
    }

    [Benchmark]
    public void PlainWrite() => File.WriteAllBytes(_plainPath, _fileBytes);

    [Benchmark]
    public void Save() => SaveFile.Write(_path, SaveFile.Encode(SaveData.From(_manager)));

    /// <summary>The game's save: the same write, with the three backups shifted first (each a hard link in one rename and a folder flush).</summary>
    [Benchmark]
    public void SaveKeepingBackups() => SaveBackups.Write(_path, SaveFile.Encode(SaveData.From(_manager)));

    [Benchmark]
    public string? Load() => SaveCheck.Problem(SaveFile.Read(_path), _manager);

    [Benchmark]
    public string Encode() => SaveFile.Encode(SaveData.From(_manager));

    [Benchmark]
    public SaveData Decode() => SaveFile.Decode(_fileText);
}
