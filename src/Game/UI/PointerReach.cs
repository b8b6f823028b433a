using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>Whether a press at the centre of an object would reach it, as the event system would deliver it now.</summary>
internal static class PointerReach
{
    /// <summary>
    /// True when a pointer going down at <paramref name="target"/>'s centre (returned in <paramref name="at"/>) would
    /// be taken by <paramref name="target"/>: nothing drawn over it takes the press first.
    /// </summary>
    public static bool Reaches(Scene scene, SceneObject target, out Vector2 at)
    {
        at = target.GetComponent<UIElement>() is { } element ? element.WorldCentre : target.WorldPosition;
        if (!target.ActiveInHierarchy) return false;
        for (var o = scene.Events.HitTest(at)?.Owner; o != null; o = o.Parent)
            if (TakesPresses(o)) return o == target;
        return false;
    }

    // The first object up from the hit element that has a press or click handler is the one the event system gives the press to.
    private static bool TakesPresses(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c.IsActiveAndEnabled && c is IPointerDownHandler or IPointerClickHandler) return true;
        return false;
    }
}
