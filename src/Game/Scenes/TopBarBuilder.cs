using System.Numerics;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The bar across the top of the screen: the money owned in big figures with the income per second
/// beneath it, and the tomato and golden-apple counters in two pills on the right.
/// </summary>
internal static class TopBarBuilder
{
    /// <summary>Drawing order of the top bar: above the floor and its animations.</summary>
    public const int SortingOrder = 20;

    private static readonly Vector2 PanelCentre = new(0, 836);

    /// <summary>Builds the bar and sets the manager's money, income, tomato and apple labels.</summary>
    public static void Build(UiParts ui, GameManager manager)
    {
        var bar = ui.Canvas("TopBar", SortingOrder);
        ui.Image(bar, "Panel", SpriteNames.Panel, PanelCentre, new Vector2(1040, 220));

        // Everything lies on the panel (though drawn as its siblings): placed from the panel's centre.
        ui.Image(bar, "CoinIcon", SpriteNames.IconMoney, PanelCentre + new Vector2(-418, 22), new Vector2(132, 132));
        var left = new Vector2(0, 0.5f);
        manager.moneyText = ui.Label(bar, "MoneyText", string.Empty, PanelCentre + new Vector2(-338, 42), new Vector2(500, 104), 96, Palette.Ink, TextAlignment.Left, left);
        manager.MoneyPerSecondText = ui.Label(bar, "MoneyPerSecondText", string.Empty, PanelCentre + new Vector2(-336, -40), new Vector2(500, 58), 48, Palette.SoftInk,
            TextAlignment.Left, left);

        manager.tomatoText = Counter(ui, bar, "Tomatoes", SpriteNames.IconTomato, PanelCentre + new Vector2(340, 44));
        manager.IduunAppleAmmountText = Counter(ui, bar, "GoldenApples", SpriteNames.IconApple, PanelCentre + new Vector2(340, -48));

        // The money owned shows at once; the income loop rewrites it from the first tick on.
        manager.PrettyPrint(manager.money.money, manager.moneyText);
        manager.tomatoText.Text = manager.money.tomatoes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        manager.IduunAppleAmmountText.Text = manager.money.Idunn_apple.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // A pill at pillCentre with the icon near its left end and the count after it.
    private static Label Counter(UiParts ui, Engine.Core.SceneObject bar, string name, string icon, Vector2 pillCentre)
    {
        var pill = ui.Image(bar, name + "Pill", SpriteNames.Pill, pillCentre, new Vector2(320, 88));
        ui.Image(bar, name + "Icon", icon, pillCentre + Anchor.Left.On(pill, new Vector2(42, 2)), new Vector2(84, 84));
        return ui.Label(bar, name + "Text", string.Empty, pillCentre + Anchor.Left.On(pill, new Vector2(96, 0)), new Vector2(200, 70), 58, Palette.Ink,
            TextAlignment.Left, new Vector2(0, 0.5f));
    }
}
