using System.Numerics;
using FruitCo.Engine.UI;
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

    /// <summary>Builds the bar and sets the manager's money, income, tomato and apple labels.</summary>
    public static void Build(UiParts ui, GameManager manager)
    {
        var bar = ui.Canvas("TopBar", SortingOrder);
        ui.Image(bar, "Panel", SpriteNames.Panel, new Vector2(0, 836), new Vector2(1040, 220));

        ui.Image(bar, "CoinIcon", SpriteNames.IconMoney, new Vector2(-418, 858), new Vector2(132, 132));
        var left = new Vector2(0, 0.5f);
        manager.moneyText = ui.Label(bar, "MoneyText", string.Empty, new Vector2(-338, 878), new Vector2(500, 104), 96, Palette.Ink, TextAlignment.Left, left);
        manager.MoneyPerSecondText = ui.Label(bar, "MoneyPerSecondText", string.Empty, new Vector2(-336, 796), new Vector2(500, 58), 48, Palette.SoftInk, TextAlignment.Left, left);

        manager.tomatoText = Counter(ui, bar, "Tomatoes", SpriteNames.IconTomato, 880);
        manager.IduunAppleAmmountText = Counter(ui, bar, "GoldenApples", SpriteNames.IconApple, 788);

        // The money owned shows at once; the income loop rewrites it from the first tick on.
        manager.PrettyPrint(manager.money.money, manager.moneyText);
        manager.tomatoText.Text = manager.money.tomatoes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        manager.IduunAppleAmmountText.Text = manager.money.Idunn_apple.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Label Counter(UiParts ui, Engine.Core.SceneObject bar, string name, string icon, float y)
    {
        ui.Image(bar, name + "Pill", SpriteNames.Pill, new Vector2(340, y), new Vector2(320, 88));
        ui.Image(bar, name + "Icon", icon, new Vector2(222, y + 2), new Vector2(84, 84));
        return ui.Label(bar, name + "Text", string.Empty, new Vector2(276, y), new Vector2(200, 70), 58, Palette.Ink, TextAlignment.Left, new Vector2(0, 0.5f));
    }
}
