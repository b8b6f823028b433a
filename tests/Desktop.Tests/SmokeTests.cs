/*
 * Starts the game as a separate process and judges it from outside, by its exit code, its output
 * and the files it leaves. Each run goes through GameProcess with a time limit. Tests that need
 * files work in a temporary folder of their own, deleted in a finally block, so neither saves nor
 * captures carry over from one test to the next. The exit codes expected are 0 for success, 1 for
 * a start that fails and 2 for a command line that is refused.
 */
using FruitCo.Art;
using FruitCo.Game.Assets;
using Raylib_cs;

namespace FruitCo.Desktop.Tests;

// Its virtual screen (xvfb-run -a) must not race the other window tests for a display number.
[Collection(DesktopCollection.Name)]
public class SmokeTests
{
    [Fact]
    public void The_game_runs_two_hundred_frames_and_captures_a_full_size_picture()
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-smoke-").FullName;
        try
        {
            var capture = Path.Combine(dir, "shot.png");
            var (code, _, stderr) = GameProcess.Run(true, TimeSpan.FromMinutes(4),
                "--frames", "200", "--capture", capture, "--offline", "--data-dir", Path.Combine(dir, "data"));
            Assert.True(code == 0, $"exit code {code}; stderr: {stderr}");
            Assert.True(File.Exists(capture), "no capture written; stderr: " + stderr);

            // The image lives in raylib's native memory, which the garbage collector does not
            // free, hence the inner try with its unload.
            var image = Raylib.LoadImage(capture);
            try
            {
                Assert.Equal(1080, image.Width);
                Assert.Equal(1920, image.Height);
                var colours = new HashSet<uint>();
                // The steps give 32 rows of 21 points, 672 samples in all, spread over the whole
                // picture without reading its two million pixels.
                for (var y = 8; y < image.Height; y += 61)
                    for (var x = 8; x < image.Width; x += 53)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        // Packs the three channels into one number, so 255, 128, 0 becomes
                        // 0xFF8000. Alpha is left out, so that it cannot make two equal colours
                        // count as different.
                        colours.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                    }
                Assert.True(colours.Count > 60, $"the capture looks blank: {colours.Count} distinct colours in a grid of samples");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_second_start_loads_the_painted_art_and_paints_again_only_a_damaged_picture()
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-artcache-").FullName;
        try
        {
            // Both starts share this cache folder but get separate data folders, so the painted
            // art is what the second start can take over from the first.
            var environment = new Dictionary<string, string> { [ArtCacheFolder.Variable] = Path.Combine(dir, "cache") };
            (int, string, string) Start(string data) =>
                GameProcess.RunWithEnvironment(true, TimeSpan.FromMinutes(2), environment, "--frames", "60", "--offline", "--data-dir", Path.Combine(dir, data));

            var (code, _, stderr) = Start("first");
            Assert.True(code == 0, $"exit code {code}; stderr: {stderr}");
            var entries = Directory.GetFiles(Path.Combine(dir, "cache"), "*.px", SearchOption.AllDirectories);
            // At least the first screen's pictures are in (the others follow as the first run goes on).
            Assert.True(entries.Length > 20, $"only {entries.Length} pictures cached");
            // The hyphen ends the sprite's name, so a longer name with the same beginning does not
            // match. Exactly one cached file has to be the floor.
            var floor = Assert.Single(entries, e => Path.GetFileName(e).StartsWith(SpriteNames.FloorBackground + "-", StringComparison.Ordinal));
            // Read before the file is cut short, because the repaired picture is compared with
            // this size later.
            var length = new FileInfo(floor).Length;
            // Keeps the first 1000 bytes only, so the file still begins as a real picture does but
            // ends too early.
            File.WriteAllBytes(floor, File.ReadAllBytes(floor)[..1000]);
            // Dated back a year, so a rewrite shows whatever the file system's time resolution.
            var old = DateTime.UtcNow.AddYears(-1);
            // Has to come after the truncation, since that write sets the floor's time to now and
            // would pass for a repaint.
            foreach (var e in entries) File.SetLastWriteTimeUtc(e, old);

            (code, _, stderr) = Start("second");
            Assert.True(code == 0, $"exit code {code}; stderr: {stderr}");
            Assert.Contains("is damaged", stderr);
            Assert.Equal(length, new FileInfo(floor).Length);
            Assert.True(File.GetLastWriteTimeUtc(floor) > old, "the damaged picture was not painted again");
            // Looks only at the files the first start left. Pictures the second start adds to the
            // cache are not in the list and are no failure.
            var rewritten = entries.Where(e => e != floor && File.GetLastWriteTimeUtc(e) != old).Select(Path.GetFileName).ToList();
            Assert.True(rewritten.Count == 0, "painted again although cached: " + string.Join(", ", rewritten));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Two cases sit just beyond a limit: 2147483648 is one more than the largest int, and 99999 is
    /// above the highest port number, 65535.
    /// </summary>
    [Theory]
    [InlineData(2, "--frames", "zero")]
    [InlineData(2, "--no-such-option")]
    [InlineData(2, "--time-server", "host:99999")]
    [InlineData(2, "--seed", "lucky")]
    [InlineData(2, "--seed", "2147483648")]
    [InlineData(0, "--help")]
    public void The_command_line_is_checked_before_anything_opens(int expected, params string[] args)
    {
        var (code, stdout, stderr) = GameProcess.Run(false, TimeSpan.FromMinutes(1), args);
        Assert.Equal(expected, code);
        // Help that was asked for goes to standard output. After a mistake the usage text follows
        // the error on standard error.
        if (expected == 0) Assert.Contains("Usage:", stdout);
        else
        {
            Assert.StartsWith("error: ", stderr);
            Assert.Contains("Usage:", stderr);
        }
    }

    /// <summary>
    /// The first content fails as JSON. The second parses but holds nothing, so the message has to
    /// name the missing part, fruits.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("{}", "fruits")]
    public void A_damaged_new_game_file_is_named_and_ends_the_game_with_code_1(string content, string fault)
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-data-").FullName;
        try
        {
            // The test works on a copy of the game, because overwriting newgame.json in the shared
            // build would break the other tests that start it.
            var game = GameProcess.CopyGameTo(dir);
            File.WriteAllText(Path.Combine(dir, "newgame.json"), content);
            var (code, _, stderr) = GameProcess.RunCopy(false, TimeSpan.FromMinutes(1), game, "--frames", "1", "--offline", "--data-dir", Path.Combine(dir, "data"));
            Assert.Equal(1, code);
            Assert.Contains("newgame.json", stderr);
            Assert.Contains(fault, stderr);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Looks from 999 to 1098 for a display number with neither a socket nor a lock file, and
    /// throws if there is none. The game is then pointed at that number.
    /// </summary>
    [Fact]
    public void A_display_where_no_X_server_answers_is_named_in_one_error_line_and_the_game_ends_with_code_1()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // :999 unless something listens there on this machine.
        var number = Enumerable.Range(999, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        var dir = Directory.CreateTempSubdirectory("fruitco-baddisplay-").FullName;
        try
        {
            var (code, _, stderr) = GameProcess.RunWithEnvironment(false, TimeSpan.FromMinutes(1),
                new Dictionary<string, string> { ["DISPLAY"] = $":{number}" }, "--frames", "1", "--offline", "--data-dir", dir);
            Assert.True(code == 1, $"exit code {code}; stderr: {stderr}");
            // Other lines may appear on standard error, but exactly one may start with the error
            // prefix.
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("error: ", StringComparison.Ordinal));
            Assert.StartsWith($"error: cannot open the display ':{number}' ", line);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("fruitco-nodisplay-").FullName;
        try
        {
            var (code, _, stderr) = GameProcess.RunWithoutDisplay(TimeSpan.FromMinutes(1), "--frames", "1", "--offline", "--data-dir", dir);
            // Code 1 tells an orderly exit from a crash, which would end the process with another
            // code.
            Assert.Equal(1, code);
            Assert.Contains("DISPLAY", stderr);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
