using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Rewards;

/// <summary>
/// A label that shows a money reward when it is shown: the video's reward (type 0, with the coin
/// icon) or the daily reward's money (type 1). At the last rank the label keeps what it says.
/// </summary>
public sealed class ComputeMoneyReward : Component
{
    /// <summary>The video reward's amount.</summary>
    public const int VideoReward = 0;
    /// <summary>The daily reward's money.</summary>
    public const int DailyMoney = 1;

    /// <summary>The label written.</summary>
    public Label? theText;
    /// <summary>Which amount: <see cref="VideoReward"/> or <see cref="DailyMoney"/>.</summary>
    public int rewardType;
    /// <summary>The game state, taken when the label is shown.</summary>
    public GameManager? instance;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        instance = GameManager.instance;
        var m = instance;
        if (m == null || theText == null || m.spaceManager.currentFruit == GameManager.FinalRank) return;
        if (rewardType == DailyMoney) m.PrettyPrint(m.GetMoneyForDaily(), theText);
        else if (rewardType == VideoReward) m.PrettyPrintPrice(m.GetMoneyForAdds(), theText);
    }
}
