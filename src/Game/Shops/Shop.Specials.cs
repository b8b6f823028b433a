using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Game.Floor;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

public sealed partial class Shop
{
    /// <summary>Most boxes the conveyor holds.</summary>
    public const int MaxBoxes = 4;
    /// <summary>The tomato chance, in percent, with the magnet.</summary>
    public const int MagnetChance = 40;
    /// <summary>Tomatoes paid for the golden apple of slot 1.</summary>
    public const int GoldenAppleTomatoes = 1000;
    /// <summary>Golden apples paid for golden apples in deliveries.</summary>
    public const int GoldenDeliveriesApples = 5;
    /// <summary>Where the boxes wait, in the conveyor's frame, while the chain forms again.</summary>
    public static readonly Vector3 BoxWaitPosition = new(-487.49f, -943, 0);

    /// <summary>Adds a box to the conveyor for a golden apple; the belt starts over with box 1 and brings the others back.</summary>
    public void BuyBox() => Purchase(() =>
    {
        var m = manager!;
        if (!(m.spaceManager.numBoxes <= MaxBoxes - 1 && m.money.Idunn_apple >= 1)) return false;
        Play(m.click);
        m.spaceManager.numBoxes += 1;
        for (var i = 0; i < MaxBoxes && i < boxes.Length; i++)
        {
            var box = boxes[i];
            if (!SceneObject.Alive(box) || !box!.ActiveSelf) continue;
            box.SetActive(false);
            box.LocalPosition = BoxWaitPosition;
            if (i == 0) box.GetComponent<MovingBox1>()?.RestartTween();
        }
        if (boxes.Length > 0 && SceneObject.Alive(boxes[0])) boxes[0]!.SetActive(true);
        m.money.Idunn_apple -= 1;
        SetCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
        m.UpdateProgressBar(3, 0);
        return true;
    });

    /// <summary>The tomato magnet, for a golden apple: boxes carry a tomato 40 % of the time.</summary>
    public void BuyTomatoMagnet() => Purchase(() =>
    {
        var m = manager!;
        if (!(m.money.tomatoSpawnChance != MagnetChance && m.money.Idunn_apple >= 1)) return false;
        Play(m.click);
        m.money.Idunn_apple -= 1;
        SetCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
        m.money.tomatoSpawnChance = MagnetChance;
        m.UpdateProgressBar(3, 1);
        return true;
    });

    /// <summary>Truck deliveries may bring tomatoes, for a golden apple.</summary>
    public void DeliveryPlus() => Purchase(() =>
    {
        var m = manager!;
        if (!(m.money.Idunn_apple >= 1 && !m.spaceManager.tomatoesInTruckDelivery)) return false;
        Play(m.click);
        m.money.Idunn_apple -= 1;
        SetCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
        m.spaceManager.tomatoesInTruckDelivery = true;
        m.UpdateProgressBar(3, 2);
        return true;
    });

    /// <summary>Truck deliveries may bring golden apples, for five golden apples.</summary>
    public void DeliverySSS() => Purchase(() =>
    {
        var m = manager!;
        if (!(m.money.Idunn_apple >= GoldenDeliveriesApples && !m.spaceManager.applesInTruckDelivery)) return false;
        Play(m.click);
        m.money.Idunn_apple -= GoldenDeliveriesApples;
        SetCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
        m.spaceManager.applesInTruckDelivery = true;
        m.UpdateProgressBar(3, 3);
        return true;
    });

    /// <summary>The golden apple of slot 1, for a thousand tomatoes, once.</summary>
    public void BuyGoldenApple() => Purchase(() =>
    {
        var m = manager!;
        var list = m.money.IduunAppleList;
        if (!(m.money.tomatoes >= GoldenAppleTomatoes && list is { Length: > 1 } && !list[1])) return false;
        Play(m.click);
        m.money.tomatoes -= GoldenAppleTomatoes;
        SetCount(m.tomatoText, m.money.tomatoes);
        appleScript?.CollectApple();
        list![1] = true;
        m.UpdateProgressBar(3, 4);
        return true;
    });

    /// <summary>
    /// Counts one more world tree root at the final rank, for nothing; elsewhere it does nothing. It takes
    /// no notice of the purchase lock and always leaves it free, so it also ends a heart beat's hold early.
    /// </summary>
    public void BuyWorldTreeRoot()
    {
        semaphore = false;
        var m = manager;
        if (m != null && m.spaceManager.currentFruit == GameManager.FinalRank && m.upgrades.Length > GameManager.WorldTreeRootIndex)
        {
            m.upgrades[GameManager.WorldTreeRootIndex].amount += 1;
            m.UpdatePriceText(1, GameManager.WorldTreeRootIndex);
            m.UpdateAmountText(1, GameManager.WorldTreeRootIndex);
            m.UpdateProgressBar(1, GameManager.WorldTreeRootIndex);
            Play(m.noMoney);
        }
        semaphore = true;
    }
}
