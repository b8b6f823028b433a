namespace FruitCo.Game.State;

/// <summary>
/// The payback words under a shop row's price: how long the current income takes to bring the money up
/// to the price. "now" when the money already covers it, "never" when no income comes in; otherwise the
/// whole seconds still to wait, rounded up, in the two largest units ("in 45s", "in 2m 10s", "in 3h 5m",
/// "in 12d 4h"). Written into a caller's buffer, so a row rewritten every beat allocates nothing.
/// </summary>
public static class PaybackText
{
    /// <summary>The words when the money covers the price.</summary>
    public const string Now = "now";

    /// <summary>The words when no income comes in (or the numbers are not usable).</summary>
    public const string Never = "never";

    /// <summary>Room enough for the longest words this writes.</summary>
    public const int BufferLength = 24;

    /// <summary>Waits of this many days or more read as this cap with a plus ("in 9999d+").</summary>
    public const double MostDays = 9999;

    private const double Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>The whole seconds, rounded up, until <paramref name="money"/> growing by <paramref name="incomePerSecond"/> reaches <paramref name="price"/>: 0 when it already does, infinity when it never will.</summary>
    public static double SecondsToAfford(double price, double money, double incomePerSecond)
    {
        if (double.IsNaN(price) || double.IsNaN(money)) return double.PositiveInfinity;
        if (money >= price) return 0;
        if (!(incomePerSecond > 0) || double.IsInfinity(price)) return double.PositiveInfinity;
        // Short of the price by any amount, there is at least a second to wait.
        return Math.Max(1, Math.Ceiling((price - money) / incomePerSecond));
    }

    /// <summary>Writes the words for a wait of <paramref name="seconds"/> (from <see cref="SecondsToAfford"/>) into <paramref name="buffer"/> and returns their length.</summary>
    public static int Write(double seconds, Span<char> buffer)
    {
        if (seconds == 0) return Copy(Now, buffer, 0);
        if (!(seconds > 0) || double.IsInfinity(seconds)) return Copy(Never, buffer, 0);
        var n = Copy("in ", buffer, 0);
        if (seconds < Minute) return Unit(seconds, 's', buffer, n);
        if (seconds < Hour) return Pair(seconds, Minute, 'm', 1, 's', buffer, n);
        if (seconds < Day) return Pair(seconds, Hour, 'h', Minute, 'm', buffer, n);
        if (seconds < MostDays * Day) return Pair(seconds, Day, 'd', Hour, 'h', buffer, n);
        n = Unit(MostDays, 'd', buffer, n);
        buffer[n] = '+';
        return n + 1;
    }

    /// <summary>The words for the wait as a string (for tests and one-off texts).</summary>
    public static string For(double price, double money, double incomePerSecond)
    {
        Span<char> buffer = stackalloc char[BufferLength];
        var length = Write(SecondsToAfford(price, money, incomePerSecond), buffer);
        return new string(buffer[..length]);
    }

    // The larger unit and what is left of the smaller one: "2m 10s".
    private static int Pair(double seconds, double big, char bigName, double small, char smallName, Span<char> buffer, int n)
    {
        var whole = Math.Floor(seconds / big);
        n = Unit(whole, bigName, buffer, n);
        buffer[n++] = ' ';
        return Unit(Math.Floor((seconds - whole * big) / small), smallName, buffer, n);
    }

    private static int Unit(double count, char name, Span<char> buffer, int n)
    {
        ((long)count).TryFormat(buffer[n..], out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
        n += written;
        buffer[n] = name;
        return n + 1;
    }

    private static int Copy(string text, Span<char> buffer, int n)
    {
        text.AsSpan().CopyTo(buffer[n..]);
        return n + text.Length;
    }
}
