using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// Tuvika as every screen but the shop draws her: the same composed picture as in the shop (her picture or
/// the full costume, the outfit she wears, her ponytail, tongue and bats, kept in step by a
/// <see cref="TuvikaMirror"/>), standing behind her counter so she never ends cut flat at the waist.
/// </summary>
internal static class TuvikaFigureBuilder
{
    /// <summary>The counter's place and sizes under her, in her local units (the floor's counter, as seen from her).</summary>
    public static readonly Vector2 CounterPosition = new(10, -258), CounterSize = new(364, 118);

    private static readonly Vector2 CounterTopPosition = new(10, -202), CounterTopSize = new(396, 34);
    private static readonly Vector2 CounterShadowPosition = new(10, -320), CounterShadowSize = new(380, 50);

    /// <summary>
    /// Builds her under <paramref name="parent"/> at <paramref name="position"/>, drawn <paramref name="scale"/> times
    /// the shop's size; with <paramref name="counter"/> her counter stands in front of her waist.
    /// </summary>
    public static TuvikaMirror Build(UiParts ui, SceneObject parent, string name, GameManager manager, Vector2 position, float scale, bool counter)
    {
        var tuvika = ui.Scene.CreateObject(name, parent);
        tuvika.LocalPosition = new Vector3(position, 0);
        tuvika.LocalScale = new Vector3(scale, scale, 1);
        var behind = ui.Image(tuvika, "ClothesBehind", null, Vector2.Zero, Vector2.Zero);
        var picture = ui.Image(tuvika, "Picture", SpriteNames.Tuvika, Vector2.Zero, WardrobeBuilder.TuvikaSize);
        var (tail, tongue, bats) = WardrobeBuilder.Parts(ui, tuvika);
        // Built after her parts, so a hat sits over her ponytail and its tie, as in the shop.
        var front = ui.Image(tuvika, "Clothes", null, Vector2.Zero, Vector2.Zero);
        behind.Owner.SetActive(false);
        front.Owner.SetActive(false);
        var mirror = tuvika.AddComponent<TuvikaMirror>();
        (mirror.manager, mirror.shop, mirror.picture, mirror.front, mirror.behind, mirror.tail, mirror.tongue, mirror.bats) =
            (manager, manager.shop, picture, front, behind, tail, tongue, bats);
        if (counter) Counter(ui, parent, name, position, scale);
        return mirror;
    }

    /// <summary>
    /// The counter she stands behind, its shadow and its top, under <paramref name="parent"/> for her placed at <paramref name="at"/>
    /// at <paramref name="scale"/>, named after <paramref name="name"/>: beside her rather than under her, so it stays put while she moves.
    /// </summary>
    public static void Counter(UiParts ui, SceneObject parent, string name, Vector2 at, float scale)
    {
        ui.Image(parent, name + "CounterShadow", SpriteNames.Shadow, at + CounterShadowPosition * scale, CounterShadowSize * scale, Palette.Shade);
        ui.Image(parent, name + "Counter", null, at + CounterPosition * scale, CounterSize * scale, Palette.Counter, 20 * scale);
        ui.Image(parent, name + "CounterTop", null, at + CounterTopPosition * scale, CounterTopSize * scale, Palette.CounterTop, 16 * scale);
    }
}
