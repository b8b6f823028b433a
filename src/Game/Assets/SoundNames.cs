namespace FruitCo.Game.Assets;

/// <summary>The names of the game's sounds; the desktop synthesises each one.</summary>
public static class SoundNames
{
    /// <summary>A button click, an accepted purchase.</summary>
    public const string Click = "click";
    /// <summary>A refused purchase.</summary>
    public const string NoMoney = "noMoney";
    /// <summary>A window opens.</summary>
    public const string UIdown = "UIdown";
    /// <summary>A window closes.</summary>
    public const string UIUp = "UIUp";
    /// <summary>Money collected.</summary>
    public const string CashRegister = "cashRegister";
    /// <summary>A truck bought.</summary>
    public const string TruckHorn = "truckHorn";
    /// <summary>A tomato collected.</summary>
    public const string TomatoPick = "tomatoPick";
    /// <summary>A tomato pops out of a conveyor box.</summary>
    public const string TomatoPop = "tomatoPop";
    /// <summary>The pet barks.</summary>
    public const string Bark = "bark";
    /// <summary>A bite of a golden apple being chewed.</summary>
    public const string Chew = "chew";
    /// <summary>The background music loop.</summary>
    public const string Music = "music";
}
