using System.Runtime.InteropServices;
using FruitCo.Art;
using FruitCo.Desktop.Art;
using FruitCo.Desktop.Audio;
using FruitCo.Desktop.Rendering;
using FruitCo.Desktop.Text;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.Timing;
using FruitCo.Game.UI;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// The native window and its loop: real clock → input → scene step → draw straight into the window
/// through the letterbox. Minimising pauses the game (it saves then), restoring resumes it; while
/// minimised nothing is drawn: the loop looks at the window a few times a second and steps the frames
/// that fell due meanwhile (<see cref="WindowSteps"/>), so the company keeps earning in real time. Behind
/// another window it draws at the background frame rate (<see cref="BackgroundFrameRate"/>) and steps the
/// frames due in between the same way.
/// Closing the window, Ctrl+C, SIGTERM, the frame limit of <c>--frames</c> and the game's own quit
/// request all end through one quit path, in every window state.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>Default window width in pixels (portrait).</summary>
    public const int DefaultWidth = 540;

    /// <summary>Default window height in pixels.</summary>
    public const int DefaultHeight = 960;

    /// <summary>Smallest window width the player can make: two thirds of the default, where the smallest texts are still about 10 pixels tall.</summary>
    public const int MinWidth = DefaultWidth * 2 / 3;

    /// <summary>Smallest window height.</summary>
    public const int MinHeight = DefaultHeight * 2 / 3;

    /// <summary>The window title.</summary>
    public const string Title = "Tuvika's Fruit Co.";

    /// <summary>How long the loop sleeps between two looks at a minimised window, which step the frames due (a stop signal cuts it short).</summary>
    public static readonly TimeSpan MinimisedPollInterval = TimeSpan.FromMilliseconds(200);

    private readonly Scene _scene;
    private readonly IGameAudio _audio;
    private readonly TextWriter _log;
    private readonly SpriteLibrary _sprites;
    private readonly FontAtlas _font;
    private readonly SceneRenderer _renderer;
    private readonly PointerInput _input;
    private readonly GameKeys _keys = new();
    private readonly RememberedWindow _placement;
    private int _targetFps;

    private GameWindow(Scene scene, IGameAudio audio, string? fontFile, ArtSettings art, TextWriter log)
    {
        _scene = scene;
        _audio = audio;
        _log = log;
        // The pictures start before the window opens (making them needs no GL, only uploading them does),
        // the first screen's first, so they come while the window and the font are made.
        var scale = art.FullSize ? ArtScale.Full : new Letterbox(DefaultWidth, DefaultHeight).Scale;
        _sprites = SpriteLibrary.Create(ArtBook.Pieces(SceneOutfits.Boxes(scene)), art.Cache, scale, log);
        _sprites.Prefer(scene);
        var icon = WindowIcon.Paint();
        SoftwareGlTuning.Apply();
        // Without AlwaysRunWindow raylib waits inside its event poll for as long as the window is
        // minimised: no pause, no save, no answer to a signal until the player restores it.
        // Opened hidden, so its first visible picture is the start screen rather than a black window.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _sprites.Dispose();
            throw new InvalidOperationException("could not open the game window (no display or no OpenGL); on a headless machine run the game under xvfb-run");
        }
        WindowIcon.Set(icon);
        StartScreen.Show();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        _placement = RememberedWindow.Restore(scene.Settings, DefaultWidth / 4, DefaultHeight / 4, log);
        _targetFps = scene.Time.TargetFrameRate;
        Raylib.SetTargetFPS(_targetFps);
        _font = FontAtlas.Load(FontLocator.Choose(fontFile), log);
        _renderer = new SceneRenderer(_sprites, _font);
        scene.TextMeasure = _renderer.TextMeasure;
        var reports = X11RawButtons.TryOpen(null, out var unavailable);
        if (reports == null && OperatingSystem.IsLinux())
            log.WriteLine($"info: single mouse clicks are read from the polled state only ({unavailable}); a click shorter than a frame may be missed");
        _input = new PointerInput(reports);
    }

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when the platform cannot create one.</summary>
    public static GameWindow Open(Scene scene, IGameAudio audio, string? fontFile, ArtSettings art, TextWriter log) =>
        new(scene, audio, fontFile, art, log);

    /// <summary>
    /// Runs until the window closes, Ctrl+C or SIGTERM arrives, the game asks to quit or <paramref name="frameLimit"/> frames have run;
    /// then writes <paramref name="captureFile"/> (when given) and tells the scene it quits (the game saves then).
    /// Returns the exit code: 1 when the capture failed or the game quit because it could not go on.
    /// </summary>
    public int Run(int? frameLimit, string? captureFile, string dataDirectory)
    {
        using var stop = new StopSignals();
        var clock = new StopwatchClock();
        var steps = new WindowSteps(_scene, clock.Now);
        var backgroundFps = BackgroundFrameRate.Read(_scene);
        var frames = 0;
        var paused = false;
        while (!Raylib.WindowShouldClose() && !stop.Requested && !_scene.App.QuitRequested)
        {
            var minimised = Raylib.IsWindowMinimized();
            if (minimised != paused)
            {
                paused = minimised;
                _audio.SetPaused(paused);
                _scene.NotifyPause(paused);
                continue; // the pause may have asked to quit
            }
            if (paused)
            {
                // Nothing to draw: look at the window a few times a second for a restore or a close, and
                // run the game's frames that fell due since the last frame stepped.
                stop.Wait(MinimisedPollInterval);
                Raylib.PollInputEvents();
                _input.Idle(_scene.Events);
                _keys.LetGo(_scene.Keys);
                steps.Behind(clock.Now);
                continue;
            }
            // Behind another window it draws at the background rate, and steps the frames due in between.
            // The first frame steps in any case: it starts the scene before anything of it is drawn.
            var inFront = Raylib.IsWindowFocused() || frames == 0;
            FollowFrameRate(inFront ? _scene.Time.TargetFrameRate : 0); // behind, the loop paces itself
            var started = clock.Now;
            Raylib.BeginDrawing();
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _input.Update(_scene.Events, box);
            if (inFront) steps.InFront(clock.Now);
            else steps.Behind(clock.Now);
            _audio.Update();
            _renderer.Draw(_scene, box);
            frames++;
            Raylib.EndDrawing();
            if (!inFront) WaitBehind(stop, Math.Min(backgroundFps, _scene.Time.TargetFrameRate), clock.Now - started);
            HandleKeys(dataDirectory);
            // After a reset the settings are gone for good: nothing of this run writes them again.
            if (!_scene.App.QuitRequested) _placement.Follow(clock.Now);
            if (frameLimit is { } limit && frames >= limit) break;
        }
        var code = 0;
        if (captureFile != null && !Capture(captureFile)) code = 1;
        if (!_scene.App.QuitRequested) _placement.Keep();
        _scene.NotifyQuit();
        // The game ended because it cannot go on (a save it cannot read): one line says why.
        if (_scene.App.QuitError is { } reason)
        {
            _log.WriteLine($"error: {reason}");
            code = 1;
        }
        return code;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _input.Dispose();
        _renderer.Dispose();
        _sprites.Dispose();
        _font.Dispose();
        _audio.Dispose();
        Raylib.CloseWindow();
    }

    // raylib's queue of key presses keeps a tap shorter than a frame, which the pressed-this-frame test misses.
    private void HandleKeys(string dataDirectory)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F12) Capture(Path.Combine(dataDirectory, FrameCapture.TimestampedName(DateTime.Now)));
            else if (key == KeyboardKey.F3) _scene.Services.Get<IOverlaySwitch>()?.Toggle();
            else if (key == KeyboardKey.F11) _placement.ToggleFullScreen();
            else _keys.Press(key, _scene.Keys);
        }
        _keys.ReleaseLifted(_scene.Keys);
    }

    // raylib's own limiter spins through the last twentieth of each wait: behind another window, where a frame
    // waits most of its 50 ms, that spinning was about a quarter of what the window cost there. A sleep costs
    // nothing, and a stop signal cuts it short.
    private static void WaitBehind(StopSignals stop, int framesPerSecond, double spent)
    {
        var left = 1.0 / framesPerSecond - spent;
        if (left > 0) stop.Wait(TimeSpan.FromSeconds(left));
    }

    private void FollowFrameRate(int wanted)
    {
        if (wanted == _targetFps) return;
        _targetFps = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    private bool Capture(string path)
    {
        try
        {
            if (FrameCapture.Write(_renderer, _scene, path, new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())))
            {
                _log.WriteLine($"captured {path}");
                return true;
            }
            _log.WriteLine($"error: could not write the capture '{path}'");
        }
        catch (IOException e) { _log.WriteLine($"error: could not write the capture '{path}': {e.Message}"); }
        catch (UnauthorizedAccessException e) { _log.WriteLine($"error: could not write the capture '{path}': {e.Message}"); }
        return false;
    }
}
