using System.Diagnostics;

namespace FruitCo.Engine.Diagnostics;

/// <summary>
/// Follows one memory counter of the process by name, as a profiler's recorder would, and keeps the value
/// of its last <see cref="Sample"/>. The names and what they read:
/// "Total Reserved Memory" — the private memory the process has committed (managed heap, native
/// allocations, the graphics driver's buffers); "GC Reserved Memory" — what the garbage collector has
/// committed for the managed heap; "System Used Memory" — the process's resident memory (working set) as
/// the system counts it. An unknown name gives a recorder that is not valid.
/// </summary>
public sealed class MemoryRecorder : IDisposable
{
    /// <summary>Name of the counter of the process's committed private memory.</summary>
    public const string TotalReservedMemory = "Total Reserved Memory";

    /// <summary>Name of the counter of memory the garbage collector has committed.</summary>
    public const string GcReservedMemory = "GC Reserved Memory";

    /// <summary>Name of the counter of the process's resident memory.</summary>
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

    /// <summary>The counter's value in bytes at the last <see cref="Sample"/> (0 before the first).</summary>
    public long LastValue { get; private set; }

    /// <summary>Starts following the counter called <paramref name="counterName"/> and takes a first sample.</summary>
    public static MemoryRecorder Start(string counterName)
    {
        ArgumentNullException.ThrowIfNull(counterName);
        Func<long>? read = counterName switch
        {
            TotalReservedMemory => static () =>
            {
                using var process = Process.GetCurrentProcess();
                return process.PrivateMemorySize64;
            },
            GcReservedMemory => static () => CommittedByCollector(static () => GC.GetGCMemoryInfo().TotalCommittedBytes),
            SystemUsedMemory => static () => MemoryCounters.WorkingSetBytes,
            _ => null,
        };
        var recorder = new MemoryRecorder(counterName, read);
        recorder.Sample();
        return recorder;
    }

    /// <summary>
    /// Reads the counter now into <see cref="LastValue"/> (nothing when not valid). Reading the process's
    /// figures goes to the system and costs tenths of a millisecond, so callers sample a few times a second.
    /// </summary>
    public void Sample()
    {
        if (Valid) LastValue = _read!();
    }

    /// <summary>
    /// What the garbage collector has committed, as <paramref name="atLastCollection"/> (the runtime's figure
    /// of its last collection) gives it. Before the first collection that figure is 0, and a game whose
    /// frames allocate nothing may not have one for its whole run: then one small (generation 0) collection
    /// is asked for, once in the process, so the figure is real from the first reading.
    /// </summary>
    internal static long CommittedByCollector(Func<long> atLastCollection)
    {
        var committed = atLastCollection();
        if (committed != 0) return committed;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        return atLastCollection();
    }

    /// <summary>Stops following the counter; the recorder is no longer valid.</summary>
    public void Dispose() => _disposed = true;
}
