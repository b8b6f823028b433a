namespace FruitCo.Game.Platform;

/// <summary>The system clipboard's text, as the settings window's Copy save and Paste save use it; the desktop gives the window's own.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard now; empty when it holds none.</summary>
    string GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard in place of what was there.</summary>
    void SetText(string text);
}
