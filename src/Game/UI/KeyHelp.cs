namespace FruitCo.Game.UI;

/// <summary>Every key of the game and what it does, as the keys card and the command line's usage list them.</summary>
public static class KeyHelp
{
    /// <summary>The keys, in the order they are listed: the key's name and what it does.</summary>
    public static readonly IReadOnlyList<(string Key, string Meaning)> Keys =
    [
        ("Esc", "close the window on top"),
        ("Space", "hold the money button"),
        ("F1", "show or hide the card of keys"),
        ("F3", "show or hide the frame time and memory"),
        ("F11", "full screen on or off"),
        ("F12", "save a picture of the screen"),
    ];
}
