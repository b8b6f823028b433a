namespace FruitCo.Engine.Diagnostics;

/// <summary>The kind of a log message.</summary>
public enum LogType
{
    /// <summary>Ordinary information.</summary>
    Log,
    /// <summary>Something unexpected that the game carries on from.</summary>
    Warning,
    /// <summary>An error reported by the game.</summary>
    Error,
    /// <summary>An exception caught by the engine from a callback.</summary>
    Exception,
}
