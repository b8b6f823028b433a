using System.Globalization;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The delivery window: when shown it draws what the box holds (a golden apple, tomatoes or money, as
/// the specials bought allow) and zooms in; collecting sends it away and then grants the reward.
/// </summary>
public sealed class TruckDeliveryPrefab : Component
{
    /// <summary>Reward kind: one golden apple.</summary>
    public const int GoldenApple = 0;
    /// <summary>Reward kind: tomatoes.</summary>
    public const int Tomatoes = 1;
    /// <summary>Reward kind: money.</summary>
    public const int Money = 2;

    /// <summary>Shows the reward.</summary>
    public Label? deliveryAmountText;
    /// <summary>The reward amount.</summary>
    public double amountToRecieve;
    /// <summary>The game state, taken when the window is shown.</summary>
    public GameManager? manager;
    /// <summary>The reward kind: <see cref="GoldenApple"/>, <see cref="Tomatoes"/> or <see cref="Money"/>.</summary>
    public int isMoneyReward;

    /// <summary>The big picture of what the box holds; shows the sprite of the kind drawn.</summary>
    public Image? rewardPicture;
    /// <summary>The pictures of the three kinds, by kind.</summary>
    public Sprite?[] kindSprites = new Sprite?[3];

    // One generator per window, newly seeded, so each box draws anew.
    private IRandom? _random;
    private bool _collecting;

    /// <summary>True once the collection has begun.</summary>
    public bool IsCollecting => _collecting;

    /// <inheritdoc />
    protected override void Awake() =>
        _random = (TruckDelivery.instance is { IsDestroyed: false } schedule ? schedule.windowRandom?.Invoke() : null) ?? Scene.NewRandom();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        manager = GameManager.instance;
        DrawReward();
        ZoomWindow();
    }

    private void DrawReward()
    {
        var m = manager;
        if (m == null) return;
        var random = _random!;
        if (m.spaceManager.applesInTruckDelivery && random.Range(0, 101) == 0)
        {
            Set(GoldenApple, 1, "<sprite index=[0]>1");
            return;
        }
        if (m.spaceManager.tomatoesInTruckDelivery && random.Range(0, 105) <= 25)
        {
            var bigTrucks = m.trucks.Length > 1 ? m.trucks[1].amount : 0;
            var tomatoes = (bigTrucks * 10 + 10) * m.money.bonusTomato;
            Set(Tomatoes, tomatoes, "<sprite index=[1]>" + tomatoes.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Set(Money, m.GetMoneyForTruck(), null);
        if (deliveryAmountText == null) return;
        if (m.spaceManager.currentFruit == GameManager.FinalRank) deliveryAmountText.Text = GameManager.FinalRankAmount;
        else m.PrettyPrintPrice(amountToRecieve, deliveryAmountText);
    }

    private void Set(int kind, double amount, string? text)
    {
        (isMoneyReward, amountToRecieve) = (kind, amount);
        if (text != null && deliveryAmountText != null) deliveryAmountText.Text = text;
        if (rewardPicture != null && kind < kindSprites.Length) rewardPicture.Sprite = kindSprites[kind];
    }

    /// <summary>Zooms the window's panel in from where the template left it.</summary>
    public void ZoomWindow()
    {
        var panel = Panel();
        if (panel == null) return;
        var zoom = Scene.Tweens.Sequence();
        zoom.Append(panel.TweenScale(new Vector3(1, 1, 0), 0.5).SetEase(Ease.Linear));
        zoom.Join(panel.TweenLocalMove(Vector3.Zero, 0.5).SetEase(Ease.Linear));
    }

    /// <summary>The collect button: the window flies away, then the reward is granted and the next delivery wait begins.</summary>
    public void CollectDelivery()
    {
        var m = manager;
        // A second tap while the window leaves would pay the same box twice.
        if (m == null || _collecting) return;
        _collecting = true;
        m.PlaySound(m.cashRegister);
        var panel = Panel();
        var leave = Scene.Tweens.Sequence();
        if (panel != null)
        {
            leave.Append(panel.TweenScale(new Vector3(0.5f, 0.5f, 0), 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
            leave.Join(panel.TweenLocalMove(new Vector3(0, 3000, 0), 0.4).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Instant));
        }
        else
        {
            leave.AppendInterval(0.4);
        }
        leave.OnComplete(() => Collected(m));
    }

    private void Collected(GameManager m)
    {
        var at = Owner.WorldPosition;
        Owner.Destroy();
        m.statistics?.DeliveryCollected();
        switch (isMoneyReward)
        {
            case GoldenApple:
                m.money.Idunn_apple += (int)amountToRecieve;
                GameManager.WriteCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
                UI.FloatingText.Of(m.Scene)?.Show(at, amountToRecieve, UI.FloatingText.Gain.Apples);
                break;
            case Tomatoes:
                m.money.tomatoes += (int)amountToRecieve;
                GameManager.WriteCount(m.tomatoText, m.money.tomatoes);
                UI.FloatingText.Of(m.Scene)?.Show(at, amountToRecieve, UI.FloatingText.Gain.Tomatoes);
                break;
            default:
                m.money.money += amountToRecieve;
                m.money.totalEarnings += amountToRecieve;
                UI.FloatingText.Of(m.Scene)?.Show(at, amountToRecieve, UI.FloatingText.Gain.Money);
                break;
        }
        var schedule = TruckDelivery.instance;
        if (schedule is { IsDestroyed: false }) schedule!.StartRoutine(schedule.Delivery());
        m.timePaused = false;
    }

    private SceneObject? Panel() => Owner.Children.Count > 0 ? Owner.Children[0] : null;
}
