/*
 * Starts the built game through GameProcess with a broken settings file in a temporary data
 * folder, then checks its exit code, its single warning line and the copy kept of the file.
 */
namespace FruitCo.Desktop.Tests;

/// <summary>The scene log's warnings reach standard error in the real program, each as one "warning:" line.</summary>
[Collection(DesktopCollection.Name)]
public class ConsoleLogTests
{
    [Fact]
    public void A_settings_file_that_does_not_parse_is_one_warning_line_and_the_game_still_runs()
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-log-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            var settings = Path.Combine(data, "settings.txt");
            File.WriteAllText(settings, "MusicOn=loud\n");

            var (code, _, stderr) = GameProcess.Run(true, TimeSpan.FromMinutes(4), "--frames", "20", "--offline", "--data-dir", data);

            Assert.True(code == 0, $"exit code {code}; stderr: {stderr}");
            // Assert.Single fails on no match as well as on two, so a lost warning and a repeated
            // one are both caught, while other lines on standard error are ignored.
            var warning = Assert.Single(stderr.Split('\n'), l => l.StartsWith("warning:", StringComparison.Ordinal));
            Assert.Equal($"warning: Settings file '{settings}' could not be read (line 1 is not 'key=integer': 'MusicOn=loud'); it was kept as '{settings}.bad' and the defaults are used.", warning);
            Assert.Equal("MusicOn=loud\n", File.ReadAllText(settings + ".bad"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
