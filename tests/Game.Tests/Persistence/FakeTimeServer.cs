using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>
/// An SNTP server on 127.0.0.1 that answers each request with the reply its <see cref="Reply"/> makes
/// (null: no answer at all) and keeps the requests it got.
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

    /// <summary>A 48-byte reply whose transmit time stamp is <paramref name="seconds"/> and <paramref name="fraction"/> (big-endian).</summary>
    public static byte[] Packet(uint seconds, uint fraction)
    {
        var packet = new byte[48];
        packet[0] = 0x1C; // leap 0, version 3, mode 4 (server)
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
                var answer = Reply(count);
                if (answer != null) await _socket.SendAsync(answer, request.RemoteEndPoint, _stop.Token);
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
