/*
 * Checks how a network time query builds its request, judges the reply and turns it into a local
 * DateTime, and how a server address is parsed. The query tests start a FakeTimeServer on
 * loopback, call the blocking GetNetworkTime and then look at both the returned time and the
 * requests the server recorded. Each kind of failure comes back as default(DateTime) rather than
 * as an exception. Address parsing and byte swapping are tested without a server.
 */
using System.Net;
using System.Net.Sockets;
using FruitCo.Game.Persistence;

namespace FruitCo.Game.Tests.Persistence;

public sealed class NetworkTimeTests
{
    /// <summary>
    /// NTP seconds count from this moment, in UTC.
    /// </summary>
    private static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Milliseconds are the fraction times 1000 divided by 2^32, with the remainder dropped:
    /// 0x80000000 gives 500, 0xFFFFFFFF gives 999 and 1 gives 0. The last row is the highest value
    /// the 32-bit seconds field can hold.
    /// </summary>
    public static TheoryData<uint, uint, DateTime> Replies => new()
    {
        { 0u, 1u, NtpEpoch },                                                   // a real answer of 1900, not the zero date
        { 0u, 0x8000_0000u, NtpEpoch.AddMilliseconds(500) },                    // half a second
        { 0u, 0xFFFF_FFFFu, NtpEpoch.AddMilliseconds(999) },                    // the fraction is cut, not rounded up
        { 3_900_000_000u, 0u, new DateTime(2023, 8, 2, 21, 20, 0, DateTimeKind.Utc) }, // top bit set: read unsigned
        { 0xFFFF_FFFFu, 0u, new DateTime(2036, 2, 7, 6, 28, 15, DateTimeKind.Utc) },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_transmit_time_stamp_is_read_big_endian_and_answered_in_local_time(uint seconds, uint fraction, DateTime utc)
    {
        using var server = new FakeTimeServer(_ => FakeTimeServer.Packet(seconds, fraction));

        var time = DateTimeManager.GetNetworkTime(Source(server.Address));

        // Checked separately because DateTime equality compares ticks and ignores Kind.
        Assert.Equal(DateTimeKind.Local, time.Kind);
        Assert.Equal(utc.ToLocalTime(), time);
        var request = Assert.Single(server.Requests);
        Assert.Equal(48, request.Length);
        // In bits 00 011 011: leap indicator 0, version 3, mode 3 (client). The rest of the
        // request is zero.
        Assert.Equal(0x1B, request[0]);
        Assert.All(request.Skip(1), b => Assert.Equal(0, b));
    }

    // Byte 0 is leap indicator (2 bits), version (3) and mode (3); byte 1 the stratum; bytes 40..47 the transmit time.
    public static TheoryData<string, byte[], bool> Headers => new()
    {
        { "all 0xFF (unsynchronised, mode 7)", Enumerable.Repeat((byte)0xFF, 48).ToArray(), false },
        { "mode 3 (a client)", Reply(0x1B, 2, 3_900_000_000u), false },
        { "mode 5 (broadcast)", Reply(0x1D, 2, 3_900_000_000u), false },
        { "mode 7 (private)", Reply(0x1F, 2, 3_900_000_000u), false },
        { "leap indicator 3 (unsynchronised)", Reply(0xDC, 2, 3_900_000_000u), false },
        { "stratum 0 (kiss of death)", Reply(0x1C, 0, 3_900_000_000u), false },
        { "stratum 16 (unsynchronised)", Reply(0x1C, 16, 3_900_000_000u), false },
        { "no transmit time", Reply(0x1C, 2, 0), false },
        { "a server at stratum 1", Reply(0x1C, 1, 3_900_000_000u), true },
        { "a server at stratum 15, leap second ahead, version 4", Reply(0x64, 15, 3_900_000_000u), true },
    };

    /// <summary>
    /// The first byte decides most rows. 0xDC is 11 011 100, leap 3 in an otherwise good server
    /// reply, and is refused; 0x64 is 01 100 100, leap 1, version 4, mode 4, and is accepted.
    /// Strata 1 and 15 are the accepted limits, 0 and 16 the refused values just beyond them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Headers))]
    public void Only_a_synchronised_servers_answer_with_a_transmit_time_is_believed(string reply, byte[] packet, bool believed)
    {
        using var server = new FakeTimeServer(_ => packet);
        // Kept in a variable because its Keeper is examined after the query.
        var source = Source(server.Address);

        var time = DateTimeManager.GetNetworkTime(source);

        var expected = believed ? new DateTime(2023, 8, 2, 21, 20, 0, DateTimeKind.Utc).ToLocalTime() : default;
        // The message names the row and the time that was read, which a plain equality check would
        // not show.
        Assert.True(expected == time, $"{reply}: read as {time:O}");
        // A reply not believed is not the run's last good time either.
        Assert.Equal(believed, source.Keeper.HasTime);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_reply_too_short_to_hold_the_time_stamp_gives_the_zero_date()
    {
        // Forty bytes end exactly where the transmit time stamp would begin.
        using var server = new FakeTimeServer(_ => FakeTimeServer.Packet(3_900_000_000u, 0)[..40]);

        Assert.Equal(default, DateTimeManager.GetNetworkTime(Source(server.Address)));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void No_reply_gives_the_zero_date_after_the_receive_time_out()
    {
        using var server = new FakeTimeServer(_ => null);

        Assert.Equal(default, DateTimeManager.GetNetworkTime(Source(server.Address)));
        // The request did go out, so the zero date comes from the missing reply and not from a
        // query that was never sent.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void With_the_network_unreachable_nothing_is_sent()
    {
        // The server would give a usable answer, one second past the epoch, so a query that
        // ignored the reachability check would be noticed.
        using var server = new FakeTimeServer(_ => FakeTimeServer.Packet(1, 0));

        Assert.Equal(default, DateTimeManager.GetNetworkTime(NetworkTimeSource.Parse(server.Address, () => false)));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Nobody_listening_on_the_port_gives_the_zero_date()
    {
        int port;
        // Port 0 lets the system pick a free port; the probe is closed again before the query,
        // which leaves nobody listening there.
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))) port = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;

        Assert.Equal(default, DateTimeManager.GetNetworkTime(Source("127.0.0.1:" + port)));
    }

    /// <summary>
    /// 0x11223344 is the bytes 11 22 33 44, which come back as 44 33 22 11. The argument is 64 bits
    /// wide, and its upper half is ignored.
    /// </summary>
    [Theory]
    [InlineData(0x11223344UL, 0x44332211u)]
    [InlineData(0xAABBCCDD_11223344UL, 0x44332211u)] // only the low 32 bits count
    [InlineData(0x000000FFUL, 0xFF000000u)]
    public void SwapEndianness_reverses_the_four_low_bytes(ulong x, uint expected) => Assert.Equal(expected, DateTimeManager.SwapEndianness(x));

    /// <summary>
    /// Without a port, 123 is used. Brackets separate the colons of an IPv6 address from the one
    /// before the port, and are not part of the resulting host.
    /// </summary>
    [Theory]
    [InlineData("pool.ntp.org", "pool.ntp.org", 123)]
    [InlineData("127.0.0.1:4123", "127.0.0.1", 4123)]
    [InlineData("[::1]:5000", "::1", 5000)]
    [InlineData("[::1]", "::1", 123)]
    public void A_time_server_is_host_with_an_optional_port(string address, string host, int port)
    {
        var source = NetworkTimeSource.Parse(address, () => true);

        Assert.Equal((host, port), (source.Host, source.Port));
    }

    /// <summary>
    /// Ports 0 and 65536 lie just outside the valid range, and a:b:c is ambiguous without brackets.
    /// Parsing throws at once, so no source with a bad address comes into being.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("host:")]
    [InlineData("host:0")]
    [InlineData("host:65536")]
    [InlineData("a:b:c")]
    [InlineData("[::1")]
    [InlineData("[::1]x")]
    public void A_malformed_time_server_is_refused(string address) =>
        Assert.Throws<FormatException>(() => NetworkTimeSource.Parse(address, () => true));

    /// <summary>
    /// Replaces the two header bytes of a normal packet. The fraction is zero, so passing 0 seconds
    /// makes the whole transmit time stamp zero.
    /// </summary>
    private static byte[] Reply(byte first, byte stratum, uint seconds)
    {
        var packet = FakeTimeServer.Packet(seconds, 0);
        (packet[0], packet[1]) = (first, stratum);
        return packet;
    }

    /// <summary>
    /// The check reports the network as reachable, so the query goes on to the socket.
    /// </summary>
    private static NetworkTimeSource Source(string address) => NetworkTimeSource.Parse(address, () => true);
}
