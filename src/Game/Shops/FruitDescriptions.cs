namespace FruitCo.Game.Shops;

/// <summary>The joke shown under each fruit of the rank window, one per rank.</summary>
public static class FruitDescriptions
{
    /// <summary>The texts by rank 0..13.</summary>
    public static readonly IReadOnlyList<string> fruitDescriptions = new[]
    {
        "An apple a day keeps a doctor away but does this rule apple-y to a doctor?",
        "If you eat 10000000 bananas at once, you will die from radiation.",
        "Which came first: the fruit or the color? Apparently, it was the fruit.",
        "A-pear-antly pear puns are a thing.",
        "One should always practice what they peach.",
        "A berry from which you can directly drink out of is a straw-berry.",
        "Congratulations on reaching so far! You are cherrific!",
        "All grapes do all day is wine.",
        "A serial killer watermelon is called a slaughter melon.",
        "No. We are obviously not packing the bird.",
        "To make an avocado disappear, say \u201CAvocadobra!\u201D.",
        "What do you call a royal pineapple? Your pine-ness.",
        "A customer once told us 'I love your fruits from my head tomatoes'.",
        "All that glitters is not gold. Often have you heard that told.",
    };

    /// <summary>The text of rank <paramref name="fruit"/>.</summary>
    public static string GetFruitDescription(int fruit) => fruitDescriptions[fruit];
}
