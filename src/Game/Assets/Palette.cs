using FruitCo.Engine.UI;

namespace FruitCo.Game.Assets;

/// <summary>The colours of the game's texts and tints: warm browns and creams, a fresh green, a ripe red.</summary>
internal static class Palette
{
    /// <summary>Main text: a dark chocolate brown.</summary>
    public static readonly Color Ink = Color.FromHex("#5A3214");
    /// <summary>Secondary text: a lighter caramel brown.</summary>
    public static readonly Color SoftInk = Color.FromHex("#9A6233");
    /// <summary>Text on coloured buttons and outlines of big numbers.</summary>
    public static readonly Color Cream = Color.FromHex("#FFF8EC");
    /// <summary>The energy bar's fill.</summary>
    public static readonly Color Energy = Color.FromHex("#7CCB4A");
    /// <summary>The heat gauge's fill.</summary>
    public static readonly Color Heat = Color.FromHex("#FF7A45");
    /// <summary>The front of the mascot's shop counter: warm varnished wood.</summary>
    public static readonly Color Counter = Color.FromHex("#B8652E");
    /// <summary>The lighter worktop of the counter.</summary>
    public static readonly Color CounterTop = Color.FromHex("#E9A867");
    /// <summary>The warm glow behind the money button while it is held.</summary>
    public static readonly Color ButtonGlow = Color.FromHex("#FFD84A");
    /// <summary>The "OVERHEATED!" sign over the money button.</summary>
    public static readonly Color Overheat = Color.FromHex("#E8261A");
    /// <summary>Steam puffing from the overheated money button.</summary>
    public static readonly Color Steam = Color.FromHex("#F4F0EC");
    /// <summary>Soft shadows on the floor.</summary>
    public static readonly Color Shade = Color.FromHex("#4A2410").WithAlpha(0.35f);
    /// <summary>A price the money does not cover: dark, so it reads as "not yet" without relying on the button's fading.</summary>
    public static readonly Color PriceShort = Color.FromHex("#4A2410");
    /// <summary>The flash of a refused price.</summary>
    public static readonly Color Refused = Color.FromHex("#E8261A");
    /// <summary>A floating "+amount" over what earned it.</summary>
    public static readonly Color Gain = Color.FromHex("#FFE46B");
    /// <summary>The tint of a spin button the player cannot pay for: greyed.</summary>
    public static readonly Color Disabled = Color.FromHex("#BDB6AC");
}
