using System.Reflection;

namespace FruitCo.Desktop.Packaging;

/// <summary>
/// The game's version as the build stamped it: the &lt;Version&gt; of Directory.Build.props, with the commit it
/// was built from when the build knew it. Read from the assembly's informational version attribute, which
/// the native program keeps too, so no copy of the number lives in the code.
/// </summary>
public static class GameVersion
{
    /// <summary>The name the version line starts with.</summary>
    public const string ProductName = "Tuvika's Fruit Co.";

    private const int ShortCommitLength = 7;

    private static readonly string Informational =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version number, as in the project ("1.2.3", "1.2.3-beta").</summary>
    public static string Number => Split(Informational).Number;

    /// <summary>The line --version prints: the name, the number and, when known, the short commit.</summary>
    public static string Text => Describe(Informational);

    /// <summary>The version line for the informational version <paramref name="informational"/> ("1.2.3+commit").</summary>
    public static string Describe(string informational)
    {
        ArgumentNullException.ThrowIfNull(informational);
        var (number, commit) = Split(informational);
        if (commit.Length == 0) return $"{ProductName} {number}";
        return $"{ProductName} {number} ({commit[..Math.Min(ShortCommitLength, commit.Length)]})";
    }

    // The part after '+' is build metadata: the SDK puts the source commit there.
    private static (string Number, string Commit) Split(string informational)
    {
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? (informational, string.Empty) : (informational[..plus], informational[(plus + 1)..]);
    }
}
