namespace FruitCo.Game.UI;

/// <summary>
/// The switch of the frame-time and memory overlays (F3 on the desktop). The scene offers it as a service
/// (<c>scene.Services</c>), so the window toggles the overlays without looking for them in the scene.
/// </summary>
public interface IOverlaySwitch
{
    /// <summary>True while the overlays are shown.</summary>
    bool Shown { get; }

    /// <summary>Shows the overlays when hidden, hides them when shown.</summary>
    void Toggle();
}
