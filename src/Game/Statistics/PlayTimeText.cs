using System.Globalization;

namespace FruitCo.Game.Statistics;

/// <summary>A span of play in the two largest units that matter: "45s", "12m 05s", "3h 07m", "2d 04h".</summary>
internal static class PlayTimeText
{
    /// <summary>The text for <paramref name="seconds"/> of play (whole seconds, rounded down; nothing below 0).</summary>
    public static string For(double seconds)
    {
        var total = double.IsFinite(seconds) && seconds > 0 ? (long)Math.Min(seconds, long.MaxValue / 2) : 0;
        var (days, hours, minutes, secs) = (total / 86400, total / 3600 % 24, total / 60 % 60, total % 60);
        var c = CultureInfo.InvariantCulture;
        return days > 0 ? string.Create(c, $"{days}d {hours:00}h")
            : hours > 0 ? string.Create(c, $"{hours}h {minutes:00}m")
            : minutes > 0 ? string.Create(c, $"{minutes}m {secs:00}s")
            : string.Create(c, $"{secs}s");
    }
}
