using System.Collections;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// The ×1 / ×10 / ×MAX choice in the shop's header: sets how many purchases a buy button's press makes,
/// shows the chosen one brighter, rewrites the rows' prices to the totals a press would pay, and remembers
/// the choice in the settings. While ×MAX is chosen and a fruit, upgrade or truck panel is shown, the
/// prices of that panel follow the money on the same real-clock beat as the affordability tints.
/// </summary>
public sealed class BuyModeChooser : Component
{
    /// <summary>Settings key of the choice: 0 ×1, 1 ×10, 2 ×MAX.</summary>
    public const string Key = "ShopBuyMode";

    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The shop's window, whose shown tab tells which prices follow the money.</summary>
    public ShopWindow? view;
    /// <summary>The three choices' button images, in <see cref="BuyMode"/> order.</summary>
    public Image?[] buttons = Array.Empty<Image?>();
    /// <summary>Tint of the chosen button.</summary>
    public Color chosen = Color.White;
    /// <summary>Tint of the others.</summary>
    public Color other = new(0.72f, 0.72f, 0.72f);

    private static readonly WaitForSecondsRealtime Beat = new(CheckEnoughMoney.FastPeriod);

    /// <inheritdoc />
    protected override void Start()
    {
        var stored = Scene.Settings.GetInt(Key);
        // A value this game never wrote (a hand-edited file) falls back to single purchases.
        Apply(Enum.IsDefined(typeof(BuyMode), stored) ? (BuyMode)stored : BuyMode.One);
        StartRoutine(FollowMoney());
    }

    /// <summary>Chooses <paramref name="mode"/> (0 ×1, 1 ×10, 2 ×MAX) from its button: a click, and the choice kept.</summary>
    public void Choose(int mode)
    {
        if (manager == null || !Enum.IsDefined(typeof(BuyMode), mode)) return;
        if ((BuyMode)mode != manager.shopBuyMode) manager.PlaySound(manager.click);
        Apply((BuyMode)mode);
        try
        {
            Scene.Settings.SetInt(Key, mode);
        }
        catch (IOException e)
        {
            // The choice holds for this run; the next start opens on ×1.
            Scene.Log.Warning("The shop's buy mode could not be kept: " + e.Message);
        }
    }

    private void Apply(BuyMode mode)
    {
        if (manager == null) return;
        manager.shopBuyMode = mode;
        for (var i = 0; i < buttons.Length; i++)
            if (buttons[i] is { IsDestroyed: false } image) image.Color = i == (int)mode ? chosen : other;
        manager.RefreshRowPrices();
    }

    private IEnumerator FollowMoney()
    {
        while (true)
        {
            var m = manager;
            if (m != null && m.shopBuyMode == BuyMode.Max && view is { IsOpen: true, CurrentTab: >= 0 and <= 2 } v) m.RefreshRowPrices(v.CurrentTab);
            yield return Beat;
        }
    }
}
