namespace FruitCo.Engine.Physics;

/// <summary>Implemented by components that react when a collider of their object starts touching a trigger (or, on a trigger, a collider).</summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called once when the contact with <paramref name="other"/> starts.</summary>
    void OnTriggerEnter2D(Collider2D other);
}
