namespace FruitCo.Engine.UI;

/// <summary>
/// Splits a rich text into runs. Inline icons are written <c>&lt;sprite index=[N]&gt;</c> (or
/// <c>&lt;sprite index=N&gt;</c>); any other text, tags included, is shown as it is.
/// </summary>
public static class RichText
{
    private const string Opening = "<sprite index=";

    /// <summary>Clears <paramref name="runs"/> and fills it with the runs of <paramref name="text"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, List<TextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        var textStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadSprite(text, i, out var index, out var end))
            {
                if (i > textStart) runs.Add(new TextRun(textStart, i - textStart, -1));
                runs.Add(new TextRun(i, end - i, index));
                i = textStart = end;
                continue;
            }
            i++;
        }
        if (text.Length > textStart) runs.Add(new TextRun(textStart, text.Length - textStart, -1));
    }

    private static bool TryReadSprite(ReadOnlySpan<char> text, int at, out int index, out int end)
    {
        index = -1;
        end = at;
        var rest = text[at..];
        if (!rest.StartsWith(Opening, StringComparison.OrdinalIgnoreCase)) return false;
        var p = Opening.Length;
        var bracket = p < rest.Length && rest[p] == '[';
        if (bracket) p++;
        var digitsStart = p;
        while (p < rest.Length && char.IsAsciiDigit(rest[p])) p++;
        if (p == digitsStart || p - digitsStart > 6) return false;
        var value = int.Parse(rest[digitsStart..p], System.Globalization.CultureInfo.InvariantCulture);
        if (bracket)
        {
            if (p >= rest.Length || rest[p] != ']') return false;
            p++;
        }
        if (p >= rest.Length || rest[p] != '>') return false;
        index = value;
        end = at + p + 1;
        return true;
    }
}
