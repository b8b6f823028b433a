using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Hosting;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.Game.Tests.Support;

/// <summary>
/// The full game scene in a headless host, with its own data directory and a fixed device clock.
/// Disposing destroys the scene (which clears <see cref="GameManager.instance"/>) and, unless the
/// directory was handed in, deletes it. Nothing has run yet when the constructor returns: the first
/// step runs the start-up.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public static readonly DateTimeOffset Noon = new(2026, 12, 22, 12, 30, 45, TimeSpan.Zero);

    private readonly bool _ownsDirectory;

    /// <param name="dataDirectory">The data directory to use (kept); null for a fresh one (deleted at the end).</param>
    /// <param name="clock">The device clock; null for a fixed noon.</param>
    /// <param name="timeServer">An SNTP server to ask for the network time ("host:port"); null plays offline.</param>
    /// <param name="ads">How the game's own ad service behaves; its defaults when null.</param>
    public GameWorld(string? dataDirectory = null, TimeProvider? clock = null, string? timeServer = null, AdSettings? ads = null)
    {
        GameManager.instance = null; // a test that failed half-way must not leave its manager behind
        _ownsDirectory = dataDirectory == null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("fruitco-game-").FullName;
        Clock = clock ?? new FixedClock(Noon);
        var options = timeServer == null
            ? new LaunchOptions { DataDirectory = DataDirectory, Offline = true, Clock = Clock }
            : new LaunchOptions { DataDirectory = DataDirectory, Offline = false, TimeServer = timeServer, Clock = Clock };
        Scene = GameBootstrap.CreateScene(ads == null ? options : options with { Ads = ads });
        Scene.Log.MessageReceived += (text, _, type) =>
        {
            if (type is LogType.Exception or LogType.Error) Errors.Add(text);
        };
        Host = new HeadlessHost(Scene);
        Manager = GameManager.instance ?? throw new InvalidOperationException("The scene has no game manager.");
    }

    public string DataDirectory { get; }
    public TimeProvider Clock { get; }
    public Scene Scene { get; }
    public HeadlessHost Host { get; }
    public GameManager Manager { get; }
    public List<string> Errors { get; } = new();
    public AudioRecorder Audio => (AudioRecorder)Scene.Audio;

    /// <summary>Steps frames, giving workers a moment between them, until <paramref name="done"/> holds; false after <paramref name="seconds"/> of wall-clock time.</summary>
    public bool StepUntil(Func<bool> done, double seconds = 5)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) return false;
            Host.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>Waits until the saves handed to the writer's worker are on disk.</summary>
    public void WaitForSaves() => Assert.True(Manager.saveWriter.WaitIdle(TimeSpan.FromSeconds(10)), "the save writer did not finish");

    public void Dispose()
    {
        foreach (var root in Scene.Roots.ToArray()) root.Destroy();
        if (_ownsDirectory)
        {
            try { Directory.Delete(DataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }
}
