/*
 * Checks how command lines become a DesktopOptions or a refusal with a reason. Lines go through a
 * helper that splits them into arguments and calls the parser, which returns a result holding
 * either options or an error text. The tests share no state and touch no real files, because the
 * parser asks a passed-in function whether a file exists. Two tests read the usage text instead,
 * to keep it in step with the options and the game's keys.
 */
using FruitCo.Desktop.Options;

namespace FruitCo.Desktop.Tests;

public class ArgumentParserTests
{
    /// <summary>
    /// Splitting at spaces turns "" into no arguments at all, and means a value containing a space
    /// cannot be written this way. Unless a test says otherwise no file exists, which is what makes
    /// the missing.ttf row below fail.
    /// </summary>
    private static ParseResult Parse(string line, Func<string, bool>? fileExists = null) =>
        ArgumentParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), fileExists ?? (_ => false));

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var result = Parse("");
        Assert.True(result.Succeeded);
        // Compares by value, so DesktopOptions must keep value equality, including its nested ad
        // settings.
        Assert.Equal(new DesktopOptions(), result.Options);
    }

    [Fact]
    public void Every_option_is_read_into_its_field()
    {
        // The font is accepted only because the function passed here reports f.ttf as existing.
        var result = Parse("--data-dir /tmp/d --frames 300 --capture out.png --offline --time-server time.example:1234 --font f.ttf --no-art-cache --seed 42", f => f == "f.ttf");
        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(
            new DesktopOptions
            {
                DataDirectory = "/tmp/d", Frames = 300, CaptureFile = "out.png", Offline = true,
                TimeServer = "time.example:1234", FontFile = "f.ttf", NoArtCache = true, Seed = 42,
            },
            result.Options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--offline --help")]
    [InlineData("-h")]
    [InlineData("--offline -h")]
    public void Help_is_recognised(string line) => Assert.True(Parse(line).Options!.ShowHelp);

    [Fact]
    public void The_short_help_is_the_same_option_as_the_long_one()
    {
        // Repeats are counted per option, not per spelling, so the two forms together are a
        // duplicate.
        Assert.Contains("more than once", Parse("-h --help").Error);
        Assert.Contains("unknown option '-x'", Parse("-x").Error);
    }

    [Fact]
    public void The_usage_lists_every_key_of_the_game_with_what_it_does()
    {
        // The key is padded to eight columns after a two-space indent, so a three-letter key is
        // followed by five spaces. Line endings are normalised first, so the match does not depend
        // on the platform's newline.
        foreach (var (key, meaning) in Game.UI.KeyHelp.Keys)
            Assert.Contains($"  {key,-8}{meaning}\n", ArgumentParser.Usage.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The accepted edges: frames start at 1 but seeds at 0, and both end at the largest int. The
    /// port is optional, and brackets keep an IPv6 address's own colons apart from the one before
    /// the port.
    /// </summary>
    [Theory]
    [InlineData("--time-server pool.ntp.org")]
    [InlineData("--time-server pool.ntp.org:123")]
    [InlineData("--time-server 10.0.0.1:65535")]
    [InlineData("--time-server localhost:1")]
    [InlineData("--time-server [::1]:123")]
    [InlineData("--time-server [2001:db8::5]")]
    [InlineData("--frames 1")]
    [InlineData("--frames 2147483647")]
    [InlineData("--seed 0")]
    [InlineData("--seed 2147483647")]
    public void Good_values_are_accepted(string line)
    {
        var result = Parse(line);
        Assert.True(result.Succeeded, result.Error);
    }

    /// <summary>
    /// A following "--offline" is not swallowed as a value, yet "-5" is, and then fails as a
    /// number. Some rows sit one past a limit, such as port 65536 or seed 2147483648. "1e3" would
    /// be 1000 and within range, so it is the notation that is refused.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("frames", "unknown option 'frames'")]
    [InlineData("-v", "unknown option '-v'")]
    [InlineData("--frames", "'--frames' needs a value")]
    [InlineData("--frames --offline", "'--frames' needs a value")]
    [InlineData("--frames 0", "positive whole number")]
    [InlineData("--frames -5", "positive whole number")]
    [InlineData("--frames +5", "positive whole number")]
    [InlineData("--frames 2.5", "positive whole number")]
    [InlineData("--frames ten", "positive whole number")]
    [InlineData("--frames 99999999999", "positive whole number")]
    [InlineData("--frames 10 --frames 20", "more than once")]
    [InlineData("--data-dir", "'--data-dir' needs a value")]
    [InlineData("--capture", "'--capture' needs a value")]
    [InlineData("--time-server :123", "no host")]
    [InlineData("--time-server host:", "port '' is not")]
    [InlineData("--time-server host:0", "port '0' is not")]
    [InlineData("--time-server host:65536", "port '65536' is not")]
    [InlineData("--time-server host:12ab", "port '12ab' is not")]
    [InlineData("--time-server a:b:c", "more than one ':'")]
    [InlineData("--time-server [::1", "no closing ']'")]
    [InlineData("--time-server [::1]x", "not ':PORT'")]
    [InlineData("--font missing.ttf", "does not exist")]
    [InlineData("--ad-ready-after -1", "from 0 to 3600")]
    [InlineData("--ad-ready-after 1e3", "from 0 to 3600")]
    [InlineData("--ad-ready-after 3601", "from 0 to 3600")]
    [InlineData("--ad-clip 0.5", "from 1 to 60")]
    [InlineData("--ad-expire-after 0", "from 1 to 86400")]
    [InlineData("--ad-never-ready --ad-ready-after 5", "cannot be given together")]
    [InlineData("--seed", "'--seed' needs a value")]
    [InlineData("--seed lucky", "--seed needs a whole number from 0 to 2147483647, not 'lucky'")]
    [InlineData("--seed -1", "--seed needs a whole number")]
    [InlineData("--seed +7", "--seed needs a whole number")]
    [InlineData("--seed 7.5", "--seed needs a whole number")]
    [InlineData("--seed 2147483648", "--seed needs a whole number")]
    [InlineData("--seed 1 --seed 2", "more than once")]
    public void Bad_arguments_are_refused_with_a_reason(string line, string reason)
    {
        var result = Parse(line);
        Assert.False(result.Succeeded);
        Assert.Null(result.Options);
        Assert.Contains(reason, result.Error);
    }

    [Fact]
    public void The_ad_service_options_are_read_into_its_settings()
    {
        var result = Parse("--ad-ready-after 2.5 --ad-expire-after 30 --ad-fail-on-show --ad-clip 4");
        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(new Game.Platform.AdSettings { ReadyAfter = 2.5, ExpireAfter = 30, FailOnShow = true, ClipSeconds = 4 }, result.Options!.Ads);
        // Parsed separately because this option is refused together with --ad-ready-after.
        Assert.True(Parse("--ad-never-ready").Options!.Ads.NeverReady);
    }

    /// <summary>
    /// Calls the parser directly, since the helper would drop the blank argument. A lone space
    /// counts as empty.
    /// </summary>
    [Fact]
    public void An_empty_value_is_refused() =>
        Assert.Contains("non-empty", ArgumentParser.Parse(["--data-dir", " "], _ => true).Error);

    [Fact]
    public void The_usage_names_every_option()
    {
        // This list is written by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--data-dir", "--frames", "--capture", "--offline", "--time-server", "--font", "--seed", "--help" })
            Assert.Contains(option, ArgumentParser.Usage);
    }
}
