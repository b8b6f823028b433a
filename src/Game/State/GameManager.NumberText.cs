using FruitCo.Engine.UI;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Writes a count (tomatoes, golden apples) into <paramref name="label"/> as plain decimal digits.</summary>
    public static void WriteCount(Label? label, long count)
    {
        if (label != null) label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The magnitudes money is shown in, highest first. Each form uses the rows it has a suffix for;
    // a null suffix means the form has no such row and the walk goes on to the next lower one.
    private const double Undecillion = 1e36;
    private const double Decillion = 1e33;
    private const double Nonillion = 1e30;
    private const double Octillion = 1e27;
    private const double Septillion = 1e24;
    private const double Sextillion = 1e21;
    private const double Quintillion = 1e18;
    private const double Quadrillion = 1e15;
    private const double Trillion = 1e12;
    private const double Billion = 1e9;
    private const double Million = 1e6;
    private const double Thousand = 1e3;

    private static readonly double[] Magnitudes =
        [Undecillion, Decillion, Nonillion, Octillion, Septillion, Sextillion, Quintillion, Quadrillion, Trillion, Billion, Million, Thousand];

    private static readonly string[] MagnitudeNames =
        ["undecillion", "decillion", "nonillion", "octillion", "septillion", "sextillion", "quintillion", "quadrillion", "trillion", "billion", "million", "thousand"];

    /// <summary>The suffixes of the short form (the per-second form uses the same letters), lowest first, each spelled out.</summary>
    public static IReadOnlyList<NumberSuffix> ShortFormSuffixes => ListSuffixes();

    private static NumberSuffix[] ListSuffixes()
    {
        var list = new List<NumberSuffix>();
        for (var i = Magnitudes.Length - 1; i >= 0; i--)
            if (ShortSuffixes[i] is { } suffix) list.Add(new NumberSuffix(suffix, Magnitudes[i], MagnitudeNames[i]));
        return list.ToArray();
    }

    private static readonly string?[] ShortSuffixes =
        [null, "D", "N", "O", "S", "s", "Q", "q", "T", "B", "M", "K"];

    private static readonly string?[] PerSecondSuffixes =
        [null, null, "N /s", "O /s", "S /s", "s /s", "Q /s", "q /s", "T /s", "B /s", "M /s", "K /s"];

    private static readonly string?[] LongSuffixes =
        [" UNDECILLION", " DECILLION", " NONILLION", " OCTILLION", " SEPTILLION", " SEXTILLION", " QUINTILLION", " QUADRALLION", " TRILLION", " BILLION", " MILLION", null];

    /// <summary>The inline coin icon in front of a price: sprite 2 of the label's sprite set.</summary>
    public const string MoneyIconTag = "<sprite index=[2]>";

    private const string PerSecondTail = "/s";

    private const string GainTag = "+" + MoneyIconTag;

    // Room for the digits of any finite double divided by the lowest threshold, a long culture
    // separator, the longest suffix and the icon tag: a stack buffer this size never runs short.
    private const int TextBufferLength = 400;

    /// <summary>Writes <paramref name="price"/> into <paramref name="label"/> in the short form: "1.23M".</summary>
    public void PrettyPrint(double price, Label label) => WriteNumber(price, label, ShortSuffixes, string.Empty, string.Empty);

    /// <summary>Writes <paramref name="price"/> into <paramref name="label"/> in the short form behind the coin icon.</summary>
    public void PrettyPrintPrice(double price, Label label) => WriteNumber(price, label, ShortSuffixes, MoneyIconTag, string.Empty);

    /// <summary>Writes <paramref name="price"/> into <paramref name="label"/> in the long form: "2.50 QUADRALLION".</summary>
    public void PrintEarning(double price, Label label) => WriteNumber(price, label, LongSuffixes, string.Empty, string.Empty);

    /// <summary>Writes a money gain into <paramref name="label"/> in the short form behind a plus and the coin icon: "+1.23M".</summary>
    public void PrintGain(double amount, Label label) => WriteNumber(amount, label, ShortSuffixes, GainTag, string.Empty);

    /// <summary>Writes an income rate into <paramref name="label"/> in the per-second form: "1.50K /s", "500.00/s".</summary>
    public void PrettyPrintPerSecond(double rate, Label label) => WriteNumber(rate, label, PerSecondSuffixes, string.Empty, PerSecondTail);

    /// <summary>
    /// Scales <paramref name="value"/> to the highest magnitude of the form it reaches and writes it with
    /// two decimals in the current culture, all in a stack buffer, so a label rewritten every income tick
    /// allocates nothing. The threshold test uses the unrounded value, so 999.999 shows as "1000.00".
    /// </summary>
    private static void WriteNumber(double value, Label label, string?[] suffixes, string prefix, string plainTail)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> buffer = stackalloc char[TextBufferLength];
        prefix.AsSpan().CopyTo(buffer);
        var length = prefix.Length;

        string? suffix = null;
        var scaled = value;
        for (var i = 0; i < Magnitudes.Length; i++)
        {
            if (suffixes[i] == null || !(value >= Magnitudes[i])) continue;
            scaled = value / Magnitudes[i];
            suffix = suffixes[i];
            break;
        }

        // Null provider: the current culture's decimal separator and negative sign.
        if (!scaled.TryFormat(buffer[length..], out var written, "F2", provider: null))
        {
            label.Text = string.Concat(prefix, scaled.ToString("F2", provider: null), suffix ?? plainTail);
            return;
        }
        length += written;
        var tail = suffix ?? plainTail;
        tail.AsSpan().CopyTo(buffer[length..]);
        length += tail.Length;
        label.SetText(buffer[..length]);
    }
}
