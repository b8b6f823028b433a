namespace FruitCo.Engine.UI;

/// <summary>Implemented by components that react to the mouse wheel over their object or a child.</summary>
public interface IScrollHandler
{
    /// <summary>Called with the wheel movement in ScrollDelta.</summary>
    void OnScroll(PointerEventData eventData);
}
