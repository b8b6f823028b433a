using FruitCo.Engine.Core;
using FruitCo.Engine.Physics;

namespace FruitCo.Game.Floor;

/// <summary>
/// A conveyor box that releases the next one: the first time it passes the trigger after a restart,
/// and only when enough boxes are bought, it wakes the box in <see cref="nextBox"/>.
/// </summary>
public abstract class ChainedBox : ConveyorBox, ITriggerEnterHandler
{
    /// <summary>The box this one releases.</summary>
    public SceneObject? nextBox;

    /// <summary>True until this box has released the next box.</summary>
    public bool firstTime = true;

    /// <summary>The trigger the boxes pass; only box 1 moves it.</summary>
    public SceneObject? newTriggerObject;

    /// <summary>How many boxes must be bought for this box to release the next.</summary>
    private protected abstract int BoxesToRelease { get; }

    /// <summary>True when the released box starts its path afresh; box 4 builds its own when it first wakes.</summary>
    private protected virtual bool RestartsNext => true;

    /// <summary>Builds the looping path tween; it plays at once.</summary>
    public void CreateTween() => BuildPath();

    /// <summary>Starts the box's path again from its beginning, ready to release the next box anew.</summary>
    public virtual void RestartTween()
    {
        firstTime = true;
        tween?.Restart();
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!firstTime || manager == null || manager.spaceManager.numBoxes < BoxesToRelease) return;
        if (RestartsNext && SceneObject.Alive(nextBox) && nextBox!.GetComponent<ChainedBox>() is { } next)
        {
            next.firstTime = true;
            next.tween?.Restart();
        }
        if (SceneObject.Alive(nextBox)) nextBox!.SetActive(true);
        firstTime = false;
    }
}
