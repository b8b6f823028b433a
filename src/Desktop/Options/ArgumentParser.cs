using System.Globalization;

namespace FruitCo.Desktop.Options;

/// <summary>
/// Reads the command line into <see cref="DesktopOptions"/>. Pure apart from the file-exists test for
/// <c>--font</c>, which is injected: every unknown, repeated or malformed option is an error, never ignored.
/// </summary>
public static class ArgumentParser
{
    /// <summary>The usage text printed by --help and after an error.</summary>
    public const string Usage =
        """
        Usage: FruitCo.Desktop [options]

          --data-dir DIR            keep settings, the save file, analytics and captures in DIR
          --frames N                quit through the normal quit path after N frames (N > 0)
          --capture FILE            write the last frame as a 1080 x 1920 PNG to FILE
          --offline                 act as if the network were unreachable
          --time-server HOST[:PORT] the SNTP server for network time (default pool.ntp.org,
                                    port 123; write an IPv6 address as [ADDRESS]:PORT)
          --font FILE               use this TrueType font for all text
          --no-art-cache            paint every picture instead of loading it from the art
                                    cache (kept in the user's cache folder, or the folder
                                    in the environment variable FRUITCO_ART_CACHE)
          --help                    print this text and exit

        F12 during play writes a capture into the data directory.
        The save file's key and IV can be set with the environment variables
        FRUITCO_SAVE_KEY (32 ASCII characters) and FRUITCO_SAVE_IV (16).
        """;

    /// <summary>Reads <paramref name="args"/>; <paramref name="fileExists"/> tells whether a font file exists (File.Exists when null).</summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<string, bool>? fileExists = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        fileExists ??= File.Exists;
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!IsKnown(name)) return ParseResult.Fail($"unknown option '{name}'");
            if (!seen.Add(name)) return ParseResult.Fail($"option '{name}' is given more than once");
            if (name is "--offline") { options = options with { Offline = true }; continue; }
            if (name is "--help") { options = options with { ShowHelp = true }; continue; }
            if (name is "--no-art-cache") { options = options with { NoArtCache = true }; continue; }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return ParseResult.Fail($"option '{name}' needs a value");
            var value = args[++i];
            string? error;
            (options, error) = name switch
            {
                "--data-dir" => NonEmpty(value, "--data-dir", options with { DataDirectory = value }),
                "--capture" => NonEmpty(value, "--capture", options with { CaptureFile = value }),
                "--frames" => ParseFrames(value, options),
                "--time-server" => ParseTimeServer(value, options),
                "--font" => fileExists(value)
                    ? (options with { FontFile = value }, null)
                    : (options, $"font file '{value}' does not exist"),
                _ => (options, $"unknown option '{name}'"),
            };
            if (error != null) return ParseResult.Fail(error);
        }
        return ParseResult.Ok(options);
    }

    private static bool IsKnown(string name) =>
        name is "--data-dir" or "--frames" or "--capture" or "--offline" or "--time-server" or "--font" or "--no-art-cache" or "--help";

    private static (DesktopOptions, string?) NonEmpty(string value, string name, DesktopOptions withValue) =>
        string.IsNullOrWhiteSpace(value) ? (withValue, $"option '{name}' needs a non-empty value") : (withValue, null);

    private static (DesktopOptions, string?) ParseFrames(string value, DesktopOptions options)
    {
        // Digits only: "+5", " 5" and "5.0" are typing mistakes, not frame counts.
        if (value.Length == 0 || !value.All(char.IsAsciiDigit)
            || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
            return (options, $"--frames needs a positive whole number, not '{value}'");
        return (options with { Frames = frames }, null);
    }

    private static (DesktopOptions, string?) ParseTimeServer(string value, DesktopOptions options)
    {
        var error = TimeServerAddress.Validate(value);
        return error == null ? (options with { TimeServer = value }, null) : (options, $"--time-server: {error}");
    }
}
