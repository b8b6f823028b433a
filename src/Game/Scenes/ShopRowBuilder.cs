using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// Builds one row of a shop panel: the item's picture with its units or level on a badge, its name and
/// a few words, its bar, and on the right its buy button with the price. A "MAX" sign takes the
/// button's place once the button goes, when the item is bought out.
/// </summary>
internal static class ShopRowBuilder
{
    /// <summary>Size of a row.</summary>
    public static readonly Vector2 RowSize = new(940, 176);

    /// <summary>Distance between the centres of two rows.</summary>
    public const float RowPitch = 192;

    /// <summary>Space above the first row and below the last.</summary>
    public const float Margin = 16;

    // From a row's left edge to the middle of its picture, and to where its words start.
    private const float PictureInset = 82;
    private const float TextInset = 180;

    private static readonly Color RowColor = Color.FromHex("#FFFDF6");
    private static readonly Color BadgeColor = Color.FromHex("#5A3214");
    private static readonly Color CoverColor = Color.FromHex("#2E1C10").WithAlpha(0.86f);
    private static readonly Color MaxColor = Color.FromHex("#5BA83A");

    /// <summary>The height of a content holding <paramref name="rows"/> rows.</summary>
    public static float ContentHeight(int rows) => 2 * Margin + Math.Max(0, rows - 1) * RowPitch + RowSize.Y;

    /// <summary>The column that stacks a panel's rows in <paramref name="content"/>, whose origin is its top edge.</summary>
    public static VerticalLayout Stack(SceneObject content)
    {
        var stack = content.AddComponent<VerticalLayout>();
        (stack.Alignment, stack.PaddingTop, stack.Spacing) = (StackPacking.Start, Margin, RowPitch - RowSize.Y);
        return stack;
    }

    /// <summary>Builds the next row of <paramref name="content"/> (a content with its <see cref="Stack"/>), placed under the rows before it.</summary>
    public static ShopRow Build(UiParts ui, SceneObject content, string name, string? icon, string title, string words)
    {
        var bg = ui.Image(content, name, null, Vector2.Zero, RowSize, RowColor, 30);
        var row = bg.Owner;

        // From the left edge: the picture on its plate with the amount's badge, then the words and the bar.
        ui.Image(row, "Plate", SpriteNames.FruitBadge, Anchor.Left.On(bg, new Vector2(PictureInset, 4)), new Vector2(150, 150));
        var picture = ui.Image(row, "Icon", icon, Anchor.Left.On(bg, new Vector2(PictureInset, 8)), new Vector2(108, 108));
        var badge = ui.Image(row, "Badge", null, Anchor.Left.On(bg, new Vector2(130, -52)), new Vector2(96, 50), BadgeColor, 25);
        var amount = ui.Label(badge.Owner, "Amount", "0", Vector2.Zero, new Vector2(90, 44), 30, Palette.Cream);

        var left = new Vector2(0, 0.5f);
        ui.Label(row, "Name", title, Anchor.Left.On(bg, new Vector2(TextInset, 46)), new Vector2(400, 50), 40, Palette.Ink, TextAlignment.Left, left);
        ui.Label(row, "Words", words, Anchor.Left.On(bg, new Vector2(TextInset, 2)), new Vector2(400, 36), 27, Palette.SoftInk, TextAlignment.Left, left);

        // The bar starts under the words, as wide as they may run.
        var track = ui.Image(row, "BarTrack", SpriteNames.BarTrack, Anchor.Left.On(bg, new Vector2(TextInset + 400 / 2, -50)), new Vector2(400, 30));
        var bar = ui.Image(track.Owner, "BarFill", SpriteNames.BarFill, Vector2.Zero, new Vector2(388, 20));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;

        // At the right edge: the buy button, and the sign that takes its place.
        var buyAt = Anchor.Right.On(bg, new Vector2(-140, 0));
        var max = ui.Label(row, "Max", "MAX", buyAt, new Vector2(240, 90), 48, MaxColor);
        var buy = ButtonBuilder.Captioned(ui, row, "Buy", buyAt, new Vector2(250, 116), string.Empty, 36, captionName: "Price");
        max.Owner.SetActive(false);
        var reveal = row.AddComponent<RevealWhenGone>();
        reveal.watched = buy.Image.Owner;
        reveal.sign = max.Owner;
        // Placed at once, so the row is where it belongs before the first frame.
        content.GetComponent<VerticalLayout>()!.Rebuild();

        return new ShopRow { Root = row, Icon = picture, Amount = amount, Bar = bar, ButtonImage = buy.Image, Button = buy.Button, Price = buy.Caption };
    }

