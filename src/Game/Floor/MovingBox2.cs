using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Physics;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// Conveyor box 2. Box 1 releases it and pauses and resumes its path with the energy; passing the
/// trigger it releases the next box when at least 3 boxes are bought, and at the end of each pass
/// it may pop its tomato onto the floor.
/// </summary>
public sealed class MovingBox2 : Component, ITriggerEnterHandler
{
    /// <summary>Draws the tomato chance; made afresh with the default seed whenever the box's path is built.</summary>
    internal static IRandom _random = new SeededRandom();

    /// <summary>The tomato this box pops out.</summary>
    public SceneObject? thisTomato;

    /// <summary>Shown when a popped tomato lands.</summary>
    public SceneObject? thisShadow;

    /// <summary>The box's normal picture.</summary>
    public Sprite? boxSprite;

    /// <summary>Box 3, which this box releases.</summary>
    public SceneObject? nextBox;

    /// <summary>The game state; set in the scene.</summary>
    public GameManager? manager;

    /// <summary>The path, as local positions.</summary>
    public Vector3[] wayPoints = Array.Empty<Vector3>();

    /// <summary>The looping path tween; box 1 pauses and resumes it.</summary>
    public Sequence? tween;

    /// <summary>Kept for the scene's data; box 1 keeps the paused state.</summary>
    public bool tweenpaused;

    /// <summary>The box's picture after it popped a tomato.</summary>
    public Sprite? bonusSprite;

    /// <summary>Seconds of one pass along the path.</summary>
    public float duration;

    /// <summary>True until this box has released the next box.</summary>
    public bool firstTime = true;

    /// <summary>Kept for the scene's data; box 1 places the trigger.</summary>
    public SceneObject? newTriggerObject;

    /// <summary>Played when a tomato pops out.</summary>
    public AudioSource? tomatoPopSound;

    /// <summary>Builds the looping path tween; it plays at once.</summary>
    public void CreateTween() => tween = BoxPath.Create(this, wayPoints, duration, OnComplete);

    /// <summary>Starts the box's path again from its beginning, ready to release the next box anew.</summary>
    public void RestartTween()
    {
        firstTime = true;
        tween?.Restart();
    }

    /// <summary>The end of a pass: a draw from 0 to 100, and a tomato pops when it is at most the spawn chance.</summary>
    public void OnComplete()
    {
        if (manager == null) return;
        if (!TomatoPop.Draw(_random, manager.money.tomatoSpawnChance))
        {
            var image = TomatoPop.ImageOf(Owner);
            if (image != null) image.Sprite = boxSprite;
            return;
        }
        // A box taken off the belt, or one whose tomato is still out, pops nothing and keeps its picture.
        var tomato = TomatoPop.TomatoOf(thisTomato);
        if (!Owner.ActiveInHierarchy || tomato is not { isAvailable: true }) return;
        TomatoPop.Pop(Owner, tomato, thisShadow, bonusSprite, tomatoPopSound, manager);
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!firstTime || manager == null || manager.spaceManager.numBoxes < 3) return;
        var next = SceneObject.Alive(nextBox) ? nextBox!.GetComponent<MovingBox3>() : null;
        if (next != null)
        {
            next.firstTime = true;
            next.tween?.Restart();
        }
        if (SceneObject.Alive(nextBox)) nextBox!.SetActive(true);
        firstTime = false;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        CreateTween();
        _random = new SeededRandom();
    }
}
