using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The game's buttons with words on them: a button picture that punches on a click (see
/// <see cref="ShopRowBuilder.BuyButton"/>), its caption filling the button less <see cref="CaptionInset"/>
/// on every side, and optionally a picture at the button's left edge with the caption beside it.
/// </summary>
internal static class ButtonBuilder
{
    /// <summary>Room kept free between a caption and each edge of its button.</summary>
    public const float CaptionInset = 10;

    /// <summary>A button with <paramref name="caption"/> centred on it; its clicks are added by the caller.</summary>
    public static CaptionedButton Captioned(UiParts ui, SceneObject parent, string name, Vector2 position, Vector2 size, string caption, float fontSize,
        string? sprite = SpriteNames.ButtonGreen, string captionName = "Caption", Color? captionColor = null)
    {
        var (image, button) = ShopRowBuilder.BuyButton(ui, parent, name, position, size, sprite);
        var label = ui.Label(image.Owner, captionName, caption, Vector2.Zero, size - new Vector2(2 * CaptionInset), fontSize, captionColor ?? Palette.Cream);
        return new CaptionedButton(image, button, label);
    }

    /// <summary>
    /// A button with a picture of <paramref name="pictureSize"/> whose left edge sits <paramref name="pictureInset"/>
    /// from the button's left edge (and <paramref name="pictureRaise"/> above its middle), and <paramref name="caption"/>
    /// centred <paramref name="captionOffset"/> away from the button's centre.
    /// </summary>
    public static CaptionedButton WithPicture(UiParts ui, SceneObject parent, string name, Vector2 position, Vector2 size, string? sprite,
        string picture, float pictureSize, float pictureInset, float pictureRaise, string caption, Vector2 captionOffset, float fontSize)
    {
        var (image, button) = ShopRowBuilder.BuyButton(ui, parent, name, position, size, sprite);
        var icon = ui.Image(image.Owner, "Icon", picture, Anchor.Left.On(image, new Vector2(pictureInset + pictureSize / 2, pictureRaise)), new Vector2(pictureSize));
        // The caption keeps clear of both edges by the same room, so its words stay centred where they are put.
        var captionSize = size - 2 * (Vector2.Abs(captionOffset) + new Vector2(CaptionInset));
        var label = ui.Label(image.Owner, "Caption", caption, captionOffset, captionSize, fontSize, Palette.Cream);
        return new CaptionedButton(image, button, label, icon);
    }
}
