/*
 * Turns the command-line words into a DesktopOptions record, or into the message for the first
 * thing found wrong. Parse walks the words once from left to right, replacing its options record
 * with a changed copy for each option, and notes the names it has met in a set. Options without a
 * value are dealt with first; the others take the next word and hand it to a small method that
 * returns the options together with an error or null. Rules about options that exclude each other
 * are checked after the walk, so their order on the command line does not matter.
 */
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
          --ad-ready-after SECONDS  the game's own ad service has a video ready this many
                                    seconds after it starts and after each video (default 5)
          --ad-expire-after SECONDS a ready video expires after this many seconds and the
                                    next one loads (default 3600)
          --ad-never-ready          the ad service never has a video ready
          --ad-fail-on-show         every video fails as it is shown (nothing is paid)
          --ad-clip SECONDS         length of the sponsor clip, 1 to 60 (default 6)
          --no-art-cache            paint every picture instead of loading it from the art
                                    cache (kept in the user's cache folder, or the folder
                                    in the environment variable FRUITCO_ART_CACHE)
          --seed N                  draw every random number of the run (the wheel, the
                                    boxes, the deliveries) from seed N, 0 to 2147483647,
                                    so that a run can be played again; without it each
                                    start takes a new seed from the operating system
          --version                 print the game's version and exit
          --write-icon FILE         write the game's icon as a 256 x 256 PNG to FILE and exit
          --restore-backup [N]      put backup N (1 the newest to 3 the oldest; without N the
                                    newest that can be used) in place of a save file that
                                    cannot be used, keeping that as saveData.json.damaged-DATE
          --export FILE             write the save as one line of text into FILE and exit
          --import FILE             check the save text in FILE whole, replace the save with
                                    it (the replaced save kept as a backup) and exit
          --help, -h                print this text and exit

        With --offline the ad service is never started, so no video prompt appears.

        Keys during play (F1 shows them in the game too):
          Esc     close the window on top
          Space   hold the money button
          F1      show or hide the card of keys
          F3      show or hide the frame time and memory
          F11     full screen on or off
          F12     save a picture of the screen
        F12 writes its capture into the data directory. The window's size, place and
        full-screen state are kept in the settings for the next start.
        The save file's key and IV can be set with the environment variables
        FRUITCO_SAVE_KEY (32 ASCII characters) and FRUITCO_SAVE_IV (16).
        """;

    /// <summary>Reads <paramref name="args"/>; <paramref name="fileExists"/> tells whether a font file exists (File.Exists when null).</summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<string, bool>? fileExists = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        fileExists ??= File.Exists;
        var options = new DesktopOptions();
        // Holds the names given so far. It catches repeats, and after the loop it tells which
        // options were really typed, which the options record cannot show when a typed value
        // equals the default.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Renamed before the repeat check, so "-h --help" is refused as the same option given
            // twice.
            if (name is "-h") name = "--help"; // the short form is the same option
            // A new option must be listed in IsKnown or SaveOptions and also be handled below,
            // either as a flag or in the switch; with only the second it is refused here.
            if (!IsKnown(name) && !SaveOptions.Contains(name)) return ParseResult.Fail($"unknown option '{name}'");
            if (!seen.Add(name)) return ParseResult.Fail($"option '{name}' is given more than once");
            // Flags continue before a value is looked for, so they never consume the next word: in
            // "--offline yes" the "yes" is read as an option name and refused.
            if (name is "--offline") { options = options with { Offline = true }; continue; }
            // The walk goes on after --help and --version, so a mistake elsewhere on the line
            // still ends in an error instead of the requested text.
            if (name is "--help") { options = options with { ShowHelp = true }; continue; }
            if (name is "--version") { options = options with { ShowVersion = true }; continue; }
            // The nested with copies the ad settings collected so far and changes one of them, so
            // several ad options add up instead of resetting each other.
            if (name is "--ad-never-ready") { options = options with { Ads = options.Ads with { NeverReady = true } }; continue; }
            if (name is "--ad-fail-on-show") { options = options with { Ads = options.Ads with { FailOnShow = true } }; continue; }
            if (name is "--no-art-cache") { options = options with { NoArtCache = true }; continue; }
            if (name is "--restore-backup")
            {
                // The number is optional: a next word that is not an option is it.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) { options = options with { RestoreBackup = true }; continue; }
                // Moves i onto the number, so that the loop goes on behind it: in
                // "--restore-backup 2" the "2" is not read as an option again.
                var (restore, restoreError) = ParseGeneration(args[++i], options);
                if (restoreError != null) return ParseResult.Fail(restoreError);
                options = restore;
                continue;
            }

            // A next word starting with two dashes counts as a missing value, so "--capture
            // --offline" fails rather than writing to a file named "--offline". A single dash
            // passes: "--frames -5" gets as far as ParseFrames, which refuses it.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return ParseResult.Fail($"option '{name}' needs a value");
            // Takes the value and steps over it, so the next round starts at the following option.
            var value = args[++i];
            string? error;
            (options, error) = name switch
            {
                "--data-dir" => NonEmpty(value, "--data-dir", options with { DataDirectory = value }),
                "--capture" => NonEmpty(value, "--capture", options with { CaptureFile = value }),
                "--write-icon" => NonEmpty(value, "--write-icon", options with { IconFile = value }),
                "--frames" => ParseFrames(value, options),
                "--seed" => ParseSeed(value, options),
                "--export" => NonEmpty(value, "--export", options with { ExportFile = value }),
                "--import" => NonEmpty(value, "--import", options with { ImportFile = value }),
                "--time-server" => ParseTimeServer(value, options),
                "--ad-ready-after" => ParseSeconds(value, name, 0, 3600, options, s => options.Ads with { ReadyAfter = s }),
                "--ad-expire-after" => ParseSeconds(value, name, 1, 86400, options, s => options.Ads with { ExpireAfter = s }),
                "--ad-clip" => ParseSeconds(value, name, 1, 60, options, s => options.Ads with { ClipSeconds = s }),
                "--font" => fileExists(value)
                    ? (options with { FontFile = value }, null)
                    : (options, $"font file '{value}' does not exist"),
                _ => (options, $"unknown option '{name}'"),
            };
            // Must come before the next round: the options returned beside an error may already
            // hold the refused value, and failing here discards them.
            if (error != null) return ParseResult.Fail(error);
        }
        // Asks the set and not the options, because ReadyAfter has a value even when nobody typed
        // the option.
        if (seen.Contains("--ad-never-ready") && seen.Contains("--ad-ready-after"))
            return ParseResult.Fail("--ad-never-ready and --ad-ready-after cannot be given together");
        // Filtering SaveOptions keeps its order in the message: "--import a --export b" is
        // reported as "--export and --import cannot be given together".
        var saveOptions = SaveOptions.Where(seen.Contains).ToArray();
        if (saveOptions.Length > 1) return ParseResult.Fail($"{string.Join(" and ", saveOptions)} cannot be given together");
        return ParseResult.Ok(options);
    }

    // The options that act on the save file; one run does one of them.
    private static readonly string[] SaveOptions = ["--restore-backup", "--export", "--import"];

    /// <summary>
    /// Names the options other than those in SaveOptions, which Parse tests separately. The short
    /// form -h is absent because Parse has replaced it by then. The comparison is exact, so
    /// "--Offline" is unknown.
    /// </summary>
    private static bool IsKnown(string name) =>
        name is "--data-dir" or "--frames" or "--seed" or "--capture" or "--offline" or "--time-server" or "--font" or "--no-art-cache" or "--help"
            or "--ad-ready-after" or "--ad-expire-after" or "--ad-never-ready" or "--ad-fail-on-show" or "--ad-clip"
            or "--version" or "--write-icon";

    /// <summary>
    /// The caller builds the changed options before the check, so the result carries the value even
    /// when it is refused; only the error tells whether it may be used. An empty text and one of
    /// nothing but spaces both fail.
    /// </summary>
    private static (DesktopOptions, string?) NonEmpty(string value, string name, DesktopOptions withValue) =>
        string.IsNullOrWhiteSpace(value) ? (withValue, $"option '{name}' needs a non-empty value") : (withValue, null);

    /// <summary>
    /// Accepts 1 to 2147483647. Leading zeros are allowed, so "007" gives 7, while "0" fails the
    /// last test and "2147483648" fails in TryParse because it overflows an int.
    /// </summary>
    private static (DesktopOptions, string?) ParseFrames(string value, DesktopOptions options)
    {
        // Digits only: "+5", " 5" and "5.0" are typing mistakes, not frame counts.
        if (value.Length == 0 || !value.All(char.IsAsciiDigit)
            || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
            return (options, $"--frames needs a positive whole number, not '{value}'");
        return (options with { Frames = frames }, null);
    }

    /// <summary>
    /// Differs from ParseFrames in that 0 is a valid seed. A number above int.MaxValue makes
    /// TryParse fail and ends in the same message as a letter would.
    /// </summary>
    private static (DesktopOptions, string?) ParseSeed(string value, DesktopOptions options)
    {
        // Digits only, as for --frames: a sign, a space or a fraction is a typing mistake, not a seed.
        if (value.Length == 0 || !value.All(char.IsAsciiDigit)
            || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
            return (options, $"--seed needs a whole number from 0 to {int.MaxValue.ToString(CultureInfo.InvariantCulture)}, not '{value}'");
        return (options with { Seed = seed }, null);
    }

    /// <summary>
    /// The length is tested first, so an empty text never reaches value[0]. Comparing one character
    /// with '0' plus Kept works only while Kept is a single digit.
    /// </summary>
    private static (DesktopOptions, string?) ParseGeneration(string value, DesktopOptions options)
    {
        // One digit, 1 to 3: the backups kept beside the save.
        if (value.Length != 1 || value[0] < '1' || value[0] > (char)('0' + Game.Persistence.SaveBackups.Kept))
            return (options, $"--restore-backup takes a backup number from 1 to {Game.Persistence.SaveBackups.Kept} (or none for the newest that can be used), not '{value}'");
        // Sets both properties: '2' minus '0' gives generation 2. Without a number Parse sets
        // RestoreBackup alone, and the null generation then means the newest usable backup.
        return (options with { RestoreBackup = true, RestoreGeneration = value[0] - '0' }, null);
    }

    /// <summary>
    /// Both limits are included: for --ad-clip, 60 passes and 60.5 does not. The character test
    /// lets "1.2.3" through, but TryParse refuses it; "0,5" already fails on its comma, whatever
    /// the system's language.
    /// </summary>
    private static (DesktopOptions, string?) ParseSeconds(string value, string name, double min, double max, DesktopOptions options,
        Func<double, Game.Platform.AdSettings> apply)
    {
        // Plain decimal numbers only, with a point: "5", "0.5"; no exponents, signs or spaces.
        if (value.Length == 0 || !value.All(c => char.IsAsciiDigit(c) || c == '.')
            || !double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            || seconds < min || seconds > max)
            return (options, $"{name} needs a number of seconds from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not '{value}'");
        // The setter given by Parse runs only after the checks have passed, and it copies the
        // current ad settings, so "--ad-clip 10 --ad-ready-after 2" keeps both values.
        return (options with { Ads = apply(seconds) }, null);
    }

    /// <summary>
    /// Only checks the address and stores it as typed; host and port are not split here. The
    /// option's name is put before the message because Validate does not know where its text came
    /// from.
    /// </summary>
    private static (DesktopOptions, string?) ParseTimeServer(string value, DesktopOptions options)
    {
        var error = TimeServerAddress.Validate(value);
        return error == null ? (options with { TimeServer = value }, null) : (options, $"--time-server: {error}");
    }
}
