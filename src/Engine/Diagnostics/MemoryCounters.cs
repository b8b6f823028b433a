namespace FruitCo.Engine.Diagnostics;

/// <summary>Memory figures of the running process, as a profiler's counters would give them.</summary>
public static class MemoryCounters
{
    /// <summary>Bytes allocated on the managed heap by the calling thread so far.</summary>
    public static long AllocatedBytesThisThread => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Bytes currently in use on the managed heap (without forcing a collection).</summary>
    public static long ManagedHeapBytes => GC.GetTotalMemory(false);

    /// <summary>Bytes the process holds in physical memory.</summary>
    public static long WorkingSetBytes => Environment.WorkingSet;

    /// <summary>Garbage collections of generation 0 so far.</summary>
    public static int Gen0Collections => GC.CollectionCount(0);
}
