/*
 * Turns a UI element's local box into canvas coordinates, so that tests can compare where elements
 * stand.
 */
using System.Numerics;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Tests.Support;

/// <summary>A UI element's rectangle on the 1080 × 1920 canvas, as it stands now (no rotation assumed).</summary>
internal readonly record struct CanvasRect(Vector2 Min, Vector2 Max)
{
    public static CanvasRect Of(UIElement element)
    {
        var m = element.Owner.WorldMatrix;
        var a = Vector2.Transform(element.LocalMin, m);
        var b = Vector2.Transform(element.LocalMin + element.Size, m);
        // A negative scale swaps the corners, so the smaller and larger coordinates are sorted
        // again.
        return new CanvasRect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict: rectangles that only share an edge don't overlap.
    /// </summary>
    public bool Overlaps(CanvasRect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public override string ToString() => $"({Min.X:0}, {Min.Y:0})–({Max.X:0}, {Max.Y:0})";
}
