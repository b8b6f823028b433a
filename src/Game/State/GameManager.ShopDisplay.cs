using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Shown instead of a money amount or price at the final rank.</summary>
    public const string Unknown = "???";

    /// <summary>Index of the world tree root among the upgrades; its price is never shown.</summary>
    public const int WorldTreeRootIndex = 28;

    /// <summary>Number of special items: extra box, tomato magnet, tomatoes and apples in deliveries, the golden apple.</summary>
    public const int SpecialItemCount = 5;

    /// <summary>Brings the whole shop display in line with the state: after loading and after a rank-up.</summary>
    public void LoadUI()
    {
        var rank = spaceManager.currentFruit;
        if (rank == FinalRank)
        {
            makingMoney = false;
            SetText(moneyText, Unknown);
            SetText(MoneyPerSecondText, Unknown);
        }
        SetText(IduunAppleAmmountText, money.Idunn_apple.ToString(CultureInfo.InvariantCulture));
        SetText(tomatoText, money.tomatoes.ToString(CultureInfo.InvariantCulture));

        RefreshRows(0, fruitCostText.Length);
        RefreshRows(1, upgradeCostText.Length);
        RefreshRows(2, truckCostText.Length);
        for (var i = 0; i < SpecialItemCount; i++) UpdateProgressBar(3, i);

        SetText(trust, spaceManager.hoursWhileAway.ToString("F1", CultureInfo.CurrentCulture) + "H");

        // The covers over rows that the rank has unlocked go for good.
        for (var i = 0; i < rank && i < hiddenLayers.Length; i++) hiddenLayers[i]?.Destroy();

        // During a rank-up's reveal the sign keeps the old fruit; it shows the new one when the crate opens.
        var picture = SceneObject.Alive(currentFruitImage) ? currentFruitImage!.GetComponent<Image>() : null;
        if (picture != null && rank < fruitImages.Length && fruitSign is not { IsHeld: true }) picture.Sprite = fruitImages[rank];

        for (var j = 0; j < clothes.Length && j < clothesCostText.Length; j++)
            if (clothes[j].hasBeenbought) SetText(clothesCostText[j], "APPLY");
        if (money.clothIndex >= 0 && money.clothIndex < clothesCostText.Length) SetText(clothesCostText[money.clothIndex], "ACTIVE");

        // The outfit purchase with -clothIndex puts the worn outfit back on the mascot.
        shop?.BuyClothes(-money.clothIndex);

        var material = spaceManager.activeParticleSystemMaterial;
        if (ps != null && material >= 0 && material < particleMaterials.Length) ps.Material = particleMaterials[material];
    }

    private void RefreshRows(int kind, int count)
    {
        for (var i = 0; i < count; i++)
        {
            UpdatePriceText(kind, i);
            UpdateAmountText(kind, i);
            UpdateProgressBar(kind, i);
        }
    }

    /// <summary>Rewrites the price and payback words of one row, or removes its buy button once the item is bought out.</summary>
    public void UpdatePriceText(int obj, int index)
    {
        UpdatePaybackText(obj, index);
        switch (obj)
        {
            case 0:
            {
                var button = fruitButtons[index];
                if (!Exists(button)) return;
                if (fruits[index].amount == fruits[index].maxAmount) button!.Owner.Destroy();
                else WritePrice(RowPrice(0, index), fruitCostText[index]);
                if (spaceManager.currentFruit == FinalRank) SetText(fruitCostText[index], Unknown);
                break;
            }
            case 1:
            {
                var button = upgradeButtons[index];
                if (Exists(button))
                {
                    if (upgrades[index].amount == upgrades[index].maxAmount) button!.Owner.Destroy();
                    else WritePrice(RowPrice(1, index), upgradeCostText[index]);
                }
                if (index == WorldTreeRootIndex) SetText(upgradeCostText[index], Unknown);
                break;
            }
            case 2:
            {
                var button = truckButtons[index];
                if (!Exists(button)) return;
                // Only the full fourteen levels retire the button; a lower maximum can still be raised by upgrades.
                if (trucks[index].amount == trucks[index].maxAmount && trucks[index].maxAmount == 14) button!.Owner.Destroy();
                else WritePrice(RowPrice(2, index), truckCostText[index]);
                break;
            }
        }
    }

    /// <summary>Rewrites the units or level label of one row.</summary>
    public void UpdateAmountText(int obj, int index)
    {
        switch (obj)
        {
            case 0: SetText(fruitAmountText[index], fruits[index].amount.ToString(CultureInfo.InvariantCulture)); break;
            case 1: SetText(upgradeAmountText[index], upgrades[index].amount.ToString(CultureInfo.InvariantCulture)); break;
            case 2: SetText(truckAmountText[index], "LVL " + trucks[index].amount.ToString(CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>Sets the fill of one row's bar; for the special items also removes the button once bought out.</summary>
    public void UpdateProgressBar(int obj, int index)
    {
        switch (obj)
        {
            case 0: Fill(fruitProgress[index], fruits[index].amount, fruits[index].maxAmount); break;
            case 1: Fill(upgradeProgress[index], upgrades[index].amount, upgrades[index].maxAmount); break;
            case 2: Fill(truckProgress[index], trucks[index].amount, trucks[index].maxAmount); break;
            case 3: UpdateSpecial(index); break;
        }
    }

    private void UpdateSpecial(int index)
    {
        if (index < 0 || index >= SpecialItemCount || !Exists(specialButtons[index])) return;
        var button = specialButtons[index]!;
        if (index == 0)
        {
            SetFill(specialProgress[0], (spaceManager.numBoxes - 2) * 0.5f);
            if (spaceManager.numBoxes == 4) button.Owner.Destroy();
            return;
        }
        if (!SpecialBoughtOut(index)) return;
        button.Owner.Destroy();
        SetFill(specialProgress[index], 1f);
    }

    /// <summary>True when special item <paramref name="index"/> (1..4) can no longer be bought.</summary>
    internal bool SpecialBoughtOut(int index) => index switch
    {
        0 => spaceManager.numBoxes == 4,
        1 => money.tomatoSpawnChance == 40,
        2 => spaceManager.tomatoesInTruckDelivery,
        3 => spaceManager.applesInTruckDelivery,
        4 => money.IduunAppleList is { Length: > 1 } list && list[1],
        _ => false,
    };

    // A never-bought item keeps the fill the scene gave its bar.
    private static void Fill(Image? bar, int amount, int maxAmount)
    {
        if (amount == 0) return;
        SetFill(bar, (float)amount / maxAmount);
    }

    private static void SetFill(Image? bar, float fill)
    {
        if (bar != null) bar.FillAmount = fill;
    }

    private void WritePrice(double price, Label? label)
    {
        if (label != null) PrettyPrintPrice(price, label);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>True when a referenced button still exists (it goes when its item is bought out).</summary>
    internal static bool Exists(Image? button) => button is { IsDestroyed: false };
}
