using System.Runtime.InteropServices;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Settings for Mesa's software rasteriser (llvmpipe), used where there is no GPU, such as a virtual
/// screen. By default it starts a rasteriser thread per core; for a 540 × 960 window that spends
/// far more time handing tiles between threads than drawing them. Four threads keep 60 frames a second
/// also with a pop-up window over the floor (1200 frames with the wheel's window open: 23.9 s with four,
/// 34.6 s with two), for about 7 % more CPU on the bare floor than two. Hardware drivers ignore the
/// setting, and a value the user has set is left alone.
/// </summary>
internal static partial class SoftwareGlTuning
{
    /// <summary>The variable llvmpipe reads its thread count from.</summary>
    public const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>Threads given to llvmpipe when the user has not chosen.</summary>
    public const int Threads = 4;

    /// <summary>Sets the thread count in the native environment; call before the window opens.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) != null) return;
        SetEnv(ThreadsVariable, Threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
