using FruitCo.Desktop.Options;
using FruitCo.Engine.Core;
using FruitCo.Game.Data;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Desktop;

/// <summary>
/// The command-line work on the save file: <c>--export</c> and <c>--import</c>, which run without a window and
/// exit, and <c>--restore-backup</c>, which runs before the game starts on the restored save. Each checks the save
/// whole against the tables of the scene the game would run, prints one line, and changes nothing when it fails.
/// </summary>
public static class SaveCommands
{
    /// <summary>True when <paramref name="options"/> ask for an export or an import (a run without a window).</summary>
    public static bool Wanted(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.ExportFile != null || options.ImportFile != null;
    }

    /// <summary>Runs the export or import <paramref name="options"/> ask for on the save in <paramref name="dataDirectory"/>; the exit code.</summary>
    public static int Run(DesktopOptions options, string dataDirectory, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        Scene scene;
        try
        {
            scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = dataDirectory, Offline = true });
        }
        catch (GameDataException e)
        {
            error.WriteLine($"error: {e.Message}");
            return Program.ExitFailure;
        }
        var manager = ManagerOf(scene);
        var savePath = SaveFile.PathIn(dataDirectory);
        try
        {
            var line = options.ExportFile != null
                ? SaveTransfer.Export(savePath, options.ExportFile, manager)
                : SaveTransfer.Replace(savePath, SaveTransfer.ReadFile(options.ImportFile!, manager), manager, DateTime.UtcNow);
            output.WriteLine(line);
            return Program.ExitOk;
        }
        catch (SaveTransferException e)
        {
            error.WriteLine($"error: {e.Message}");
            return Program.ExitFailure;
        }
    }

    /// <summary>
    /// Restores the backup <paramref name="options"/> name in <paramref name="scene"/>'s data folder before the game
    /// starts; false, with the reason on <paramref name="error"/>, when it cannot (nothing was changed then).
    /// </summary>
    public static bool Restore(DesktopOptions options, Scene scene, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        try
        {
            var savePath = SaveFile.PathIn(scene.DataDirectory ?? throw new SaveTransferException("the game has no data folder"));
            output.WriteLine(SaveRestore.Restore(savePath, options.RestoreGeneration, ManagerOf(scene), DateTime.UtcNow));
            return true;
        }
        catch (SaveTransferException e)
        {
            error.WriteLine($"error: {e.Message}");
            return false;
        }
    }

    private static GameManager ManagerOf(Scene scene) =>
        scene.Roots.First(r => r.Name == "GameManager").GetComponent<GameManager>()
        ?? throw new InvalidOperationException("the scene has no game manager");
}