    private static readonly Color BestValueColor = Color.FromHex("#D9480F");

    /// <summary>
    /// Adds the payback words under a fruit, upgrade or truck row's buy button and the "best value" badge over
    /// it (hidden until the row is the best buy); the badge straddles the row's top edge, clear of the button.
    /// </summary>
    public static (Label payback, SceneObject badge) Payback(UiParts ui, ShopRow row)
    {
        var bg = row.Root.GetComponent<Image>()!;
        var payback = ui.Label(row.Root, "Payback", string.Empty, Anchor.Right.On(bg, new Vector2(-140, -73)), new Vector2(250, 30), 28, Palette.SoftInk);
        var pill = ui.Image(row.Root, "BestValue", null, Anchor.Right.On(bg, new Vector2(-140, 79)), new Vector2(220, 40), BestValueColor, 20);
        ui.Label(pill.Owner, "Words", "BEST VALUE", Vector2.Zero, new Vector2(210, 36), 28, Palette.Cream);
        pill.Owner.SetActive(false);
        return (payback, pill.Owner);
    }

    /// <summary>A green button that answers a press with a scale punch; its clicks are added by the caller.</summary>
    public static (Image image, Button button) BuyButton(UiParts ui, SceneObject parent, string name, Vector2 position, Vector2 size, string? sprite = SpriteNames.ButtonGreen)
    {
        var image = ui.Image(parent, name, sprite, position, size);
        image.RaycastTarget = true;
        var button = image.Owner.AddComponent<Button>();
        var punch = image.Owner.AddComponent<PunchOnClick>();
        button.OnClick.Add(punch.Punch);
        return (image, button);
    }

    /// <summary>
    /// The cover over a locked row: it dims the row, shows a lock and the rank that unlocks it, and catches
    /// taps so the row underneath cannot be bought. It goes when the rank reaches the row's fruit. The
    /// words sit in the band under the row's name and words, where its bar runs, so they cover no text of
    /// the row: the rank's number as the rank window counts it, and the fruit whose rank-up reaches it.
    /// </summary>
    public static SceneObject Cover(UiParts ui, ShopRow row, int unlockingRank, string rankUpFrom)
    {
        var cover = ui.Image(row.Root, "Cover", null, Vector2.Zero, RowSize, CoverColor, 30);
        cover.RaycastTarget = true;
        ui.Image(cover.Owner, "Lock", SpriteNames.Lock, Anchor.Left.On(cover, new Vector2(PictureInset, 4)), new Vector2(96, 96));
        var left = new Vector2(0, 0.5f);
        var rank = (unlockingRank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ui.Label(cover.Owner, "Unlocks", "UNLOCKS AT RANK " + rank, Anchor.BottomLeft.On(cover, new Vector2(TextInset, CoverLineHeight * 1.5f + 2)),
            new Vector2(CoverTextWidth, CoverLineHeight), 32, Palette.Cream, TextAlignment.Left, left);
        ui.Label(cover.Owner, "RankUpFrom", "Rank up from " + rankUpFrom, Anchor.BottomLeft.On(cover, new Vector2(TextInset, CoverLineHeight / 2 + 1)),
            new Vector2(CoverTextWidth, CoverLineHeight), 28, Palette.Cream, TextAlignment.Left, left);
        return cover.Owner;
    }

    // The cover's two lines fill the band between the row's bottom edge and its words, up to the buy button.
    private const float CoverLineHeight = 34;
    private const float CoverTextWidth = 480;
}
