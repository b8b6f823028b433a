namespace FruitCo.Desktop.Text;

/// <summary>Chooses the typeface: the one asked for, else a rounded friendly font, else a common sans-serif.</summary>
public static class FontLocator
{
    /// <summary>The fonts tried in order when none is asked for: rounded ones first, then common sans-serifs per platform.</summary>
    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf",
        "/usr/share/fonts/truetype/quicksand/Quicksand-Medium.ttf",
        "/usr/share/fonts/truetype/quicksand/Quicksand-Regular.ttf",
        "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf",
        "/usr/share/fonts/truetype/comfortaa/Comfortaa-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Rounded Bold.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        "/Library/Fonts/Arial.ttf",
    ];

    /// <summary>The font file to load: <paramref name="requested"/> when given, else the first candidate that exists, else null (built-in font).</summary>
    public static string? Choose(string? requested, Func<string, bool>? fileExists = null)
    {
        fileExists ??= File.Exists;
        if (!string.IsNullOrEmpty(requested)) return requested;
        foreach (var path in Candidates)
            if (fileExists(path)) return path;
        return null;
    }
}
