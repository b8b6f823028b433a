using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The last conveyor box, released by box 3 when four boxes are bought. It rides its path while box 1
/// lets it, and at the end of each pass it may pop its tomato onto the floor; it releases nothing.
/// </summary>
public sealed class MovingBox4 : Component
{
    /// <summary>Draws the tomato chance; made afresh with the default seed when the box's path is built.</summary>
    internal static IRandom _random = new SeededRandom();

    /// <summary>The tomato this box pops out.</summary>
    public SceneObject? thisTomato;

    /// <summary>Shown when a popped tomato lands.</summary>
    public SceneObject? thisShadow;

    /// <summary>The box's normal picture.</summary>
    public Sprite? boxSprite;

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

    /// <summary>Played when a tomato pops out.</summary>
    public AudioSource? tomatoPopSound;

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
        var tomato = TomatoPop.TomatoOf(thisTomato);
        if (!Owner.ActiveInHierarchy || tomato is not { isAvailable: true }) return;
        TomatoPop.Pop(Owner, tomato, thisShadow, bonusSprite, tomatoPopSound, manager);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        tween = BoxPath.Create(this, wayPoints, duration, OnComplete);
        _random = new SeededRandom();
    }
}
