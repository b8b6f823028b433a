namespace FruitCo.Engine.UI;

/// <summary>Implemented by components that react to a click: down and up over the same object without a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when the object is clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}
