using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using FruitCo.Engine.Core;

namespace FruitCo.Game.Persistence;

/// <summary>
/// The time from the network, not from the device's clock: one SNTP exchange over UDP, answered in
/// local time. Every failure gives the zero date (<c>default(DateTime)</c>), which the callers test
/// for, and so does a reply that is not a synchronised server's time; the query never throws. A good
/// answer is also kept in the source's <see cref="NetworkTimeSource.Keeper"/>. It blocks the caller for
/// the name lookup and up to 3 s for the reply, so the game asks through <see cref="NetworkTimeQuery"/>,
/// which runs it on a worker.
/// </summary>
public sealed class DateTimeManager : Component
{
    /// <summary>How long a query waits for the server's reply.</summary>
    public const int ReceiveTimeoutMilliseconds = 3000;

    /// <summary>Size of an SNTP packet without extensions.</summary>
    public const int PacketLength = 48;

    private const int ServerMode = 4;
    private const int Unsynchronised = 3; // leap indicator "alarm": the server's clock is not set
    private const int TransmitSecondsOffset = 40;
    private const int TransmitFractionOffset = 44;
    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static volatile NetworkTimeSource _source = NetworkTimeSource.None;

    /// <summary>The server <see cref="GetNetworkTime()"/> asks; the scene builder sets it. Until then no query leaves the machine.</summary>
    public static NetworkTimeSource Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The current time from the configured server in local time, or the zero date.</summary>
    public static DateTime GetNetworkTime() => GetNetworkTime(Source);

    /// <summary>The current time from <paramref name="source"/> in local time, or the zero date.</summary>
    public static DateTime GetNetworkTime(NetworkTimeSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        try
        {
            return source.IsReachable() ? Ask(source.Host, source.Port, source.Keeper) : default;
        }
        catch (Exception)
        {
            return default;
        }
    }

    /// <summary>As <see cref="AskServer"/>, keeping a good answer in <paramref name="keeper"/> as it comes.</summary>
    internal static DateTime Ask(string host, int port, NetworkTimeKeeper keeper)
    {
        var time = AskServer(host, port);
        keeper.Keep(time);
        return time;
    }

    /// <summary>
    /// One SNTP exchange with <paramref name="host"/>:<paramref name="port"/>, without looking at reachability
    /// (the asker has). The time in local time, or the zero date; never throws.
    /// </summary>
    internal static DateTime AskServer(string host, int port)
    {
        try
        {
            var buffer = new byte[PacketLength];
            buffer[0] = 0x1B; // leap indicator 0, version 3, mode 3 (client)

            // Only an IPv4 socket is used, so the first IPv4 address of the lookup is the one asked.
            var address = Array.Find(Dns.GetHostAddresses(host), a => a.AddressFamily == AddressFamily.InterNetwork);
            if (address == null) return default;
            int received;
            using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
            {
                socket.Connect(new IPEndPoint(address, port));
                socket.ReceiveTimeout = ReceiveTimeoutMilliseconds;
                socket.Send(buffer);
                received = socket.Receive(buffer);
            }
            return ReadReply(buffer.AsSpan(0, received));
        }
        catch (Exception)
        {
            // No network, no name, no reply in time, a socket error: all mean "no time", never a crash.
            return default;
        }
    }

    /// <summary>
    /// The transmit time of <paramref name="reply"/> in local time, or the zero date unless the reply is a
    /// whole packet from a server (mode 4) that is synchronised (leap indicator not 3) at stratum 1 to 15
    /// and carries a transmit time (a zero time stamp means the server has none).
    /// </summary>
    internal static DateTime ReadReply(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < PacketLength) return default;
        var leap = reply[0] >> 6;
        var mode = reply[0] & 0x07;
        var stratum = reply[1];
        ulong seconds = SwapEndianness(BinaryPrimitives.ReadUInt32LittleEndian(reply[TransmitSecondsOffset..]));
        ulong fraction = SwapEndianness(BinaryPrimitives.ReadUInt32LittleEndian(reply[TransmitFractionOffset..]));
        if (mode != ServerMode || leap == Unsynchronised || stratum < 1 || stratum > 15 || (seconds | fraction) == 0) return default;
        var milliseconds = seconds * 1000 + fraction * 1000 / 0x1_0000_0000UL;
        return NtpEpoch.AddMilliseconds(milliseconds).ToLocalTime();
    }

    /// <summary>The low 32 bits of <paramref name="x"/> with their byte order reversed (reads the big-endian fields of a reply).</summary>
    public static uint SwapEndianness(ulong x) =>
        (uint)(((x & 0x000000ff) << 24) | ((x & 0x0000ff00) << 8) | ((x & 0x00ff0000) >> 8) | ((x & 0xff000000) >> 24));
}
