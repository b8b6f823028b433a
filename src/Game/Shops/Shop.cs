using System.Globalization;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// The shop: its buttons call these purchases with an argument fixed in the scene. Every purchase
/// takes the purchase lock <see cref="semaphore"/>, tests its conditions, then either plays the
/// success sound and changes the state, or plays <c>noMoney</c> and changes nothing. A tap while the
/// lock is held is ignored without a sound.
/// </summary>
public sealed partial class Shop : Component
{
    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The four conveyor boxes.</summary>
    public SceneObject?[] boxes = new SceneObject?[4];
    /// <summary>True while no purchase is being handled: the purchase lock.</summary>
    public bool semaphore = true;
    /// <summary>Tuvika's tongue, which moves with the full costume.</summary>
    public SceneObject? tongue;
    /// <summary>Tuvika's ponytail, hidden under the full costume.</summary>
    public SceneObject? tail;
    /// <summary>The bats that come with the night cloak.</summary>
    public SceneObject? bats;
    /// <summary>The golden apple the shop sells for tomatoes (slot 1).</summary>
    public Floor.IduunApple? appleScript;
    /// <summary>The particle material chooser whose material is bought or applied.</summary>
    public LeftRightParticle? leftrightparticle;
    /// <summary>Tomatoes paid for one step of away time.</summary>
    public readonly int tomatoesNeeded = 200;
    /// <summary>True while the heart beat of an away-time purchase runs (it holds the lock).</summary>
    public bool beatingHeart;

    /// <summary>Hours of away time one purchase adds.</summary>
    public const double AwayStep = 0.1;
    /// <summary>Tag of the heart that beats after an away-time purchase.</summary>
    public const string HeartTag = "heart";

    // Every fruit purchase raises the income of all fourteen fruits by this factor (0.01 as a float).
    internal const float FruitGrowth = 0.01f;
    private const int FruitCount = 14;

    /// <inheritdoc />
    protected override void Start() => NextRankAttentionCheck();

    /// <summary>Buys one unit of fruit <paramref name="fruit"/>.</summary>
    public void BuyFruit(int fruit) => Purchase(() =>
    {
        var m = manager!;
        var price = m.GetPriceOf(0, fruit);
        if (!(m.money.money >= price && m.fruits[fruit].amount < m.fruits[fruit].maxAmount)) return false;
        Play(m.click);
        m.fruits[fruit].amount += 1;
        m.spaceManager.spaceTaken += 1;
        for (var i = 0; i < FruitCount; i++) m.fruits[i].weight += m.fruits[i].weight * (double)FruitGrowth;
        m.UpdateMoneyPerUpdate(false);
        m.money.money -= price;
        m.UpdatePriceText(0, fruit);
        m.UpdateAmountText(0, fruit);
        m.UpdateProgressBar(0, fruit);
        NextRankAttentionCheck();
        return true;
    });

    /// <summary>Buys one level of upgrade <paramref name="index"/> and applies its effect.</summary>
    public void BuyUpgrade(int index) => Purchase(() =>
    {
        var m = manager!;
        var price = m.GetPriceOf(1, index);
        if (!(m.money.money >= price && m.upgrades[index].amount < m.upgrades[index].maxAmount)) return false;
        Play(m.click);
        UpgradeEffects.Apply(m, index);
        m.money.money -= price;
        m.upgrades[index].amount += 1;
        m.UpdatePriceText(1, index);
        m.UpdateAmountText(1, index);
        m.UpdateProgressBar(1, index);
        m.UpdateMoneyPerUpdate(false);
        return true;
    });

    /// <summary>Buys one level of truck <paramref name="truck"/>.</summary>
    public void BuyTruck(int truck) => Purchase(() =>
    {
        var m = manager!;
        var price = m.GetPriceOf(2, truck);
        if (!(m.money.money >= price && m.trucks[truck].amount < m.trucks[truck].maxAmount)) return false;
        Play(m.truckHorn);
        m.money.money -= price;
        m.trucks[truck].amount += 1;
        m.UpdatePriceText(2, truck);
        m.UpdateAmountText(2, truck);
        m.UpdateProgressBar(2, truck);
        return true;
    });

