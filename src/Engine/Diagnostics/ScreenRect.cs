namespace FruitCo.Engine.Diagnostics;

/// <summary>A rectangle on the screen in pixels: x and y of its top-left corner (y grows downwards), width and height.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height);
