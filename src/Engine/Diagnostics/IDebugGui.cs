namespace FruitCo.Engine.Diagnostics;

/// <summary>A component that draws on the debug interface: it is asked once per drawn frame, while it is active and started.</summary>
public interface IDebugGui
{
    /// <summary>Adds what to draw this frame to <paramref name="gui"/>.</summary>
    void OnDebugGui(DebugGui gui);
}
