/*
 * Turns the command line into one options record that Main hands to BareScene. Parse walks the
 * arguments once, starting from the defaults in the property initialisers and copying the record
 * for each option, while small helpers check the values. Bad input throws ArgumentException, the
 * type Main catches to print the usage text and return 2.
 */
using System.Globalization;

namespace FruitCo.BareRaylib;

/// <summary>What the bare program draws each frame and for how long.</summary>
internal sealed record BareOptions
{
    /// <summary>
    /// The defaults named here repeat the property initialisers below (104, 64x64, 46, 20), so
    /// change both together.
    /// </summary>
    public const string Usage =
        """
        Usage: FruitCo.BareRaylib [options]

        Draws the pixel load of the game's floor screen with nothing else around it: a full-window
        opaque picture, blended pictures and a line of text, at 60 frames a second.

          --frames N          exit after N frames (default: run until the window is closed)
          --quads N           blended textured quads per frame (default 104)
          --sizes WxH[,WxH]   their sizes in window pixels, used in turn (default 64x64)
          --font FILE         the TrueType font of the text (default: raylib's built-in font)
          --glyphs N          characters of text per frame (default 46)
          --text-size PX      their height in window pixels (default 20)
          --no-floor          leave out the full-window opaque picture
          --help              print this text and exit
        """;

    /// <summary>Window size: the game's default window.</summary>
    public const int Width = 540;

    public const int Height = 960;

    /// <summary>
    /// Null means no limit. BareScene compares it after a frame is drawn, so 1 draws one frame.
    /// </summary>
    public int? Frames { get; init; }
    public int Quads { get; init; } = 104;
    public (int W, int H)[] Sizes { get; init; } = [(64, 64)];
    public string? Font { get; init; }
    /// <summary>
    /// BareScene counts only the characters that are not spaces towards this number.
    /// </summary>
    public int Glyphs { get; init; } = 46;
    public int TextSize { get; init; } = 20;
    public bool Floor { get; init; } = true;
    public bool Help { get; init; }

    /// <summary>Reads the command line; an unknown or malformed option throws <see cref="ArgumentException"/> with the reason.</summary>
    public static BareOptions Parse(string[] args)
    {
        var o = new BareOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            // Moves the loop's own index, so a value is not read again as an option. The next word
            // is taken whatever it is: "--frames --help" fails because '--help' is no number.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"option '{name}' needs a value");
            o = name switch
            {
                "--frames" => o with { Frames = Positive(name, Value()) },
                "--quads" => o with { Quads = Count(name, Value()) },
                "--sizes" => o with { Sizes = ParseSizes(Value()) },
                "--font" => o with { Font = Existing(Value()) },
                "--glyphs" => o with { Glyphs = Count(name, Value()) },
                "--text-size" => o with { TextSize = Positive(name, Value()) },
                "--no-floor" => o with { Floor = false },
                "--help" => o with { Help = true },
                _ => throw new ArgumentException($"unknown option '{name}'"),
            };
        }
        return o;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5" and " 5" fail, as does a number too big
    /// for int; 0 passes.
    /// </summary>
    private static int Count(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"{name} needs a whole number, not '{value}'");

    private static int Positive(string name, string value) =>
        Count(name, value) is var n and > 0 ? n : throw new ArgumentException($"{name} needs a positive number, not '{value}'");

    private static string Existing(string path) =>
        File.Exists(path) ? path : throw new ArgumentException($"font file '{path}' does not exist");

    /// <summary>
    /// Split yields at least one item, so the array is never empty, which DrawQuads needs for i %
    /// sizes.Length. A trailing comma leaves an empty item, which throws.
    /// </summary>
    private static (int, int)[] ParseSizes(string value) =>
        value.Split(',').Select(s =>
        {
            var parts = s.Split('x');
            if (parts.Length != 2) throw new ArgumentException($"--sizes: '{s}' is not WxH");
            return (Positive("--sizes", parts[0]), Positive("--sizes", parts[1]));
        }).ToArray();
}
