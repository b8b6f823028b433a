/*
 * Checks what a packaged build tells about itself: the version it prints and the icon it paints
 * and writes. Tests that need the whole program start it through GameProcess.RunWithoutDisplay and
 * judge exit code, stdout and stderr; the rest call GameVersion, ArgumentParser, GameIcon and
 * PngFile in the test process. GameIcon.Pixels is the reference for the written icon, and Decode
 * turns the file back into bytes that can be compared with it.
 */
using System.Text;
using System.Xml.Linq;
using FruitCo.Desktop.Options;
using FruitCo.Art;
using FruitCo.Desktop.Packaging;
using Raylib_cs;

namespace FruitCo.Desktop.Tests;

public class PackagingTests
{
    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file, then joins the
    /// name to it. The named file itself is not looked for, so a missing one shows only when the
    /// caller opens it.
    /// </summary>
    internal static string RepositoryFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FruitCo.slnx"))) return Path.Combine(dir.FullName, name);
        throw new InvalidOperationException("the tests do not run inside the repository");
    }

    [Fact]
    public void The_version_printed_is_the_one_of_Directory_Build_props()
    {
        var project = XDocument.Load(RepositoryFile("Directory.Build.props"));
        // Single throws on no Version element as well as on two, so the number must be declared
        // exactly once.
        var version = project.Descendants("Version").Single().Value;
        Assert.Equal(version, GameVersion.Number);

        var (code, stdout, stderr) = GameProcess.RunWithoutDisplay(TimeSpan.FromMinutes(1), "--version");
        Assert.True(code == 0, $"exit code {code}; stderr: {stderr}");
        // Only newlines are trimmed, so a second line of output or a trailing space fails here.
        Assert.Equal(GameVersion.Text, stdout.TrimEnd('\n'));
        Assert.StartsWith($"Tuvika's Fruit Co. {version}", stdout, StringComparison.Ordinal);
    }

    /// <summary>
    /// What follows the '+' is cut to seven characters: 0123456789abcdef becomes 0123456, while abc
    /// is short enough to stay whole. With nothing after the '+' the brackets go too, and a
    /// pre-release tag such as -beta.1 stays part of the number.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "Tuvika's Fruit Co. 1.2.3")]
    [InlineData("1.2.3+0123456789abcdef", "Tuvika's Fruit Co. 1.2.3 (0123456)")]
    [InlineData("2.0.0-beta.1+abc", "Tuvika's Fruit Co. 2.0.0-beta.1 (abc)")]
    [InlineData("1.0.0+", "Tuvika's Fruit Co. 1.0.0")]
    public void The_version_line_shows_the_number_and_the_short_commit(string informational, string expected) =>
        Assert.Equal(expected, GameVersion.Describe(informational));

    [Theory]
    [InlineData("--version", true, null)]
    [InlineData("--write-icon icon.png", false, "icon.png")]
    public void Version_and_icon_options_are_read(string line, bool version, string? icon)
    {
        var result = ArgumentParser.Parse(line.Split(' '), _ => false);
        Assert.True(result.Succeeded, result.Error);
        // Comparing whole options objects also checks that reading one option leaves the others at
        // their defaults.
        Assert.Equal(new DesktopOptions { ShowVersion = version, IconFile = icon }, result.Options);
        Assert.Contains("'--write-icon' needs a value", ArgumentParser.Parse(["--write-icon"]).Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_icon_is_Tuvika_on_the_badge_with_clear_corners_and_a_rounded_bottom()
    {
        var rgba = GameIcon.Pixels();
        Assert.Equal(GameIcon.Size * GameIcon.Size * 4, rgba.Length);
        // Pixels lie row by row, four bytes each with alpha last, so pixel (1, 0) has its alpha at
        // byte 7.
        byte Alpha(int x, int y) => rgba[(y * GameIcon.Size + x) * 4 + 3];
        // The corners and, below the badge's centre, everything outside its rim are see-through.
        foreach (var (x, y) in new[] { (1, 1), (254, 1), (1, 254), (254, 254), (64, 252), (192, 252) })
            Assert.True(Alpha(x, y) == 0, $"pixel ({x}, {y}) has alpha {Alpha(x, y)}");
        // The face in the middle and the ponytail reaching past the rim on the upper right are solid.
        foreach (var (x, y) in new[] { (128, 128), (118, 160), (238, 60) })
            Assert.True(Alpha(x, y) == 255, $"pixel ({x}, {y}) has alpha {Alpha(x, y)}");
        // Samples one pixel in 37. The step must stay a multiple of four, or i would drift off the
        // red byte and mix channels of neighbouring pixels.
        var colours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4 * 37) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: not a painted picture");
    }

    [Fact]
    public void A_written_icon_decodes_to_the_painted_pixels()
    {
        // The standard check value of CRC-32. Tested first, so a wrong checksum is reported as
        // such and not as a picture that fails to decode.
        Assert.Equal(0xCBF43926u, PngFile.Crc32(Encoding.ASCII.GetBytes("123456789")));
        var dir = Directory.CreateTempSubdirectory("fruitco-icon-").FullName;
        try
        {
            // The icons folder does not exist yet, so the program has to create it.
            var path = Path.Combine(dir, "icons", "fruitco.png");
            var (code, _, stderr) = GameProcess.RunWithoutDisplay(TimeSpan.FromMinutes(1), "--write-icon", path);
            Assert.True(code == 0, $"exit code {code}; stderr: {stderr}");
            // The file was painted by another process, so painting must give the same bytes on
            // each run.
            Assert.Equal(GameIcon.Pixels(), Decode(path));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_icon_that_cannot_be_written_is_an_error_and_leaves_the_path_alone()
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-icon-").FullName;
        try
        {
            // The target is the temporary folder itself, which no file can be written over. It
            // must still be empty afterwards, so a half-written file left inside it fails too.
            var (code, stdout, stderr) = GameProcess.RunWithoutDisplay(TimeSpan.FromMinutes(1), "--write-icon", dir);
            Assert.Equal(Program.ExitFailure, code);
            Assert.Equal($"error: cannot write the icon '{dir}': a folder is where the file should be", stderr.Trim());
            Assert.Empty(stdout);
            Assert.Empty(Directory.GetFileSystemEntries(dir));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The size and format are checked before the span is made, because its length of width ×
    /// height × 4 fits only four-byte pixels. The span points into native memory, so ToArray must
    /// copy it before UnloadImage frees it.
    /// </summary>
    private static unsafe byte[] Decode(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((GameIcon.Size, GameIcon.Size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
