namespace FruitCo.Engine.UI;

/// <summary>Implemented by components that are dragged: the pointer went down over them and moved.</summary>
public interface IDragHandler
{
    /// <summary>Called for each pointer movement while dragging.</summary>
    void OnDrag(PointerEventData eventData);
}
