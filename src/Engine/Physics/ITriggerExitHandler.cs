namespace FruitCo.Engine.Physics;

/// <summary>Implemented by components that react when a trigger contact of their object ends.</summary>
public interface ITriggerExitHandler
{
    /// <summary>Called once when the contact with <paramref name="other"/> ends (they parted, or one was disabled).</summary>
    void OnTriggerExit2D(Collider2D other);
}
