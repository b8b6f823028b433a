namespace FruitCo.Engine.UI;

/// <summary>Implemented by drag handlers that want to know when a drag ends.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when the dragging pointer goes up.</summary>
    void OnEndDrag(PointerEventData eventData);
}
