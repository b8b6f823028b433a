using System.Collections;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>
/// The prize wheel of twelve segments. A spin costs 100 tomatoes or one golden apple; the prize is
/// drawn first, then the wheel turns forward along its curve to one to three full turns past the won
/// segment, stops exactly there, pulses and pays: 5 golden apples, 200 tomatoes, a ten-minute money
/// boost or a ten-minute tomato boost. Eight segments pay nothing. While it turns no window closes.
/// </summary>
public sealed class SpinWheel : Component
{
    /// <summary>Segments on the wheel.</summary>
    public const int Segments = 12;
    /// <summary>Tomatoes a tomato spin costs.</summary>
    public const int TomatoPrice = 100;
    /// <summary>Seconds of turning per full turn in the target.</summary>
    public const float SecondsPerTurn = 5;
    /// <summary>The segment that pays 5 golden apples.</summary>
    public const int ApplesSegment = 0;
    /// <summary>The segment that starts a money boost.</summary>
    public const int MoneyBoostSegment = 4;
    /// <summary>The segment that pays 200 tomatoes.</summary>
    public const int TomatoesSegment = 6;
    /// <summary>The segment that starts a tomato boost.</summary>
    public const int TomatoBoostSegment = 10;
    /// <summary>Golden apples of the apple segment.</summary>
    public const int ApplesPrize = 5;
    /// <summary>Tomatoes of the tomato segment.</summary>
    public const int TomatoesPrize = 200;
    /// <summary>Scale the wheel pulses to on a win, and the pulse's half length.</summary>
    public static readonly Vector3 PulseScale = new(55, 55, 0);
    /// <summary>Seconds of one half of the win pulse.</summary>
    public const double PulseSeconds = 0.15;

    /// <summary>The segments that pay nothing, in the order a losing draw picks from.</summary>
    public static readonly int[] LosingSegments = [1, 2, 3, 5, 7, 8, 9, 11];

    /// <summary>The turning progress (0 to 1) over normalised time (0 to 1); only the first is used.</summary>
    public AnimationCurve[] animationCurves = [AnimationCurve.EaseOut()];
    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The wheel that turns, about the axis out of the screen.</summary>
    public SceneObject? wheel;
    /// <summary>A spin is under way, from the payment until the wheel stops.</summary>
    public bool spinning;
    /// <summary>Degrees per segment.</summary>
    public float anglePerItem = 360f / Segments;
    /// <summary>Full turns in the current spin's target; also sets its length.</summary>
    public int randomTime;
    /// <summary>The segment won by the current spin.</summary>
    public int itemNumber;
    /// <summary>Indicator of the money boost this wheel granted.</summary>
    public SceneObject? moneyBonus;
    /// <summary>Indicator of the tomato boost this wheel granted.</summary>
    public SceneObject? tomatoBonus;
    /// <summary>The wheel's money boost is chosen or running.</summary>
    public bool moneyBoosted;
    /// <summary>The wheel's tomato boost is chosen or running.</summary>
    public bool tomatoBoosted;

    /// <summary>Pays for a spin (<paramref name="type"/> 0: tomatoes, 1: a golden apple), draws the prize and starts the turning.</summary>
    public void Spin(int type)
    {
        var m = manager;
        if (m == null) return;
        if (spinning || type is not (0 or 1))
        {
            m.PlaySound(m.noMoney);
            return;
        }
        if (type == 0)
        {
            if (m.money.tomatoes < TomatoPrice)
            {
                m.PlaySound(m.noMoney);
                return;
            }
            m.PlaySound(m.click);
            spinning = true;
            m.money.tomatoes -= TomatoPrice;
            GameManager.WriteCount(m.tomatoText, m.money.tomatoes);
            randomTime = Scene.Random.Range(1, 3);
        }
        else
        {
            if (m.money.Idunn_apple < 1)
            {
                m.PlaySound(m.noMoney);
                return;
            }
            m.PlaySound(m.click);
            spinning = true;
            m.money.Idunn_apple -= 1;
            GameManager.WriteCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
            randomTime = Scene.Random.Range(1, 4);
        }
        m.statistics?.WheelSpun();
        GetPrizeBasedOnProbablility();
        StartRoutine(SpinTheWheel(randomTime * SecondsPerTurn, anglePerItem * itemNumber + randomTime * 360f));
    }

