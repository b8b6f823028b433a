namespace FruitCo.Game.Persistence;

/// <summary>
/// A save text from outside (a file, the clipboard) that has passed the whole load check: the text as it will be
/// written, its record, and what a player is shown of it before it replaces their progress.
/// </summary>
/// <param name="Text">The save's file text: one line, without its line terminator.</param>
/// <param name="Save">The record the text holds.</param>
/// <param name="RankName">The name of the fruit the save's company packs now.</param>
/// <param name="MoneyText">The save's money in the game's short number text ("1.23M").</param>
public sealed record SaveImport(string Text, SaveData Save, string RankName, string MoneyText)
{
    /// <summary>The save's rank, 0 to 13.</summary>
    public int Rank => Save.savedSpaceManager.currentFruit;

    /// <summary>The save in a few words, its rank counted from 1 as the rank viewer shows it: "rank 3 (Orange), money 1.23M".</summary>
    public string Summary => $"rank {Rank + 1} ({RankName}), money {MoneyText}";
}