    /// <summary>
    /// Buys 0.1 h of away time, paid with <see cref="tomatoesNeeded"/> tomatoes (<paramref name="space"/> 1)
    /// or one golden apple (2). The heart then beats for 0.3 s, and no purchase goes through until it ends.
    /// </summary>
    public void BuySpace(int space)
    {
        if (!semaphore || manager == null) return;
        semaphore = false;
        var m = manager;
        var hasRoom = m.spaceManager.hoursWhileAway <= m.spaceManager.maxTrust - 0.099;
        var canPay = space switch
        {
            1 => m.money.tomatoes >= tomatoesNeeded,
            2 => m.money.Idunn_apple >= 1,
            _ => false,
        };
        if (!(hasRoom && canPay))
        {
            Play(m.noMoney);
            if (!beatingHeart) semaphore = true;
            return;
        }

        Play(m.click);
        m.spaceManager.hoursWhileAway += AwayStep;
        if (space == 1)
        {
            m.money.tomatoes -= tomatoesNeeded;
            // Tomatoes show the hours in the general form (a whole number without decimals), apples with one decimal.
            SetText(m.trust, m.spaceManager.hoursWhileAway.ToString("G15", CultureInfo.CurrentCulture) + "H");
            SetText(m.tomatoText, m.money.tomatoes.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            m.money.Idunn_apple -= 1;
            SetText(m.trust, m.spaceManager.hoursWhileAway.ToString("F1", CultureInfo.CurrentCulture) + "H");
            SetText(m.IduunAppleAmmountText, m.money.Idunn_apple.ToString(CultureInfo.InvariantCulture));
        }

        beatingHeart = true;
        var heart = Scene.FindWithTag(HeartTag);
        if (heart == null)
        {
            // Without a heart to beat there is nothing to wait for; keeping the lock would close the shop for good.
            EndHeartBeat();
            return;
        }
        ShopMotion.BeatHeart(heart, EndHeartBeat);
    }

    private void EndHeartBeat()
    {
        semaphore = true;
        beatingHeart = false;
    }

    /// <summary>
    /// Starts the two attention shakes of the current-fruit pictures when the fruits bought have just
    /// filled the rank's space, the moment the rank-up becomes possible.
    /// </summary>
    internal void NextRankAttentionCheck()
    {
        var m = manager;
        if (m == null) return;
        var rank = m.spaceManager.currentFruit;
        if (rank == GameManager.FinalRank || m.spaceManager.spaceTaken != (float)(50 * rank + 50)) return;
        if (SceneObject.Alive(m.currentFruitImage)) m.nextRankAttention = ShopMotion.AttentionShake(m.currentFruitImage!);
        if (SceneObject.Alive(m.currentFruitImage2)) m.nextRankAttention2 = ShopMotion.AttentionShake(m.currentFruitImage2!);
    }

    /// <summary>
    /// The purchase protocol of the synchronous purchases: take the lock, run the purchase (it plays its
    /// own success sound and returns true, or returns false having changed nothing), play <c>noMoney</c>
    /// on a refusal, release the lock. The lock is released even if the purchase throws, so one bad
    /// button cannot close the shop for the rest of the run.
    /// </summary>
    private void Purchase(Func<bool> buy)
    {
        if (!semaphore || manager == null) return;
        semaphore = false;
        try
        {
            if (!buy()) Play(manager.noMoney);
        }
        finally
        {
            semaphore = true;
        }
    }

    private void Play(AudioSource? source)
    {
        // The later purchases of one press stay silent: the press answers with a single sound.
        if (!_quietPurchases) manager!.PlaySound(source);
    }

    private static void SetText(Engine.UI.Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void SetCount(Engine.UI.Label? label, int count) => GameManager.WriteCount(label, count);
}
