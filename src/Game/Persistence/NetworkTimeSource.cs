using System.Globalization;

namespace FruitCo.Game.Persistence;

/// <summary>
/// Where the network time comes from: the SNTP server's host and port, whether the network is reachable now,
/// and the last good time it gave in this run (the scene builder makes one source per run).
/// </summary>
public sealed record NetworkTimeSource(string Host, int Port, Func<bool> IsReachable)
{
    /// <summary>The last good time this source gave, for a stamp whose own query gets no answer.</summary>
    public NetworkTimeKeeper Keeper { get; init; } = new();

    /// <summary>The public NTP pool the game asks unless told otherwise.</summary>
    public const string DefaultHost = "pool.ntp.org";

    /// <summary>The SNTP port.</summary>
    public const int DefaultPort = 123;

    /// <summary>No server at all: every query gives the zero date without touching the network.</summary>
    public static readonly NetworkTimeSource None = new(DefaultHost, DefaultPort, () => false);

    /// <summary>
    /// Reads <paramref name="address"/>, written "host", "host:port" or "[IPv6 address]:port" (port 123
    /// when left out). Throws <see cref="FormatException"/> naming what is wrong with it.
    /// </summary>
    public static NetworkTimeSource Parse(string address, Func<bool> isReachable)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(isReachable);
        string host;
        string? port = null;
        if (address.StartsWith('['))
        {
            var close = address.IndexOf(']', StringComparison.Ordinal);
            if (close < 0) throw new FormatException($"Time server '{address}' has no closing ']'.");
            host = address[1..close];
            var rest = address[(close + 1)..];
            if (rest.Length > 0)
            {
                if (rest[0] != ':') throw new FormatException($"Time server '{address}' has text after ']' that is not ':PORT'.");
                port = rest[1..];
            }
        }
        else
        {
            var colon = address.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0 && address.IndexOf(':', colon + 1) >= 0)
                throw new FormatException($"Time server '{address}' has more than one ':' (write an IPv6 address as [address]:port).");
            host = colon < 0 ? address : address[..colon];
            if (colon >= 0) port = address[(colon + 1)..];
        }
        if (string.IsNullOrWhiteSpace(host) || host.Any(char.IsWhiteSpace))
            throw new FormatException($"Time server '{address}' has no usable host name.");
        var number = DefaultPort;
        if (port != null && (!int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out number) || number < 1 || number > 65535))
            throw new FormatException($"Time server port '{port}' is not a number from 1 to 65535.");
        return new NetworkTimeSource(host, number, isReachable);
    }
}
