using System.Runtime.InteropServices;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Keeps glibc's allocator to one arena. By default every thread that allocates gets an arena of its own,
/// up to eight a core: the pictures read on the painting threads are freed on the main thread after their
/// upload, and each painting thread's arena keeps its freed pages: set here, about 4.5 MiB less peak memory
/// over the first frames with a warm art cache (9 MiB when MALLOC_ARENA_MAX=1 is set before the start, as the
/// runtime's own threads have arenas by the time this runs). One arena costs no measurable CPU here: the main
/// thread and Mesa's rasteriser threads allocate little per frame. A value the user has set is left alone.
/// </summary>
internal static partial class MallocTuning
{
    /// <summary>The variable glibc reads the arena limit from.</summary>
    public const string ArenasVariable = "MALLOC_ARENA_MAX";

    // mallopt's parameter number for the arena limit (malloc.h).
    private const int ArenaMax = -8;

    /// <summary>Sets the limit; call first thing, before the threads that allocate start.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ArenasVariable) != null) return;
        try
        {
            MallOpt(ArenaMax, 1);
        }
        catch (EntryPointNotFoundException) { } // a C library other than glibc: its own allocator, left as it is
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
