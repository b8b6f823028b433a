using FruitCo.Engine.UI;

namespace FruitCo.Engine.Diagnostics;

/// <summary>
/// An immediate-mode debug interface: once per drawn frame the host runs a pass
/// (<see cref="Core.Scene.RunDebugGui"/>) in which every active <see cref="IDebugGui"/> component says what
/// to draw, in screen pixels; the host then draws <see cref="Items"/> over everything else. The items and
/// their text are kept in arrays reused from pass to pass, so a pass allocates nothing once they are big enough.
/// </summary>
public sealed class DebugGui
{
    private DebugGuiItem[] _items = new DebugGuiItem[4];
    private char[] _text = new char[256];
    private int _count;
    private int _textLength;

    /// <summary>Width of the screen in pixels, for this pass.</summary>
    public int ScreenWidth { get; private set; }

    /// <summary>Height of the screen in pixels, for this pass.</summary>
    public int ScreenHeight { get; private set; }

    /// <summary>What the pass asked to draw, first drawn first.</summary>
    public ReadOnlySpan<DebugGuiItem> Items => _items.AsSpan(0, _count);

    /// <summary>The text of <paramref name="item"/>.</summary>
    public ReadOnlySpan<char> Text(in DebugGuiItem item) => _text.AsSpan(item.TextStart, item.TextLength);

    /// <summary>Text at the upper left of <paramref name="rect"/>, on a backing that hugs the text.</summary>
    public void Label(ScreenRect rect, ReadOnlySpan<char> text, int fontSize, Color color, Color backing) =>
        Add(rect, text, fontSize, color, backing, isTextArea: false);

    /// <summary>Text clipped to <paramref name="rect"/>, on a backing that fills it.</summary>
    public void TextArea(ScreenRect rect, ReadOnlySpan<char> text, int fontSize, Color color, Color backing) =>
        Add(rect, text, fontSize, color, backing, isTextArea: true);

    /// <summary>Starts a pass for a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> pixels: forgets the last one.</summary>
    internal void Begin(int screenWidth, int screenHeight)
    {
        ScreenWidth = Math.Max(screenWidth, 0);
        ScreenHeight = Math.Max(screenHeight, 0);
        _count = 0;
        _textLength = 0;
    }

    private void Add(ScreenRect rect, ReadOnlySpan<char> text, int fontSize, Color color, Color backing, bool isTextArea)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        if (_textLength + text.Length > _text.Length) Array.Resize(ref _text, Math.Max(_textLength + text.Length, _text.Length * 2));
        text.CopyTo(_text.AsSpan(_textLength));
        _items[_count++] = new DebugGuiItem(rect, fontSize, color, backing, isTextArea, _textLength, text.Length);
        _textLength += text.Length;
    }
}
