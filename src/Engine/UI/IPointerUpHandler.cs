namespace FruitCo.Engine.UI;

/// <summary>Implemented by components that react when a pointer that went down on their object goes up (wherever it is then).</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that went down on the object goes up.</summary>
    void OnPointerUp(PointerEventData eventData);
}
