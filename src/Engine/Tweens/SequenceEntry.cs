namespace FruitCo.Engine.Tweens;

/// <summary>One item of a sequence's timeline: a nested tween or a callback, placed at a time.</summary>
internal struct SequenceEntry
{
    /// <summary>The nested tween, or null for a callback.</summary>
    public Tween? Tween;

    /// <summary>The callback, or null for a nested tween.</summary>
    public Action? Callback;

    /// <summary>Seconds from the start of the sequence's loop to the start of this item.</summary>
    public double At;

    /// <summary>The nested tween's full duration (delay and loops), fixed when it was added.</summary>
    public double Length;

    /// <summary>The position last given to the nested tween; -1 when the playhead has not reached it.</summary>
    public double Last;
}
