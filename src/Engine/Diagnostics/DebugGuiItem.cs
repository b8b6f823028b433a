using FruitCo.Engine.UI;

namespace FruitCo.Engine.Diagnostics;

/// <summary>
/// One piece of text the debug interface draws over the game: where (screen pixels), how large, in which
/// colour, and the backing behind it. A label's backing hugs its text; a text area's fills its rectangle
/// and the text is clipped to it.
/// </summary>
/// <param name="Rect">The rectangle; the text starts at its upper-left corner.</param>
/// <param name="FontSize">Height of a line in pixels.</param>
/// <param name="Color">Colour of the text.</param>
/// <param name="Backing">Colour of the panel behind the text (<see cref="Color.Clear"/> for none).</param>
/// <param name="IsTextArea">True for a text area, false for a label.</param>
/// <param name="TextStart">Where the text starts in <see cref="DebugGui.Text"/>.</param>
/// <param name="TextLength">Number of characters of the text.</param>
public readonly record struct DebugGuiItem(ScreenRect Rect, int FontSize, Color Color, Color Backing, bool IsTextArea, int TextStart, int TextLength);