    // Both draws are always made, the first deciding the kind of prize and the second the apple's luck.
    private void GetPrizeBasedOnProbablility()
    {
        var a = Scene.Random.Range(0, 101);
        var b = Scene.Random.Range(0, 101);
        var daily = DailyReward.instance;
        var moneyOpen = !moneyBoosted && daily is not { moneyBoosted: true };
        var tomatoOpen = !tomatoBoosted && daily is not { tomatoBoosted: true };
        itemNumber = PrizeFor(a, b, moneyOpen, tomatoOpen, Losing);
        if (itemNumber == MoneyBoostSegment) moneyBoosted = true;
        if (itemNumber == TomatoBoostSegment) tomatoBoosted = true;
    }

    /// <summary>
    /// The segment won for the draws <paramref name="a"/> and <paramref name="b"/> (each 0 to 100): 5 golden
    /// apples for a 0 then under 10, 200 tomatoes for 1 to 15, the money boost for 16 to 40 and the tomato
    /// boost for 41 to 65 while that kind is free, else an empty segment from <paramref name="losing"/>.
    /// </summary>
    internal static int PrizeFor(int a, int b, bool moneyBoostFree, bool tomatoBoostFree, Func<int> losing) => a switch
    {
        0 => b < 10 ? ApplesSegment : losing(),
        <= 15 => TomatoesSegment,
        <= 40 => moneyBoostFree ? MoneyBoostSegment : losing(),
        <= 65 => tomatoBoostFree ? TomatoBoostSegment : losing(),
        _ => losing(),
    };

    private int Losing() => LosingSegments[Scene.Random.Range(0, LosingSegments.Length)];

    // Forward from wherever the wheel rests to exactly the target angle, along the curve, on game time.
    private IEnumerator SpinTheWheel(float time, float maxAngle)
    {
        var timer = 0f;
        var startAngle = CurrentAngle();
        maxAngle -= startAngle;
        var curve = animationCurves.Length > 0 ? animationCurves[0] : null;
        while (timer < time)
        {
            var progress = curve?.Evaluate(timer / time) ?? timer / time;
            SetAngle(startAngle + maxAngle * progress);
            timer += (float)Scene.Time.DeltaTime;
            yield return null;
        }
        SetAngle(startAngle + maxAngle);
        spinning = false;
        RecievePrize();
    }

    private void RecievePrize()
    {
        var m = manager;
        if (m == null || itemNumber is not (ApplesSegment or MoneyBoostSegment or TomatoesSegment or TomatoBoostSegment)) return;
        var won = itemNumber;
        if (!SceneObject.Alive(wheel))
        {
            Pay(m, won);
            return;
        }
        wheel!.TweenScale(PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo).OnComplete(() => Pay(m, won));
    }

    private void Pay(GameManager m, int segment)
    {
        switch (segment)
        {
            case ApplesSegment:
                m.money.Idunn_apple += ApplesPrize;
                GameManager.WriteCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
                break;
            case TomatoesSegment:
                m.money.tomatoes += TomatoesPrize;
                GameManager.WriteCount(m.tomatoText, m.money.tomatoes);
                break;
            case MoneyBoostSegment:
                moneyBonus = TimedBoost.Start(this, m, BoostKind.Money, () => moneyBoosted = false);
                break;
            case TomatoBoostSegment:
                tomatoBonus = TimedBoost.Start(this, m, BoostKind.Tomato, () => tomatoBoosted = false);
                break;
        }
    }

    // The wheel's turn about the screen axis in 0..360, as the rotation reads back.
    private float CurrentAngle()
    {
        if (!SceneObject.Alive(wheel)) return 0;
        var z = wheel!.LocalRotation.Z % 360f;
        return z < 0 ? z + 360f : z;
    }

    private void SetAngle(float degrees)
    {
        if (SceneObject.Alive(wheel)) wheel!.LocalRotation = new Vector3(0, 0, degrees);
    }
}
