using System.Numerics;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Fits the 1080 × 1920 reference canvas (origin at its centre, y up) into a window of any size
/// (origin top-left, y down), scaled uniformly and centred, with bars on the two spare sides.
/// </summary>
public readonly record struct Letterbox
{
    /// <summary>Width of the reference canvas.</summary>
    public const float CanvasWidth = 1080f;

    /// <summary>Height of the reference canvas.</summary>
    public const float CanvasHeight = 1920f;

    /// <summary>Fits the canvas into a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels.</summary>
    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = Math.Max(windowWidth, 1f);
        WindowHeight = Math.Max(windowHeight, 1f);
        Scale = Math.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight);
        OffsetX = (WindowWidth - CanvasWidth * Scale) * 0.5f;
        OffsetY = (WindowHeight - CanvasHeight * Scale) * 0.5f;
    }

    /// <summary>Window width in pixels.</summary>
    public float WindowWidth { get; }

    /// <summary>Window height in pixels.</summary>
    public float WindowHeight { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Width of the bar left of the canvas (the right bar is as wide).</summary>
    public float OffsetX { get; }

    /// <summary>Height of the bar above the canvas (the bar below is as high).</summary>
    public float OffsetY { get; }

    /// <summary>The canvas's rectangle in window pixels: x, y of its top-left corner, width, height.</summary>
    public (float X, float Y, float Width, float Height) CanvasRect => (OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>The transform from canvas units to window pixels (flips y).</summary>
    public Matrix3x2 CanvasToWindow => new(
        Scale, 0,
        0, -Scale,
        OffsetX + CanvasWidth * 0.5f * Scale, OffsetY + CanvasHeight * 0.5f * Scale);

    /// <summary>A canvas point in window pixels.</summary>
    public Vector2 ToWindow(Vector2 canvas) => Vector2.Transform(canvas, CanvasToWindow);

    /// <summary>A window pixel in canvas units (points in the bars lie outside ±540 × ±960).</summary>
    public Vector2 ToCanvas(Vector2 window) => new(
        (window.X - OffsetX) / Scale - CanvasWidth * 0.5f,
        CanvasHeight * 0.5f - (window.Y - OffsetY) / Scale);
}
