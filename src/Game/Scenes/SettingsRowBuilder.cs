using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// One row of the settings window: a card with the setting's icon on a round plate, its name and a few
/// words, and on the right a sliding switch whose label says the setting's state.
/// </summary>
internal static class SettingsRowBuilder
{
    /// <summary>Size of a row's card.</summary>
    public static readonly Vector2 RowSize = new(720, 146);

    /// <summary>Size of a switch's track.</summary>
    public static readonly Vector2 SwitchSize = new(260, 100);

    /// <summary>Track tint of a switch on its "on" side (music or effects on, normal mode): a fresh green.</summary>
    public static readonly Color OnColor = Color.FromHex("#5BC23A");

    /// <summary>Track tint of a switch that is off: a quiet caramel.</summary>
    public static readonly Color OffColor = Color.FromHex("#C4A486");

    /// <summary>Track tint of the performance switch in low mode: a warm amber.</summary>
    public static readonly Color LowColor = Color.FromHex("#F09A36");

    private static readonly Color CardColor = Color.FromHex("#FFFDF6");
    /// <summary>Number of rows: music, sound effects, performance and reduced motion.</summary>
    public const int RowCount = 4;

    /// <summary>How much lower the rows end than the three first laid out did, so the window grows by this much.</summary>
    public const float ExtraHeight = 135;

    private const float FirstRowY = 215;
    private const float RowPitch = 158;
    private const float IconInset = 74;
    private const float TextInset = 150;
    private const float SwitchInset = 148;
    private const float KnobX = 80;
    private const float LabelX = 42;
    private const float KnobSize = 84;

    /// <summary>The centre height of row <paramref name="index"/> on the window.</summary>
    public static float RowY(int index) => FirstRowY - index * RowPitch;

    /// <summary>The height the things under the rows are placed from: where one more row would sit, less a little.</summary>
    public static float BelowRowsY => RowY(RowCount) - 30;

    /// <summary>
    /// Builds row <paramref name="index"/> named <paramref name="name"/>; its switch label starts as
    /// <paramref name="onText"/>, the text of the switch's "on" side, and its track takes
    /// <paramref name="offColor"/> on the other side. Returns the switch's label and button.
    /// </summary>
    public static (Label Label, Button Button) Build(UiParts ui, SceneObject options, string name, int index, string icon, string title, string words,
        string onText, Color offColor)
    {
        var rect = ui.Image(options, name, null, new Vector2(0, RowY(index)), RowSize, CardColor, 34);
        var card = rect.Owner;
        // From the left edge: the icon on its plate, then the name over a few words; the switch at the right edge.
        ui.Image(card, "Plate", SpriteNames.FruitBadge, Anchor.Left.On(rect, new Vector2(IconInset, 0)), new Vector2(116, 116));
        ui.Image(card, "Icon", icon, Anchor.Left.On(rect, new Vector2(IconInset, 2)), new Vector2(82, 82));
        var left = new Vector2(0, 0.5f);
        ui.Label(card, "Name", title, Anchor.Left.On(rect, new Vector2(TextInset, 22)), new Vector2(300, 56), 44, Palette.Ink, TextAlignment.Left, left);
        ui.Label(card, "Words", words, Anchor.Left.On(rect, new Vector2(TextInset, -28)), new Vector2(300, 38), 27, Palette.SoftInk, TextAlignment.Left, left);

        var (track, button) = ShopRowBuilder.BuyButton(ui, card, "Switch", Anchor.Right.On(rect, new Vector2(-SwitchInset, 0)), SwitchSize, SpriteNames.SwitchTrack);
        var knob = ui.Image(track.Owner, "Knob", SpriteNames.SwitchKnob, new Vector2(KnobX, 0), new Vector2(KnobSize, KnobSize));
        var label = ui.Label(track.Owner, "State", onText, new Vector2(-LabelX, 0), new Vector2(160, 60), 34, Palette.Cream);
        label.Outline = Palette.Ink.WithAlpha(0.35f);
        var look = track.Owner.AddComponent<SwitchLook>();
        (look.label, look.onText, look.track, look.knob) = (label, onText, track, knob.Owner);
        (look.onColor, look.offColor, look.knobX, look.labelX) = (OnColor, offColor, KnobX, LabelX);
        return (label, button);
    }
}
