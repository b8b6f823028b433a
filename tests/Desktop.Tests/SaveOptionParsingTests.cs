/*
 * Feeds command lines to ArgumentParser.Parse without starting the game, and checks either the
 * fields it fills or the reason it gives for refusing.
 */
using FruitCo.Desktop.Options;

namespace FruitCo.Desktop.Tests;

/// <summary>The command-line options that act on the save file: --restore-backup [N], --export FILE, --import FILE.</summary>
public class SaveOptionParsingTests
{
    /// <summary>
    /// Splits at spaces and drops empty pieces, so an argument that is blank or contains a space
    /// cannot be tested through it.
    /// </summary>
    private static ParseResult Parse(string line) => ArgumentParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), _ => false);

    /// <summary>
    /// The number after --restore-backup is optional: it stays null at the end of the line or
    /// before another option, while "3 --frames 5" takes the 3 and leaves the rest to be read as
    /// usual.
    /// </summary>
    [Theory]
    [InlineData("--restore-backup", true, null, null, null)]
    [InlineData("--restore-backup --offline", true, null, null, null)]
    [InlineData("--restore-backup 1", true, 1, null, null)]
    [InlineData("--restore-backup 3 --frames 5", true, 3, null, null)]
    [InlineData("--export out.txt", false, null, "out.txt", null)]
    [InlineData("--import in.txt --data-dir d", false, null, null, "in.txt")]
    public void Each_is_read_into_its_field(string line, bool restore, int? generation, string? export, string? import)
    {
        var result = Parse(line);
        Assert.True(result.Succeeded, result.Error);
        Assert.Equal((restore, generation, export, import),
            (result.Options!.RestoreBackup, result.Options.RestoreGeneration, result.Options.ExportFile, result.Options.ImportFile));
    }

    /// <summary>
    /// A word such as -1 or two is taken as a bad number and quoted in full, but a following option
    /// is not swallowed as a file name: "--import --offline" counts as a missing value.
    /// </summary>
    [Theory]
    [InlineData("--restore-backup 0", "from 1 to 3 (or none for the newest that can be used), not '0'")]
    [InlineData("--restore-backup 4", "not '4'")]
    [InlineData("--restore-backup 12", "not '12'")]
    [InlineData("--restore-backup -1", "not '-1'")]
    [InlineData("--restore-backup two", "not 'two'")]
    [InlineData("--restore-backup 1 --restore-backup 2", "more than once")]
    [InlineData("--export", "'--export' needs a value")]
    [InlineData("--import --offline", "'--import' needs a value")]
    [InlineData("--export a --import b", "--export and --import cannot be given together")]
    [InlineData("--restore-backup --import b", "--restore-backup and --import cannot be given together")]
    public void Bad_ones_are_refused_with_a_reason(string line, string reason)
    {
        var result = Parse(line);
        Assert.False(result.Succeeded);
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// Calls the parser directly, because the helper's split would drop the blank name and test a
    /// missing value instead.
    /// </summary>
    [Fact]
    public void An_empty_file_name_is_refused() =>
        Assert.Contains("non-empty", ArgumentParser.Parse(["--import", " "], _ => true).Error);

    /// <summary>
    /// Matches the placeholders too, so changing an option's form means changing the usage text
    /// with it.
    /// </summary>
    [Fact]
    public void The_usage_names_them() =>
        Assert.All(new[] { "--restore-backup [N]", "--export FILE", "--import FILE" }, o => Assert.Contains(o, ArgumentParser.Usage));
}
