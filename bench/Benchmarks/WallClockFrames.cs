using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using FruitCo.Engine.Hosting;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Benchmarks;

/// <summary>
/// Plays the full scene for a while (a minute unless told) the way the window does: 60 frames a second
/// on the real clock, each stepped with the real time since the last one, sleeping to the next 16.7 ms.
/// The time server is a socket on loopback that reads every request and never answers, and a save is
/// asked every few seconds (3 unless told), so there is always a time query out. Reports the frame
/// intervals (what the player sees) and the work per frame: the longest and the 99th percentile,
/// the frames that asked for or wrote a save, and what one query would cost on the main thread.
/// Usage: frames [SECONDS] [SAVE_EVERY_SECONDS]. Exit code 1 when a frame lasted over 33 ms or the
/// 99th percentile is 20 ms or more.
/// </summary>
internal static class WallClockFrames
{
    private const double FrameSeconds = 1.0 / 60;
    private const double LongestAllowedMs = 33;
    private const double P99AllowedMs = 20;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 60;
        var saveEvery = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var address = "127.0.0.1:" + ((IPEndPoint)silent.Client.LocalEndPoint!).Port;
        var requests = 0;
        _ = Task.Run(async () =>
        {
            try { while (true) { await silent.ReceiveAsync(); Interlocked.Increment(ref requests); } }
            catch (ObjectDisposedException) { }
            catch (SocketException) { }
        });

        GameManager.instance = null;
        var directory = Directory.CreateTempSubdirectory("fruitco-frames-").FullName;
        try
        {
            var scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = directory, Offline = false, TimeServer = address });
            var host = new HeadlessHost(scene);
            var clock = Stopwatch.StartNew();
            double Now() => clock.Elapsed.TotalSeconds;

            // The first frame is the start-up (load, every component's start); it is reported on its own.
            var startBegin = Now();
            host.StepFrame(FrameSeconds);
            var startUpMs = (Now() - startBegin) * 1000;
            var manager = GameManager.instance ?? throw new InvalidOperationException("the scene has no game manager");

            var intervals = new List<double>();
            var work = new List<double>();
            var askFrames = new List<double>();
            var writeFrames = new List<double>();
            var origin = Now();
            var lastBegin = origin;
            var nextSave = origin + saveEvery;
            for (var frame = 1; ; frame++)
            {
                SleepUntil(clock, origin + frame * FrameSeconds);
                var begin = Now();
                if (begin - origin >= seconds) break;
                var delta = begin - lastBegin;
                lastBegin = begin;
                var asked = begin >= nextSave;
                var waiting = manager.pendingSaves.Count;
                if (asked)
                {
                    manager.SaveGame(SaveFile.FileName);
                    nextSave += saveEvery;
                    waiting++;
                }
                host.StepFrame(delta);
                var ms = (Now() - begin) * 1000;
                intervals.Add(delta * 1000);
                work.Add(ms);
                if (asked) askFrames.Add(ms);
                for (var written = waiting - manager.pendingSaves.Count; written > 0; written--) writeFrames.Add(ms);
            }

            var quitBegin = Now();
            scene.NotifyQuit();
            var quitMs = (Now() - quitBegin) * 1000;
            var stamp = SaveFile.Read(SaveFile.PathIn(directory)).savedSpaceManager.sysString;

            var blockingBegin = Now();
            DateTimeManager.GetNetworkTime(NetworkTimeSource.Parse(address, () => true));
            var blockingMs = (Now() - blockingBegin) * 1000;

            // The first interval spans the start-up frame's own work; it is the start-up's, not a frame's.
            var played = intervals.Skip(1).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{work.Count} frames in {seconds:0} s at 60 fps; a save asked every {saveEvery:0.#} s; the time server (on {address}) got {Volatile.Read(ref requests)} queries and answered none"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-up frame (load and every start): {startUpMs:0.0} ms"));
            Report("frame interval", played);
            Report("work per frame", work);
            Report("frames that asked for a save", askFrames);
            Report("frames that wrote a save", writeFrames);
            if (writeFrames.Count > 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  the first save written cost {writeFrames[0]:0.00} ms of its frame"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"quit: {quitMs:0} ms (it waits for the last query, at most {NetworkTimeQuery.TimeOut.TotalMilliseconds:0} ms); the file's stamp is '{stamp}'"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"one query asked on the main thread instead would hold its frame {blockingMs:0} ms"));

            var longest = played.Max();
            var p99 = Percentile(played, 0.99);
            var met = longest <= LongestAllowedMs && p99 < P99AllowedMs;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"goal (no frame over {LongestAllowedMs} ms, 99th percentile under {P99AllowedMs} ms): {(met ? "met" : "MISSED")}"));
            return met ? 0 : 1;
        }
        finally
        {
            GameManager.instance = null;
            Directory.Delete(directory, recursive: true);
        }
    }

    private static void SleepUntil(Stopwatch clock, double target)
    {
        // Sleep while more than a couple of milliseconds are left (a sleep can overshoot by about one), then spin.
        while (true)
        {
            var left = target - clock.Elapsed.TotalSeconds;
            if (left <= 0) return;
            if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            else Thread.SpinWait(50);
        }
    }

    private static void Report(string what, List<double> ms)
    {
        if (ms.Count == 0)
        {
            Console.WriteLine($"{what}: none");
            return;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what} ({ms.Count}): longest {ms.Max():0.00} ms, 99th percentile {Percentile(ms, 0.99):0.00} ms, median {Percentile(ms, 0.5):0.00} ms"));
    }

    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToList();
        var index = (int)Math.Ceiling(fraction * sorted.Count) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Count - 1)];
    }
}
