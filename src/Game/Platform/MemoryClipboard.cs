namespace FruitCo.Game.Platform;

/// <summary>A clipboard of the game's own, for a host without one (the tests, the headless host): one text in memory.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    /// <inheritdoc />
    public string GetText() => _text;

    /// <inheritdoc />
    public void SetText(string text) => _text = text ?? throw new ArgumentNullException(nameof(text));
}
