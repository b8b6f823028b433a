using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>
/// An SNTP server on 127.0.0.1 that answers each request with the reply its <see cref="Reply"/> makes
/// (null: no answer at all) and keeps the requests it got. Replies are made side by side, so one that
/// waits (a held answer) does not delay the others.
/// </summary>
internal sealed class FakeTimeServer : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public FakeTimeServer(Func<int, byte[]?> reply)
    {
        Reply = reply;
        _loop = Task.Run(Serve);
    }

    public Func<int, byte[]?> Reply { get; }

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    public string Address => "127.0.0.1:" + Port;

    public List<byte[]> Requests { get; } = new();

    /// <summary>Waits (real time, bounded) until <paramref name="count"/> requests have come; false if they did not.</summary>
    public bool WaitForRequests(int count, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (true)
        {
            lock (Requests) if (Requests.Count >= count) return true;
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
        }
    }

    /// <summary>A 48-byte reply of a synchronised stratum-2 server whose transmit time stamp is <paramref name="seconds"/> and <paramref name="fraction"/> (big-endian).</summary>
    public static byte[] Packet(uint seconds, uint fraction)
    {
        var packet = new byte[48];
        packet[0] = 0x1C; // leap 0, version 3, mode 4 (server)
        packet[1] = 2; // stratum
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(44), fraction);
        return packet;
    }

    private async Task Serve()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var request = await _socket.ReceiveAsync(_stop.Token);
                int count;
                lock (Requests)
                {
                    Requests.Add(request.Buffer);
                    count = Requests.Count;
                }
                // Each request is answered on its own, so a reply held back does not hold back the next one.
                _ = Task.Run(async () =>
                {
                    var answer = Reply(count);
                    if (answer == null) return;
                    try { await _socket.SendAsync(answer, request.RemoteEndPoint, _stop.Token); }
                    catch (OperationCanceledException) { }
                    catch (ObjectDisposedException) { }
                    catch (SocketException) { }
                });
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _stop.Cancel();
        try { _loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        _socket.Dispose();
        _stop.Dispose();
    }
}

/// <summary>
/// A time server that holds its answers back until <see cref="Release"/> (the requests <see cref="IsHeld"/>
/// picks; all of them unless told otherwise), then answers request n with the time stamp <see cref="SecondsOf"/>(n).
/// Disposing releases whatever is still held.
/// </summary>
internal sealed class HeldTimeServer : IDisposable
{
    public const uint FirstSeconds = 3_900_000_000u;

    private readonly ManualResetEventSlim _open = new();

    public HeldTimeServer(Func<int, bool>? isHeld = null)
    {
        IsHeld = isHeld ?? (_ => true);
        Server = new FakeTimeServer(n =>
        {
            if (IsHeld(n)) _open.Wait(TimeSpan.FromSeconds(30));
            return FakeTimeServer.Packet(SecondsOf(n), 0);
        });
    }

    public Func<int, bool> IsHeld { get; }

    public FakeTimeServer Server { get; }

    /// <summary>The source to give <see cref="FruitCo.Game.Persistence.DateTimeManager.Source"/>.</summary>
    public FruitCo.Game.Persistence.NetworkTimeSource Source => FruitCo.Game.Persistence.NetworkTimeSource.Parse(Server.Address, () => true);

    /// <summary>The transmit seconds of the answer to request <paramref name="n"/> (1 for the first): a minute apart.</summary>
    public static uint SecondsOf(int n) => FirstSeconds + (uint)n * 60;

    /// <summary>The answer to request <paramref name="n"/> as a save stamps it: local time in the general form of the current culture.</summary>
    public static string StampOf(int n) =>
        new DateTime(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(SecondsOf(n)).ToLocalTime().ToString("G", System.Globalization.CultureInfo.CurrentCulture);

    public void Release() => _open.Set();

    public void Dispose()
    {
        _open.Set();
        Server.Dispose();
        _open.Dispose();
    }
}
