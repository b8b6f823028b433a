namespace FruitCo.Desktop.Platform;

/// <summary>A rectangle of the desktop in pixels: a window's inside or a monitor, from its top-left corner.</summary>
internal readonly record struct WindowArea(int X, int Y, int Width, int Height)
{
    /// <summary>True when <paramref name="inner"/> lies wholly inside this area.</summary>
    public bool Contains(WindowArea inner) =>
        inner.X >= X && inner.Y >= Y && (long)inner.X + inner.Width <= (long)X + Width && (long)inner.Y + inner.Height <= (long)Y + Height;
}
