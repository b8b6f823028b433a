namespace FruitCo.Engine.Timing;

/// <summary>A source of real (wall-clock) time in seconds, injected into the scene so tests can drive it.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin; never goes backwards.</summary>
    double Now { get; }
}
