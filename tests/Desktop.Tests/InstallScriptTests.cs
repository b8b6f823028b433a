/*
 * Runs packaging/linux/install.sh under bash against a throwaway folder tree and checks what it
 * leaves in the home folder. The constructor builds that tree for each test: a home folder, and a
 * publish folder holding the scripted program and a few small files. Run starts the script with
 * HOME pointed there, and FilesUnderHome lists the result, so a test sees unexpected files as well
 * as missing ones. The steps of the long test build on one another and must keep their order.
 * Dispose removes the tree.
 */
using System.Diagnostics;

namespace FruitCo.Desktop.Tests;

/// <summary>
/// packaging/linux/install.sh against a stand-in program (a shell script that answers --version and writes
/// a small file for --write-icon), in a home folder of the test's own whose name needs quoting.
/// </summary>
public sealed class InstallScriptTests : IDisposable
{
    private const string Name = "tuvikas-fruit-co";
    private readonly string _root = Directory.CreateTempSubdirectory("fruitco-install-").FullName;
    private readonly string _home;
    private readonly string _program;

    public InstallScriptTests()
    {
        // The space splits a path the script leaves unquoted, and $me expands as a variable if the
        // path is evaluated again, so either slip shows up as a wrong path.
        _home = Path.Combine(_root, "h o$me");
        _program = Path.Combine(_root, "publish");
        Directory.CreateDirectory(_home);
        Directory.CreateDirectory(_program);
        // $2 is the argument after --write-icon, the path to write to. printf adds no newline, so
        // the icon holds exactly the four letters the install test compares.
        WriteProgram("printf 'icon' > \"$2\"");
        File.WriteAllText(Path.Combine(_program, "libraylib.so"), "raylib");
        File.WriteAllText(Path.Combine(_program, "newgame.json"), "{}");
        // The symbols file is absent from the expected list in the install test, which shows that
        // the script leaves it out.
        File.WriteAllText(Path.Combine(_program, "FruitCo.Desktop.dbg"), "symbols");
    }

    private string LibDir => Path.Combine(_home, ".local", "lib", Name);
    private string Entry => Path.Combine(_home, ".local", "share", "applications", Name + ".desktop");
    private string Icon => Path.Combine(_home, ".local", "share", "icons", "hicolor", "256x256", "apps", Name + ".png");

    /// <summary>
    /// onIcon is shell code pasted into the --write-icon branch. A second call overwrites the
    /// program, which is how the failure test swaps in one that exits with 1.
    /// </summary>
    private void WriteProgram(string onIcon)
    {
        var path = Path.Combine(_program, "FruitCo.Desktop");
        File.WriteAllText(path, $"#!/bin/sh\ncase $1 in\n  --version) echo \"Tuvika's Fruit Co. 9.9.9\" ;;\n  --write-icon) {onIcon} ;;\nesac\n");
        // The script has to execute this file, so it needs the execute bit; SetUnixFileMode throws
        // on Windows, hence the check.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private (int Code, string Output) Run(params string[] args)
    {
        var script = PackagingTests.RepositoryFile("packaging/linux/install.sh");
        var start = new ProcessStartInfo("/bin/bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(script);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = _home;
        // An XDG_DATA_HOME inherited from the tester's session could point outside _home, where
        // the paths expected here would not match.
        start.Environment.Remove("XDG_DATA_HOME");
        using var process = Process.Start(start)!;
        // Both streams are read while the script runs; a pipe that nobody empties can fill up and
        // block it until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "install.sh did not finish");
        process.WaitForExit();
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>
    /// Lists files only, so an empty folder left behind does not show. Ordinal sorting keeps the
    /// order the same in every culture, with capitals first: FruitCo.Desktop comes before
    /// installed-files.
    /// </summary>
    private string[] FilesUnderHome() =>
        Directory.GetFiles(_home, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_home, f)).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Install_puts_the_program_entry_and_icon_in_place_and_uninstall_takes_back_only_those()
    {
        var (code, output) = Run("--program", _program);
        Assert.True(code == 0, output);
        Assert.Equal(
            [".local/lib/tuvikas-fruit-co/FruitCo.Desktop", ".local/lib/tuvikas-fruit-co/installed-files", ".local/lib/tuvikas-fruit-co/libraylib.so",
                ".local/lib/tuvikas-fruit-co/newgame.json", ".local/share/applications/tuvikas-fruit-co.desktop",
                ".local/share/icons/hicolor/256x256/apps/tuvikas-fruit-co.png"],
            FilesUnderHome());
        // The folder h o$me must appear in the Exec line as h o\\$me, with two backslashes, but
        // unescaped in the Icon line.
        var lines = File.ReadAllLines(Entry);
        // The desktop entry's quoting: the path in double quotes, $ escaped, and that backslash escaped again.
        Assert.Contains($"Exec=\"{Path.Combine(LibDir, "FruitCo.Desktop").Replace("$", "\\\\$", StringComparison.Ordinal)}\"", lines);
        Assert.Contains($"Icon={Icon}", lines);
        Assert.Equal("icon", File.ReadAllText(Icon));
        Assert.Contains("installed Tuvika's Fruit Co. 9.9.9", output, StringComparison.Ordinal);

        // Installing again replaces the install in place.
        Assert.Equal(0, Run("--program", _program).Code);

        // What the player changed or added stays; the game's own data folder is never touched.
        File.AppendAllText(Entry, "Hidden=true\n");
        File.WriteAllText(Path.Combine(LibDir, "notes.txt"), "mine");
        var data = Path.Combine(_home, ".local", "share", "TuvikasFruitCo", "saveData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(data)!);
        File.WriteAllText(data, "save");
        (code, output) = Run("--uninstall");
        Assert.True(code == 0, output);
        Assert.Equal(
            [".local/lib/tuvikas-fruit-co/notes.txt", ".local/share/TuvikasFruitCo/saveData.json", ".local/share/applications/tuvikas-fruit-co.desktop"],
            FilesUnderHome());
        Assert.Contains("it was changed after the install", output, StringComparison.Ordinal);

        // A file in the way that the install did not write is never written over.
        (code, output) = Run("--program", _program);
        // The uninstall took installed-files with it and left the edited entry behind, which is
        // now the file in the way.
        Assert.Equal(1, code);
        Assert.Contains("is there and is not from this install", output, StringComparison.Ordinal);
        Assert.EndsWith("Hidden=true\n", File.ReadAllText(Entry), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_install_takes_back_what_it_wrote()
    {
        // This program still answers --version and fails only at the icon.
        WriteProgram("exit 1");
        var (code, output) = Run("--program", _program);
        Assert.Equal(1, code);
        Assert.Contains("the program could not write its icon", output, StringComparison.Ordinal);
        Assert.Empty(FilesUnderHome());
        // FilesUnderHome cannot see an empty folder, so the removal of the program's folder is
        // checked separately.
        Assert.False(Directory.Exists(LibDir));
    }

    public void Dispose() => Directory.Delete(_root, true);
}
