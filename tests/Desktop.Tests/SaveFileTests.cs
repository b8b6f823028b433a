/*
 * Runs the game as a separate process on a temporary data directory and checks what becomes of the
 * save when it is carried over, damaged, restored, exported, imported or impossible to write. The
 * runs of one test share that directory, so each sees what the one before left and their order
 * matters. Results are judged from outside: by exit code, by the printed lines, and by the bytes
 * on disk.
 */
using FruitCo.Game.Persistence;

namespace FruitCo.Desktop.Tests;

// Its virtual screen (xvfb-run -a) must not race the other window tests for a display number.
[Collection(DesktopCollection.Name)]
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with an empty folder and
    /// Dispose removes only its own.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-saves-").FullName;

    /// <summary>
    /// Must name the file the game itself uses in its data directory: tests plant bytes or a folder
    /// here and expect the game to meet them.
    /// </summary>
    private string SavePath => Path.Combine(_directory, "saveData.json");

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Fact]
    public void Money_earned_in_one_run_is_there_in_the_next()
    {
        var first = Run("--frames", "90");
        Assert.True(first.ExitCode == 0, first.Stderr);
        // Read before the second run, which writes its own save to the same path.
        var afterFirst = SaveFile.Read(SavePath).savedMoney.money;

        var second = Run("--frames", "90");
        Assert.True(second.ExitCode == 0, second.Stderr);
        var afterSecond = SaveFile.Read(SavePath).savedMoney.money;

        // The second run starts from the first run's money and earns on top of it.
        Assert.True(afterSecond > afterFirst, $"money went from {afterFirst} to {afterSecond}");
    }

    [Fact]
    public void A_damaged_save_ends_the_game_with_one_line_naming_it_and_stays_as_it_was()
    {
        var garbage = "this is not the game's save file\n"u8.ToArray();
        File.WriteAllBytes(SavePath, garbage);

        var (code, _, stderr) = Run("--frames", "120");

        Assert.True(code == 1, $"exit code {code}; stderr: {stderr}");
        // Other lines may stand on stderr, but exactly one may start with "error: ".
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("error: ", StringComparison.Ordinal));
        Assert.Contains(SavePath, line);
        Assert.Contains("left untouched", line);
        // Compared byte by byte, so even rewriting the file in another form would count as
        // touching it.
        Assert.Equal(garbage, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_damaged_save_names_its_backup_and_the_restore_option_brings_it_back_keeping_the_damaged_file()
    {
        // Two runs are needed before there is a backup: the first writes the save, and the second
        // keeps that one as ".1" when it writes its own.
        var first = Run("--frames", "60");
        Assert.True(first.ExitCode == 0, first.Stderr);
        var second = Run("--frames", "60");
        Assert.True(second.ExitCode == 0, second.Stderr);
        // Taken before the damage, to prove at the end that neither the failed start nor the
        // restoring one changed the backup.
        var backup = File.ReadAllBytes(SavePath + ".1");
        var garbage = "this is not the game's save file\n"u8.ToArray();
        File.WriteAllBytes(SavePath, garbage);

        var failed = Run("--frames", "60");
        Assert.Equal(1, failed.ExitCode);
        var line = Assert.Single(failed.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("error: ", StringComparison.Ordinal));
        Assert.Contains($"left untouched; its newest backup that can be used is '{SavePath}.1': start the game with --restore-backup", line);

        var restored = Run("--frames", "60", "--restore-backup");
        Assert.True(restored.ExitCode == 0, restored.Stderr);
        Assert.StartsWith($"restored the backup '{SavePath}.1'", restored.Stdout.Trim());
        // The end of the name varies, hence the pattern. Exactly one such file may exist after
        // both the failed and the restoring start.
        var aside = Assert.Single(Directory.GetFiles(_directory, "saveData.json.damaged-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        // The game started on the backup and saved on top of it at its quit, keeping the backup as the save before.
        Assert.Equal(backup, File.ReadAllBytes(SavePath + ".1"));
        // Equal amounts pass: the point is that no money is lost, not that 60 frames earn some.
        Assert.True(SaveFile.Read(SavePath).savedMoney.money >= SaveFile.Read(SavePath + ".1").savedMoney.money);
    }

    [Fact]
    public void Export_and_import_run_without_a_window_and_a_foreign_file_is_refused_with_the_save_as_it_was()
    {
        var played = Run("--frames", "60");
        Assert.True(played.ExitCode == 0, played.Stderr);
        var exported = Path.Combine(_directory, "exported.txt");

        // Export and import bypass Run, which starts the game on a virtual screen, so the data
        // directory has to be given here by hand.
        var export = GameProcess.RunWithoutDisplay(TimeSpan.FromMinutes(1), "--data-dir", _directory, "--export", exported);
        Assert.True(export.ExitCode == 0, export.Stderr);
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(exported));

        var foreign = Path.Combine(_directory, "foreign.txt");
        // Well-formed JSON with a money field, so being readable as JSON is not enough to be
        // accepted.
        File.WriteAllText(foreign, "{\"money\": 1e300}");
        // Serves two checks: the refused import must leave the save equal to these bytes, and the
        // accepted one must move them to ".1".
        var before = File.ReadAllBytes(SavePath);
        var refused = GameProcess.RunWithoutDisplay(TimeSpan.FromMinutes(1), "--data-dir", _directory, "--import", foreign);
        Assert.Equal(1, refused.ExitCode);
        Assert.StartsWith($"error: '{foreign}' cannot be imported: it is not a save of this game", refused.Stderr.Trim());
        Assert.Equal(before, File.ReadAllBytes(SavePath));

        // The exported file equals the current save, so the save's content cannot show that the
        // import happened; the printed line and the new backup do.
        var import = GameProcess.RunWithoutDisplay(TimeSpan.FromMinutes(1), "--data-dir", _directory, "--import", exported);
        Assert.True(import.ExitCode == 0, import.Stderr);
        Assert.Matches(@"^imported the save \(rank 1 \(Apple\), money [0-9.,]+\); the save it replaced is kept as '.*saveData\.json\.1'$", import.Stdout.Trim());
        Assert.Equal(before, File.ReadAllBytes(SavePath + ".1"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_at_the_quit_ends_the_game_with_one_line_and_a_failure_code()
    {
        // A folder where the save goes: no file can replace it, whoever runs the test (root included).
        Directory.CreateDirectory(SavePath);

        var (code, _, stderr) = Run("--frames", "90");

        Assert.True(code == 1, $"exit code {code}; stderr: {stderr}");
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("error: ", StringComparison.Ordinal));
        Assert.Equal($"error: the game could not be saved (a folder is where the file should be); there is no save file: '{SavePath}' is a folder", line);
        // An empty folder also rules out a temporary file left behind by the failed save.
        Assert.True(Directory.Exists(SavePath) && Directory.GetFileSystemEntries(SavePath).Length == 0, "nothing was written into the folder");
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_named_with_what_is_there_before_anything_opens()
    {
        var file = Path.Combine(_directory, "data");
        File.WriteAllText(file, "a file, not a folder");

        // Run would add a second --data-dir after this one, so the process is started directly.
        var (code, _, stderr) = GameProcess.Run(false, TimeSpan.FromMinutes(1), "--frames", "1", "--offline", "--data-dir", file);

        Assert.Equal(1, code);
        Assert.Equal($"error: cannot use the data directory '{file}': a file is where a folder should be", stderr.Trim());
    }

    /// <summary>
    /// The values are 9 and 17 characters long, one case too short and one a character past
    /// sixteen.
    /// </summary>
    [Theory]
    [InlineData(SaveSecrets.KeyVariable, "too-short")]
    [InlineData(SaveSecrets.IVVariable, "0123456789abcdef-")]
    public void A_save_key_or_IV_of_the_wrong_length_is_an_error_before_anything_opens(string variable, string value)
    {
        var (code, _, stderr) = GameProcess.RunWithEnvironment(false, TimeSpan.FromMinutes(1), new Dictionary<string, string> { [variable] = value },
            "--frames", "1", "--offline", "--data-dir", _directory);

        Assert.Equal(1, code);
        Assert.StartsWith("error: " + variable, stderr);
        // The message may name the variable but must not repeat its value, which could be a real
        // key ending up in a terminal or log.
        Assert.DoesNotContain(value, stderr);
    }

    /// <summary>
    /// Adds the shared folder after the test's own arguments, so callers pass only what differs and
    /// must not give --data-dir themselves.
    /// </summary>
    private (int ExitCode, string Stdout, string Stderr) Run(params string[] args) =>
        GameProcess.Run(true, TimeSpan.FromMinutes(2), [.. args, "--offline", "--data-dir", _directory]);
}
