/*
 * Sits on a scene object during a test and keeps the pointer events that reach it in arrival
 * order, since the three pointer handlers append to one list.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.UI;

/// <summary>Writes the pointer events its object receives as "down 0", "up 1", "click 0", "selected".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IUpdateSelectedHandler
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Counted apart from Events, so OnUpdateSelected adds no entry to the list however often it
    /// runs.
    /// </summary>
    public int SelectedUpdates { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.PointerId}");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {eventData.PointerId}");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"click {eventData.PointerId}");

    public void OnUpdateSelected() => SelectedUpdates++;
}
