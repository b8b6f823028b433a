/*
 * Checks the form of a time-server address by splitting it into host and port and testing each;
 * nothing is looked up on the network. Validate returns the first problem as a message that
 * ArgumentParser shows to the player, or null when there is none.
 */
using System.Globalization;

namespace FruitCo.Desktop.Options;

/// <summary>Checks a time-server address written "host", "host:port" or "[v6-address]:port".</summary>
public static class TimeServerAddress
{
    /// <summary>Null when <paramref name="value"/> is a usable address, otherwise what is wrong with it.</summary>
    public static string? Validate(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        string host;
        string? port = null;
        if (value.StartsWith('['))
        {
            var close = value.IndexOf(']', StringComparison.Ordinal);
            if (close < 0) return $"'{value}' has no closing ']'";
            // For "[::1]:123" the host becomes "::1" and the rest ":123", so the colons inside the
            // brackets are not taken for a port.
            host = value[1..close];
            var rest = value[(close + 1)..];
            if (rest.Length > 0)
            {
                if (rest[0] != ':') return $"'{value}' has text after ']' that is not ':PORT'";
                port = rest[1..];
            }
        }
        else
        {
            var colons = value.Count(c => c == ':');
            if (colons > 1) return $"'{value}' has more than one ':' (write an IPv6 address as [address]:port)";
            var colon = value.IndexOf(':', StringComparison.Ordinal);
            host = colon < 0 ? value : value[..colon];
            if (colon >= 0) port = value[(colon + 1)..];
        }
        if (string.IsNullOrWhiteSpace(host)) return $"'{value}' has no host name";
        if (host.Any(char.IsWhiteSpace)) return $"host '{host}' contains white space";
        // A null port means none was written and is accepted; "host:" gives an empty one and
        // fails.
        if (port != null
            && (port.Length == 0 || !port.All(char.IsAsciiDigit)
                || !int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var p) || p < 1 || p > 65535))
            return $"port '{port}' is not a number from 1 to 65535";
        return null;
    }
}
