using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>Names the outfit Tuvika wears in her window; rewrites the label only when the outfit changes.</summary>
public sealed class WardrobeInfo : Component
{
    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The name of the outfit worn.</summary>
    public Label? wornName;

    private int _shown = -1;

    /// <inheritdoc />
    protected override void Update()
    {
        var m = manager;
        if (m == null || wornName == null) return;
        var worn = m.money.clothIndex;
        if (worn == _shown || (uint)worn >= (uint)m.clothes.Length) return;
        _shown = worn;
        wornName.Text = m.clothes[worn].name;
    }
}
