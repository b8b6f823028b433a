namespace FruitCo.Engine.UI;

/// <summary>Implemented by drag handlers that want to know when a drag starts.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called once when the pointer has moved far enough to drag.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
