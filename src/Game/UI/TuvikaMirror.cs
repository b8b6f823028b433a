using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// Dresses a second picture of Tuvika like the one in the shop: her picture (the full costume
/// replaces it), the outfit over her or, for the cape, behind her, her ponytail, tongue and bats.
/// Its object stands for this Tuvika: the pictures and parts are its children, placed as the shop's
/// are under her. Compares a few references each frame and copies only what changed.
/// </summary>
public sealed class TuvikaMirror : Component
{
    /// <summary>The game state: the shop's Tuvika and her outfit layer.</summary>
    public GameManager? manager;
    /// <summary>The shop, whose ponytail, tongue and bats are followed.</summary>
    public Shop? shop;
    /// <summary>This Tuvika's own picture.</summary>
    public Image? picture;
    /// <summary>The outfit drawn in front of this Tuvika.</summary>
    public Image? front;
    /// <summary>The outfit drawn behind this Tuvika (the cape).</summary>
    public Image? behind;
    /// <summary>This Tuvika's ponytail, tongue and bats.</summary>
    public SceneObject? tail, tongue, bats;

    /// <inheritdoc />
    protected override void Update()
    {
        var m = manager;
        if (m == null) return;
        if (picture != null && SceneObject.Alive(m.Tuvika) && m.Tuvika!.GetComponent<Image>() is { } original && picture.Sprite != original.Sprite)
            picture.Sprite = original.Sprite;
        Follow(tail, shop?.tail);
        Follow(bats, shop?.bats);
        if (SceneObject.Alive(tongue) && SceneObject.Alive(shop?.tongue)) tongue!.LocalPosition = shop!.tongue!.LocalPosition;

        var layer = SceneObject.Alive(m.tuvikaClothes) ? m.tuvikaClothes! : null;
        var source = layer?.GetComponent<Image>();
        var shown = layer is { ActiveSelf: true } && source != null;
        var isBehind = shown && layer!.GetComponent<Canvas>() is { } order && m.Tuvika?.GetComponent<Canvas>() is { } own && order.SortingOrder < own.SortingOrder;
        Copy(front, shown && !isBehind, source, layer);
        Copy(behind, shown && isBehind, source, layer);
    }

    private static void Follow(SceneObject? mine, SceneObject? theirs)
    {
        if (!SceneObject.Alive(mine) || !SceneObject.Alive(theirs)) return;
        if (mine!.ActiveSelf != theirs!.ActiveSelf) mine.SetActive(theirs.ActiveSelf);
    }

    private static void Copy(Image? target, bool show, Image? source, SceneObject? layer)
    {
        if (target == null) return;
        if (target.Owner.ActiveSelf != show) target.Owner.SetActive(show);
        if (!show || source == null || layer == null) return;
        if (target.Sprite != source.Sprite) target.Sprite = source.Sprite;
        if (target.Size != source.Size) target.Size = source.Size;
        // Both pictures of Tuvika hold their outfit at the same place relative to her.
        if (target.Owner.LocalPosition != layer.LocalPosition) target.Owner.LocalPosition = layer.LocalPosition;
    }
}
