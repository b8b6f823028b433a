namespace FruitCo.Engine.UI;

/// <summary>Implemented by components that work every frame while their object is the selected UI element.</summary>
public interface IUpdateSelectedHandler
{
    /// <summary>Called once per frame, before pointer input, while the object is selected.</summary>
    void OnUpdateSelected();
}
