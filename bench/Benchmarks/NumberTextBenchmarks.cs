using System.Globalization;
using BenchmarkDotNet.Attributes;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Benchmarks;

/// <summary>
/// The four number texts written into a label, as the income tick and the shop do. Each call writes
/// a new value (the label skips unchanged texts), over magnitudes from units to decillions.
/// </summary>
[MemoryDiagnoser]
public class NumberTextBenchmarks
{
    private const int Count = 16;
    private readonly double[] _values = new double[Count];
    private GameManager _manager = null!;
    private Label _label = null!;

    [GlobalSetup]
    public void Setup()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _manager = new GameManager();
        _label = new Label();
        for (var i = 0; i < Count; i++) _values[i] = 1.2345 * Math.Pow(10, i * 2.3);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public void Short()
    {
        foreach (var v in _values) _manager.PrettyPrint(v, _label);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void Price()
    {
        foreach (var v in _values) _manager.PrettyPrintPrice(v, _label);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void Long()
    {
        foreach (var v in _values) _manager.PrintEarning(v, _label);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void PerSecond()
    {
        foreach (var v in _values) _manager.PrettyPrintPerSecond(v, _label);
    }
}
