using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// One golden apple that can be collected once, ever: its slot in the saved list of collected apples
/// says whether it has been taken. The scene's hidden apples call <see cref="CollectApple"/> from their
/// tap control; the shop grants the apple it sells through the same operation.
/// </summary>
public sealed class IduunApple : Component
{
    /// <summary>This apple's slot in <c>money.IduunAppleList</c>; set in the scene.</summary>
    public int iduunAppleNumber;

    /// <summary>The apple's own scene object; kept for the scene, no operation uses it.</summary>
    public SceneObject? thisIduunApple;

    /// <summary>
    /// Adds one golden apple, marks the slot and shows the new count, unless the slot is already
    /// collected. Does not hide the apple: what the scene shows for a collected apple is up to the scene.
    /// </summary>
    public void CollectApple()
    {
        if (GameManager.instance is not { } m) return;
        var collected = m.money.IduunAppleList;
        if (collected[iduunAppleNumber]) return;
        m.money.Idunn_apple += 1;
        collected[iduunAppleNumber] = true;
        m.statistics?.GoldenAppleCollected();
        UI.FloatingText.Over(Owner, 1, UI.FloatingText.Gain.Apples);
        if (m.IduunAppleAmmountText != null) m.IduunAppleAmmountText.Text = m.money.Idunn_apple.ToString(CultureInfo.InvariantCulture);
    }
}
