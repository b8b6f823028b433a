using FruitCo.Engine.Storage;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// The window's size, place and full-screen state as the settings keep them between runs. What is read back
/// is outside input: a stored place is used only when all four numbers are there and the window, at least its
/// smallest size, fits wholly on one of the monitors there are now; otherwise the window opens as by default.
/// </summary>
internal static class WindowMemory
{
    /// <summary>Settings key of the window's inside width in pixels (while not full screen).</summary>
    public const string WidthKey = "WindowWidth";
    /// <summary>Settings key of the window's inside height.</summary>
    public const string HeightKey = "WindowHeight";
    /// <summary>Settings key of the left edge of the window's inside on the desktop.</summary>
    public const string XKey = "WindowX";
    /// <summary>Settings key of the top edge of the window's inside.</summary>
    public const string YKey = "WindowY";
    /// <summary>Settings key of the full-screen state: 1 on, 0 off.</summary>
    public const string FullScreenKey = "WindowFullScreen";

    /// <summary>
    /// The stored window area when it fits on one of <paramref name="monitors"/> and is at least
    /// <paramref name="minWidth"/> × <paramref name="minHeight"/>; null when it is missing or does not fit.
    /// </summary>
    public static WindowArea? Stored(SettingsStore settings, IReadOnlyList<WindowArea> monitors, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(monitors);
        if (!settings.HasKey(WidthKey) || !settings.HasKey(HeightKey) || !settings.HasKey(XKey) || !settings.HasKey(YKey)) return null;
        var area = new WindowArea(settings.GetInt(XKey), settings.GetInt(YKey), settings.GetInt(WidthKey), settings.GetInt(HeightKey));
        if (area.Width < minWidth || area.Height < minHeight) return null;
        foreach (var monitor in monitors)
            if (monitor.Width > 0 && monitor.Height > 0 && monitor.Contains(area)) return area;
        return null;
    }

    /// <summary>True when the settings say the last run ended in full screen (only the value 1 counts).</summary>
    public static bool StoredFullScreen(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(FullScreenKey) == 1;
    }

    /// <summary>Keeps <paramref name="area"/> (the window as it is when not full screen) and the full-screen state; throws <see cref="IOException"/> when the settings cannot be written.</summary>
    public static void Keep(SettingsStore settings, WindowArea area, bool fullScreen)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(WidthKey, area.Width);
        settings.SetInt(HeightKey, area.Height);
        settings.SetInt(XKey, area.X);
        settings.SetInt(YKey, area.Y);
        settings.SetInt(FullScreenKey, fullScreen ? 1 : 0);
    }
}
