using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>Delivers pointer input to UI elements and updates the selected element each frame.</summary>
public sealed class EventSystem
{
    private readonly Scene _scene;

    internal EventSystem(Scene scene) => _scene = scene;

    internal Scene Scene => _scene;

    internal void ProcessFrame() { }
}
