namespace FruitCo.Engine.UI;

/// <summary>Implemented by components whose object becomes the selected UI element when a pointer goes down on it.</summary>
public interface ISelectable
{
    /// <summary>False while the element refuses selection (a button that is not interactable).</summary>
    bool IsSelectable { get; }
}
