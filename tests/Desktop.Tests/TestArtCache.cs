using System.Runtime.CompilerServices;
using FruitCo.Art;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// Every game this test run starts (and every cache opened without a folder) keeps its painted art in a
/// folder of the run's own, never in the user's cache folder; it starts empty, so no test rides on a warm cache.
/// </summary>
internal static class TestArtCache
{
    public static string Folder { get; private set; } = "";

#pragma warning disable CA2255 // the test assembly is the only user; the folder must be set before any test starts a game
    [ModuleInitializer]
    public static void Use()
#pragma warning restore CA2255
    {
        Folder = Directory.CreateTempSubdirectory("fruitco-test-art-").FullName;
        Environment.SetEnvironmentVariable(ArtCacheFolder.Variable, Folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(Folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
    }
}
