using FruitCo.Art;

namespace FruitCo.Desktop.Tests;

/// <summary>The real window under a window manager carries the game's icon, painted by its own art.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowIconTests : IDisposable
{
    private const int IconSize = 64;

    private readonly VirtualDesktop _desktop;
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-icon-").FullName;

    public WindowIconTests(VirtualDesktop desktop) => _desktop = desktop;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void The_window_shows_the_game_icon_that_its_art_paints()
    {
        _desktop.Require();
        using var game = RunningGame.Start(_desktop, _directory);

        var icon = WindowProperty.Read(_desktop.Display, game.Window, "_NET_WM_ICON");

        Assert.NotNull(icon);
        // Width, height, then one ARGB word a pixel, rows top first, straight alpha.
        Assert.Equal([IconSize, IconSize], icon![..2]);
        Assert.Equal(2 + IconSize * IconSize, icon.Length);
        var rgba = GameIcon.Pixels(IconSize);
        var differing = 0;
        for (var i = 0; i < IconSize * IconSize; i++)
        {
            var argb = (uint)rgba[4 * i + 3] << 24 | (uint)rgba[4 * i] << 16 | (uint)rgba[4 * i + 1] << 8 | rgba[4 * i + 2];
            if (icon[2 + i] != argb) differing++;
        }
        Assert.Equal(0, differing);
    }
}
