using FruitCo.Engine.Core;

namespace FruitCo.Game.UI;

/// <summary>
/// Marks a window's own close control (its close button, the offer's "no thanks", the keys card itself): Esc
/// taps the one in the window on top, so the window closes through the very handler a tap on it runs.
/// </summary>
public sealed class EscapeCloses : Component
{
    /// <summary>Marks <paramref name="control"/>, the object whose tap closes its window; a disabled mark counts for nothing.</summary>
    public static EscapeCloses Mark(SceneObject control)
    {
        ArgumentNullException.ThrowIfNull(control);
        return control.AddComponent<EscapeCloses>();
    }
}
