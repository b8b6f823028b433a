namespace FruitCo.Engine.Routines;

/// <summary>Yielded from a routine: resume once this many seconds of scaled game time have passed. The object can be yielded again and again.</summary>
public sealed class WaitForSeconds
{
    /// <summary>Creates a wait of <paramref name="seconds"/> of game time.</summary>
    public WaitForSeconds(double seconds) => Seconds = seconds;

    /// <summary>Length of the wait in seconds.</summary>
    public double Seconds { get; }
}

/// <summary>Yielded from a routine: resume once this many seconds of real time have passed, whatever the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime
{
    /// <summary>Creates a wait of <paramref name="seconds"/> of real time.</summary>
    public WaitForSecondsRealtime(double seconds) => Seconds = seconds;

    /// <summary>Length of the wait in seconds.</summary>
    public double Seconds { get; }
}

/// <summary>Yielded from a routine: resume once the condition is true (checked each frame).</summary>
public sealed class WaitUntil
{
    /// <summary>Creates a wait on <paramref name="condition"/>.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> Condition { get; }
}
