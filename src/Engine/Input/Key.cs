namespace FruitCo.Engine.Input;

/// <summary>The keys the game listens to; the host maps its own keyboard onto them.</summary>
public enum Key
{
    /// <summary>The escape key.</summary>
    Escape,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>The F1 function key.</summary>
    F1,
}
