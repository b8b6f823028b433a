/*
 * Exercises the settings store against a real file in a folder of its own, made by the constructor
 * and deleted by Dispose. A restart is played by opening a second store on the same path, which
 * can know only what the first one wrote. The log's messages are collected in _logged, so a test
 * can demand a warning or demand silence. Other cases cover malformed files, refused keys,
 * leftovers of killed writes and a folder that cannot be written to.
 */
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Storage;

namespace FruitCo.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fruitco-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogType Type, string Text)> _logged = new();
    private readonly Log _log = new();

    public SettingsStoreTests()
    {
        Directory.CreateDirectory(_dir);
        _log.MessageReceived += (text, _, type) => _logged.Add((type, text));
    }

    private string FilePath => Path.Combine(_dir, SettingsStore.FileName);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_each_write_leaves_only_the_settings_file()
    {
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("firstTime", 1);
        store.SetInt("MusicOn", 0);
        store.SetInt("LowPerformance", -7);
        store.DeleteKey("MusicOn");

        var reopened = new SettingsStore(FilePath, _log);

        Assert.Equal(1, reopened.GetInt("firstTime"));
        Assert.Equal(-7, reopened.GetInt("LowPerformance"));
        Assert.False(reopened.HasKey("MusicOn"));
        // A deleted key reads as 0, the same as the 0 stored before, so only HasKey above proves
        // the deletion.
        Assert.Equal(0, reopened.GetInt("MusicOn"));
        Assert.Equal(new[] { SettingsStore.FileName }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Empty(_logged);
    }

    [Fact]
    public void Clearing_every_key_is_kept_across_a_restart()
    {
        var store = new SettingsStore(FilePath, _log);
        store.SetInt("firstTime", 1);
        store.DeleteAll();

        Assert.False(new SettingsStore(FilePath, _log).HasKey("firstTime"));
    }

    /// <summary>
    /// The contents fail for different reasons: no equals sign, a value that is not a number, and a
    /// number beyond int's 2147483647 after a good line.
    /// </summary>
    [Theory]
    [InlineData("firstTime\n")]
    [InlineData("firstTime=yes\n")]
    [InlineData("MusicOn=1\nSFXON=99999999999\n")]
    public void A_malformed_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(FilePath, contents);

        var store = new SettingsStore(FilePath, _log);

        // Matters for the third case: its valid MusicOn=1 line is dropped too, because one bad
        // line rejects the whole file.
        Assert.False(store.HasKey("MusicOn"));
        Assert.Equal(contents, File.ReadAllText(FilePath + ".bad"));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(_logged, l => l.Type == LogType.Warning && l.Text.Contains(".bad"));

        // The store must stay usable after the move, and its next write makes a fresh file that
        // reads back cleanly.
        store.SetInt("SFXON", 1);
        Assert.Equal(1, new SettingsStore(FilePath, _log).GetInt("SFXON"));
    }

    /// <summary>
    /// Settings are stored as key=value lines, so an equals sign or line break inside a key would
    /// change how the line is read back; outer spaces and a leading # are refused as well.
    /// </summary>
    [Theory]
    [InlineData("a=b")]
    [InlineData("")]
    [InlineData("two\nlines")]
    [InlineData(" padded")]
    [InlineData("padded ")]
    [InlineData("#comment")]
    public void Keys_that_would_not_read_back_as_written_are_refused(string key)
    {
        var store = new SettingsStore(FilePath, _log);

        Assert.ThrowsAny<ArgumentException>(() => store.SetInt(key, 1));
        // The key is checked before anything is written, so a refusal creates no file.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Opening_removes_a_killed_writes_leftover_and_spares_a_running_ones()
    {
        File.WriteAllText(FilePath, "MusicOn=0\n");
        var ofGone = DurableFileTests.Leftover(FilePath, DurableFileTests.ExitedProcessId());
        // This process counts as the running writer, so its temporary file must survive the sweep.
        var ofRunning = DurableFileTests.Leftover(FilePath, Environment.ProcessId);

        var store = new SettingsStore(FilePath, _log);
        store.SetInt("SFXON", 1);

        Assert.Equal(new[] { Path.GetFileName(ofRunning), SettingsStore.FileName }.Order(), Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        Assert.False(File.Exists(ofGone));
    }

    [Fact]
    public void A_change_that_cannot_be_written_says_why_in_plain_words()
    {
        // Putting a file where the folder was makes the write fail whatever rights the user has,
        // which removing permissions would not do for root.
        Directory.Delete(_dir, recursive: true);
        File.WriteAllText(_dir, "a file where the data folder should be");
        try
        {
            var store = new SettingsStore(FilePath, _log);

            var error = Assert.Throws<IOException>(() => store.SetInt("SFXON", 1));

            Assert.Equal($"the settings could not be saved to '{FilePath}' (a file is where a folder should be); the change holds until the game ends", error.Message);
            // The failed write does not roll back the value in memory, as the message promises.
            Assert.Equal(1, store.GetInt("SFXON"));
        }
        finally
        {
            // Dispose deletes _dir as a folder and would throw if the file were still there.
            File.Delete(_dir);
            Directory.CreateDirectory(_dir);
        }
    }
}
