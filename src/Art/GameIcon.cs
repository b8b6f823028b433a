using System.Numerics;
using FruitCo.Engine.Storage;
using FruitCo.Game.Assets;

namespace FruitCo.Art;

/// <summary>
/// The game's icon, painted by its own art: Tuvika's head (with her ponytail and the tip of her tongue, as
/// the floor shows her) over the round wooden badge of the "now packing" sign. Nothing of it is stored.
/// </summary>
public static class GameIcon
{
    /// <summary>The icon's size in pixels for the desktop entry.</summary>
    public const int Size = 256;

    // The square of Tuvika's design space (100 units wide, y down) that holds her head and ponytail.
    private const float FaceWidth = 100f;
    private static readonly Vector2 FaceOrigin = new(4f, -8f);

    // The badge's outer wooden ring (UiArt.FruitBadge, 256 units wide, centred at 128, 126).
    private const float BadgeRadius = 112f;

    /// <summary>The icon at <paramref name="size"/> × <paramref name="size"/> as straight-alpha RGBA, rows top first.</summary>
    public static byte[] Pixels(int size = Size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var pieces = ArtBook.Pieces().ToDictionary(p => p.Name, StringComparer.Ordinal);
        byte[] under, over;
        var badge = pieces[SpriteNames.FruitBadge];
        using (var p = new Painter(size, size, badge.DesignWidth))
        {
            badge.Paint(p);
            under = p.ToPremultipliedBytes();
        }
        // Tuvika and her parts share one design space, so they paint onto one canvas in the floor's order.
        using (var p = new Painter(size, size, FaceWidth, FaceOrigin))
        {
            foreach (var name in new[] { SpriteNames.TuvikaTail, SpriteNames.Tuvika, SpriteNames.TuvikaTongue }) pieces[name].Paint(p);
            over = p.ToPremultipliedBytes();
        }
        ClipBelowCentre(over, size);
        return Unpremultiply(Over(over, under));
    }

    /// <summary>Writes the icon as a PNG to <paramref name="path"/>, replacing any file there only once the new one is whole; false, said on <paramref name="log"/>, when it cannot.</summary>
    public static bool WriteFile(string path, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            DurableFile.Replace(path, PngFile.Encode(Size, Size, Pixels()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var reason = e is IOException or UnauthorizedAccessException ? DiskErrorText.Plain(e) : e.Message;
            log.WriteLine($"error: cannot write the icon '{path}': {reason}");
            return false;
        }
    }

    // Below its centre Tuvika ends at the badge's rim, so her shoulders round off instead of stopping at the
    // icon's edge; above it her bun and ponytail may reach past the rim. The edge is antialiased over a pixel.
    private static void ClipBelowCentre(byte[] rgba, int size)
    {
        var scale = size / 256f;
        var centre = new Vector2(128f, 126f) * scale;
        var radius = BadgeRadius * scale;
        for (var y = (int)centre.Y; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var keep = Math.Clamp(radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) + 0.5f, 0f, 1f);
                if (keep >= 1f) continue;
                var i = (y * size + x) * 4;
                for (var c = 0; c < 4; c++) rgba[i + c] = (byte)MathF.Round(rgba[i + c] * keep);
            }
    }

    // Premultiplied source-over: the top picture, and the bottom one where the top lets it through.
    private static byte[] Over(byte[] top, byte[] bottom)
    {
        var result = new byte[top.Length];
        for (var i = 0; i < top.Length; i += 4)
        {
            var through = 255 - top[i + 3];
            for (var c = 0; c < 4; c++) result[i + c] = (byte)Math.Min(255, top[i + c] + (bottom[i + c] * through + 127) / 255);
        }
        return result;
    }

    private static byte[] Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255) continue;
            for (var c = 0; c < 3; c++) rgba[i + c] = (byte)Math.Min(255, (rgba[i + c] * 255 + a / 2) / a);
        }
        return rgba;
    }
}
