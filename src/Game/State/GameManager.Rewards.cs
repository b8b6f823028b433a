using System.Collections;
using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.Persistence;
using FruitCo.Game.Rewards;
using FruitCo.Game.Scenes;
using FruitCo.Game.UI;

namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>Share of the base income paid for time away.</summary>
    public const double AwayShare = 0.6;
    /// <summary>Seconds away below which a returning player is not paid (unless the limit is lower).</summary>
    public const double AwayThresholdSeconds = 60;
    /// <summary>What the welcome-back window says at the last rank, where nothing is paid.</summary>
    public const string FinalRankAmount = "???";

    /// <summary>
    /// The daily check of a returning start, run as a routine because it waits for the network's date:
    /// a new calendar day (a greater year, month or day of the month, each compared by itself) since the
    /// stored date offers the next step of the cycle. The date it compared is stored as the offer's day at
    /// once, before the window shows, so an offer left unclaimed is lost for that day and a claim saved by
    /// any later save is never offered again that day. No internet, or a date that is missing, offers nothing.
    /// </summary>
    internal IEnumerator DailyReward()
    {
        if (!Scene.App.InternetReachable)
        {
            DestroyDailyWindow();
            yield break;
        }
        var first = NetworkTimeQuery.Start();
        yield return WaitForAnswer(first);
        var now = first.Time;
        if (!TryReadDate(spaceManager.sysDate, out var last) || now == DateTime.MinValue || last == DateTime.MinValue)
        {
            var again = NetworkTimeQuery.Start();
            yield return WaitForAnswer(again);
            spaceManager.sysDate = DateText(again.Time);
            DestroyDailyWindow();
            yield break;
        }
        if (!IsNewDay(now, last))
        {
            DestroyDailyWindow();
            yield break;
        }
        var step = spaceManager.daysPlayed;
        if (SceneObject.Alive(frame) && (uint)step < (uint)DailyRewardBuilder.CellPositions.Length)
            frame!.LocalPosition = DailyRewardBuilder.CellPositions[step];
        // No later answer is waited for: a quit or a lost reply after the claim must not leave the old day stored.
        spaceManager.sysDate = DateText(now);
        OfferInTurn(dailyRewardWindow);
    }

    /// <summary>
    /// The checks of a returning start that need the network's date, in their order: the daily reward, then
    /// welcome back, which measures the time away from <paramref name="lastSave"/>, the stamp the save had
    /// when it was read (a save written while the checks wait, at a pause, stamps the state anew).
    /// </summary>
    internal IEnumerator ReturningChecks(string? lastSave)
    {
        yield return DailyReward();
        yield return WelcomeBackCalulatedate(lastSave);
    }

    /// <summary>True when <paramref name="now"/> has a greater year, month or day of the month than <paramref name="last"/>, each part by itself.</summary>
    public static bool IsNewDay(DateTime now, DateTime last) =>
        now.Year > last.Year || now.Month > last.Month || now.Day > last.Day;

    /// <summary>
    /// The welcome-back check of a returning start, run as a routine because it waits for the network's
    /// date: 60 % of the base income for each second away since <paramref name="lastSave"/> (the last save's
    /// stamp), up to the away-time limit; nothing for a minute or less (unless the limit is lower), for a
    /// clock that went back, or when a date is missing. At the last rank the window shows "???" and pays nothing.
    /// </summary>
    internal IEnumerator WelcomeBackCalulatedate(string? lastSave)
    {
        if (!SceneObject.Alive(rewardWindow) || !Scene.App.InternetReachable)
        {
            DestroyRewardWindow();
            yield break;
        }
        var query = NetworkTimeQuery.Start();
        yield return WaitForAnswer(query);
        var now = query.Time;
        if (!TryReadDate(lastSave, out var last)) yield break;
        if (spaceManager.currentFruit == FinalRank)
        {
            if (moneyMadeText != null) moneyMadeText.Text = FinalRankAmount;
            OfferInTurn(rewardWindow);
            yield break;
        }
        if (now == DateTime.MinValue || last == DateTime.MinValue) yield break;
        var amount = WelcomeBackAmount((now - last).TotalSeconds, spaceManager.hoursWhileAway, money.moneyPerUpdate);
        if (amount is not { } made)
        {
            DestroyRewardWindow();
            yield break;
        }
        if (double.IsNaN(made)) yield break;
        moneyMade = made;
        if (moneyMadeText != null) PrettyPrintPrice(moneyMade, moneyMadeText);
        OfferInTurn(rewardWindow);
    }

    /// <summary>
    /// The amount for <paramref name="secondsAway"/> with a limit of <paramref name="hoursLimit"/> hours at a base
    /// rate of <paramref name="ratePerSecond"/>; null when nothing is offered (a minute or less within the limit,
    /// or a clock that went back). May be NaN, which offers nothing either.
    /// </summary>
    public static double? WelcomeBackAmount(double secondsAway, double hoursLimit, double ratePerSecond)
    {
        var limit = hoursLimit * 60 * 60;
        if (secondsAway > AwayThresholdSeconds && secondsAway <= limit) return ratePerSecond * secondsAway * AwayShare;
        if (secondsAway > limit) return ratePerSecond * limit * AwayShare;
        return null;
    }

    /// <summary>Collects the welcome-back money: the window flies away, then the money is paid and the window is gone.</summary>
    public void WelcomeBack()
    {
        PlaySound(cashRegister);
        if (!SceneObject.Alive(rewardWindow)) return;
        var panel = rewardWindow!.GetComponent<UIAnimation>()?.window ?? rewardWindow.Children.FirstOrDefault();
        if (panel == null)
        {
            Collected();
            return;
        }
        Scene.Tweens.KillTweensOf(panel);
        WindowMotion.FlyTo(panel, UIAnimation.ClosedPosition, UIAnimation.ClosedScale).OnComplete(Collected);
    }

    private void Collected()
    {
        if (spaceManager.currentFruit != FinalRank)
        {
            money.money += moneyMade;
            money.totalEarnings += moneyMade;
            UI.FloatingText.AtMoneyButton(Scene, moneyMade, UI.FloatingText.Gain.Money);
        }
        timePaused = false;
        DestroyRewardWindow();
    }

    // A start-up window waits for its turn behind the ones offered before it and behind any window the
    // player has open: it shows once the modal lock is free, so it comes up on top and holds the lock
    // alone until it is claimed or collected, and only then does the next one show.
    private void OfferInTurn(SceneObject? window)
    {
        if (!SceneObject.Alive(window)) return;
        startupOffers.Enqueue(window!);
        if (startupOffersRoutine is not { IsRunning: true }) startupOffersRoutine = StartRoutine(ShowOffersInTurn());
    }

    private IEnumerator ShowOffersInTurn()
    {
        while (startupOffers.Count > 0)
        {
            while (timePaused) yield return null;
            ShowWindow(startupOffers.Dequeue());
        }
    }

    // Shown under the modal lock, which the caller has found free, flying in like every window.
    private void ShowWindow(SceneObject window)
    {
        if (!SceneObject.Alive(window)) return;
        timePaused = true;
        if (window.GetComponent<UIAnimation>() is { } animation) animation.Show();
        else window.SetActive(true);
    }

    private void DestroyDailyWindow()
    {
        if (SceneObject.Alive(dailyRewardWindow)) dailyRewardWindow!.Destroy();
    }

    private void DestroyRewardWindow()
    {
        if (SceneObject.Alive(rewardWindow)) rewardWindow!.Destroy();
    }

    /// <summary>A stored date as the game writes it: the current culture's general form; false when it does not read.</summary>
    internal static bool TryReadDate(string? text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date);

    private static string DateText(DateTime date) => date.ToString("G", CultureInfo.CurrentCulture);
}
