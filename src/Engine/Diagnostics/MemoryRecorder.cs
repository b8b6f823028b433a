namespace FruitCo.Engine.Diagnostics;

/// <summary>
/// Follows one memory counter by name, as a profiler's recorder would: "Total Reserved Memory"
/// (memory the garbage collector has committed), "GC Reserved Memory" (managed heap in use) or
/// "System Used Memory" (the process's working set). An unknown name gives a recorder that is not valid.
/// </summary>
public sealed class MemoryRecorder : IDisposable
{
    /// <summary>Name of the counter of memory the garbage collector has committed.</summary>
    public const string TotalReservedMemory = "Total Reserved Memory";

    /// <summary>Name of the counter of managed heap in use.</summary>
    public const string GcReservedMemory = "GC Reserved Memory";

    /// <summary>Name of the counter of the process's physical memory.</summary>
    public const string SystemUsedMemory = "System Used Memory";

    private readonly Func<long>? _read;
    private bool _disposed;

    private MemoryRecorder(string name, Func<long>? read)
    {
        Name = name;
        _read = read;
    }

    /// <summary>The counter's name.</summary>
    public string Name { get; }

    /// <summary>True while the recorder follows a known counter and has not been disposed.</summary>
    public bool Valid => _read != null && !_disposed;

    /// <summary>The counter's latest value in bytes (0 when not valid).</summary>
    public long LastValue => Valid ? _read!() : 0;

    /// <summary>Starts following the counter called <paramref name="counterName"/>.</summary>
    public static MemoryRecorder Start(string counterName)
    {
        ArgumentNullException.ThrowIfNull(counterName);
        Func<long>? read = counterName switch
        {
            TotalReservedMemory => static () => GC.GetGCMemoryInfo().TotalCommittedBytes,
            GcReservedMemory => static () => MemoryCounters.ManagedHeapBytes,
            SystemUsedMemory => static () => MemoryCounters.WorkingSetBytes,
            _ => null,
        };
        return new MemoryRecorder(counterName, read);
    }

    /// <summary>Stops following the counter; the recorder is no longer valid.</summary>
    public void Dispose() => _disposed = true;
}
