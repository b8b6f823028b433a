using FruitCo.Game.Platform;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>The system clipboard through the game window (raylib's clipboard calls): used only once the window is open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc />
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    /// <inheritdoc />
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Raylib.SetClipboardText(text);
    }
}
