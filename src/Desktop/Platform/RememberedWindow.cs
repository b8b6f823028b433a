using FruitCo.Engine.Storage;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Puts the window back where the last run left it (<see cref="WindowMemory"/>), switches full screen (a
/// borderless window over the whole monitor, so the monitor keeps its own resolution) and keeps the window's
/// size and place in the settings once they have rested for a moment after a change, and at the end of the run.
/// </summary>
internal sealed class RememberedWindow
{
    /// <summary>How long a new size or place must stay before it is written (a drag changes it every frame).</summary>
    public const double RestSeconds = 1;

    private readonly SettingsStore _settings;
    private readonly TextWriter _log;
    private WindowArea _area;
    private bool _fullScreen;
    private (WindowArea Area, bool FullScreen) _kept;
    private double _changedAt;
    private bool _pending;
    private string? _lastFailure;

    private RememberedWindow(SettingsStore settings, TextWriter log)
    {
        _settings = settings;
        _log = log;
        _area = Current();
    }

    /// <summary>Applies the stored size, place and full-screen state to the open window where they fit the monitors now.</summary>
    public static RememberedWindow Restore(SettingsStore settings, int minWidth, int minHeight, TextWriter log)
    {
        var window = new RememberedWindow(settings, log);
        if (WindowMemory.Stored(settings, Monitors(), minWidth, minHeight) is { } stored)
        {
            Raylib.SetWindowSize(stored.Width, stored.Height);
            Raylib.SetWindowPosition(stored.X, stored.Y);
            window._area = stored;
        }
        if (WindowMemory.StoredFullScreen(settings)) window.ToggleFullScreen();
        window._kept = (window._area, window._fullScreen);
        return window;
    }

    /// <summary>Full screen on when off, off when on; the window comes back at its size and place.</summary>
    public void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    /// <summary>Each drawn frame: notes a change of size or place, and keeps it once it has rested (<paramref name="now"/> in seconds on the run's clock).</summary>
    public void Follow(double now)
    {
        if (!_fullScreen)
        {
            var area = Current();
            if (area != _area)
            {
                _area = area;
                _changedAt = now;
            }
        }
        if ((_area, _fullScreen) == _kept)
        {
            _pending = false;
            return;
        }
        if (!_pending)
        {
            _pending = true;
            _changedAt = now;
        }
        if (now - _changedAt >= RestSeconds) Keep();
    }

    /// <summary>Keeps the window's size, place and state now if they changed since they were last kept (at the end of the run).</summary>
    public void Keep()
    {
        _pending = false;
        if ((_area, _fullScreen) == _kept) return;
        try
        {
            WindowMemory.Keep(_settings, _area, _fullScreen);
            _kept = (_area, _fullScreen);
        }
        catch (IOException e)
        {
            // Said once per reason: the next change tries again.
            if (e.Message != _lastFailure) _log.WriteLine($"warning: the window's size and place were not kept: {e.Message}");
            _lastFailure = e.Message;
        }
    }

    private static WindowArea Current()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowArea((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static List<WindowArea> Monitors()
    {
        var monitors = new List<WindowArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new WindowArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
