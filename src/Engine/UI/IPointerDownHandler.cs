namespace FruitCo.Engine.UI;

/// <summary>Implemented by components that react when a pointer goes down on their object or a child.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when a pointer goes down over the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
