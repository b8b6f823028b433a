using System.Security.Cryptography;
using FruitCo.Art;
using FruitCo.Desktop.Audio;
using FruitCo.Desktop.Options;
using FruitCo.Desktop.Packaging;
using FruitCo.Desktop.Platform;
using FruitCo.Engine.Core;
using FruitCo.Engine.Storage;
using FruitCo.Game.Data;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using Raylib_cs;

namespace FruitCo.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Exit code of a run that ended normally.</summary>
    public const int ExitOk = 0;

    /// <summary>Exit code when the game could not start or finish its work (bad data file or save file, bad save key, unwritable folder or capture).</summary>
    public const int ExitFailure = 1;

    /// <summary>Exit code of an unknown or malformed command-line option.</summary>
    public const int ExitUsage = 2;

    /// <summary>Reads the options, builds the scene and runs the window until the game quits.</summary>
    public static int Main(string[] args)
    {
        MallocTuning.Apply();
        var parsed = ArgumentParser.Parse(args);
        if (!parsed.Succeeded)
        {
            Console.Error.WriteLine($"error: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(ArgumentParser.Usage);
            return ExitUsage;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(ArgumentParser.Usage);
            return ExitOk;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine(GameVersion.Text);
            return ExitOk;
        }
        if (options.IconFile != null) return GameIcon.WriteFile(options.IconFile, Console.Error) ? ExitOk : ExitFailure;

        string? dataDirectory = null;
        try
        {
            dataDirectory = DataDirectory.Resolve(options.DataDirectory);
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var named = dataDirectory == null ? string.Empty : $" '{dataDirectory}'";
            var reason = e is IOException or UnauthorizedAccessException ? DiskErrorText.Plain(e) : e.Message;
            Console.Error.WriteLine($"error: cannot use the data directory{named}: {reason}");
            return ExitFailure;
        }

        try
        {
            SaveSecrets.Apply();
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return ExitFailure;
        }

        if (SaveCommands.Wanted(options)) return SaveCommands.Run(options, dataDirectory, Console.Out, Console.Error);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var audio = RaylibAudioOutput.Open(Console.Error);
        Scene scene;
        try
        {
            // The log's warnings reach standard error from the first one on, the settings' opening included.
            scene = GameBootstrap.CreateScene(LaunchFor(options, dataDirectory), audio, log: ConsoleLog.To(Console.Error));
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            audio.Dispose();
            return ExitFailure;
        }
        if (options.RestoreBackup && !SaveCommands.Restore(options, scene, Console.Out, Console.Error))
        {
            audio.Dispose();
            return ExitFailure;
        }

        // raylib's X11 window layer crashes instead of failing when there is no display to open: look first.
        if (X11Display.Problem() is { } problem)
        {
            Console.Error.WriteLine($"error: {problem}");
            audio.Dispose();
            return ExitFailure;
        }

        GameWindow window;
        try
        {
            var art = new ArtSettings(options.NoArtCache ? null : ArtCache.Open(null, Console.Error), FullSize: options.CaptureFile != null);
            window = GameWindow.Open(scene, audio, options.FontFile, art, Console.Error);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            audio.Dispose();
            return ExitFailure;
        }
        using (window) return window.Run(options.Frames, options.CaptureFile, dataDirectory);
    }

    /// <summary>What the scene is built with for <paramref name="options"/>: a run without --seed takes a new seed from the operating system.</summary>
    internal static LaunchOptions LaunchFor(DesktopOptions options, string dataDirectory)
    {
        var launch = new LaunchOptions
        {
            DataDirectory = dataDirectory, Offline = options.Offline, Ads = options.Ads,
            Seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue),
            Clipboard = new RaylibClipboard(),
        };
        return options.TimeServer == null ? launch : launch with { TimeServer = options.TimeServer };
    }
}
