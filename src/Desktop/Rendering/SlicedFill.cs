namespace FruitCo.Desktop.Rendering;

/// <summary>
/// Where a nine-sliced picture cut by a horizontal or vertical fill is drawn. A fill shorter than the two
/// end caps would squeeze the caps into a thin pill with a seam down its middle; below that length the
/// whole picture is shrunk instead, keeping the caps' shape: a small round dot that grows into the bar.
/// </summary>
internal static class SlicedFill
{
    /// <summary>
    /// The rectangle (local units, y up) that shows <paramref name="amount"/> of the rectangle (x0, y0)–(x1, y1)
    /// filled along x (<paramref name="horizontal"/>) or y, for end caps of <paramref name="border"/> units.
    /// </summary>
    public static (float X0, float Y0, float X1, float Y1) Rect(float x0, float y0, float x1, float y1, bool horizontal, float amount, float border)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var length = ((horizontal ? x1 - x0 : y1 - y0)) * amount;
        var caps = 2 * border;
        // Shrinking across the bar by the same share as along it keeps the caps round.
        var across = horizontal ? y1 - y0 : x1 - x0;
        var thickness = caps > 0 && length < caps ? across * length / caps : across;
        var inset = (across - thickness) / 2;
        return horizontal
            ? (x0, y0 + inset, x0 + length, y1 - inset)
            : (x0 + inset, y0, x1 - inset, y0 + length);
    }
}
