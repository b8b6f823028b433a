using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Physics;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The leading conveyor box. It rides its path over and over while there is energy: each frame it
/// spends the conveyor's share of the money button's pool, and when the pool runs short it pauses all
/// four boxes until there is enough again. Passing the trigger it releases box 2 (once per restart),
/// and at the end of each pass it may pop its tomato onto the floor.
/// </summary>
public sealed class MovingBox1 : Component, ITriggerEnterHandler
{
    /// <summary>Draws the tomato chance; made afresh with the default seed whenever the box's path is built.</summary>
    internal static IRandom _random = new SeededRandom();

    /// <summary>The tomato this box pops out.</summary>
    public SceneObject? thisTomato;

    /// <summary>Shown when a popped tomato lands.</summary>
    public SceneObject? thisShadow;

    /// <summary>The box's normal picture.</summary>
    public Sprite? boxSprite;

    /// <summary>Box 2.</summary>
    public SceneObject? nextBox;

    /// <summary>Box 3.</summary>
    public SceneObject? box3;

    /// <summary>Box 4.</summary>
    public SceneObject? box4;

    /// <summary>The game state; set in the scene.</summary>
    public GameManager? manager;

    /// <summary>The path, as local positions.</summary>
    public Vector3[] wayPoints = Array.Empty<Vector3>();

    /// <summary>The looping path tween.</summary>
    public Sequence? tween;

    /// <summary>True while the four boxes are paused for lack of energy.</summary>
    public bool tweenpaused;

    /// <summary>The box's picture after it popped a tomato.</summary>
    public Sprite? bonusSprite;

    /// <summary>Seconds of one pass along the path.</summary>
    public float duration;

    /// <summary>True until this box has released the next box.</summary>
    public bool firstTime = true;

    /// <summary>The trigger the boxes pass; placed by the number of boxes.</summary>
    public SceneObject? newTriggerObject;

    /// <summary>Played when a tomato pops out.</summary>
    public AudioSource? tomatoPopSound;

    /// <summary>Builds the looping path tween (it plays at once) and a fresh tomato draw.</summary>
    public void CreateTween()
    {
        tween = BoxPath.Create(this, wayPoints, duration, OnComplete);
        _random = new SeededRandom();
    }

    /// <summary>Puts the trigger where the number of boxes needs it, so that many boxes fit on the belt.</summary>
    public void ChangeColliderPosition()
    {
        if (!SceneObject.Alive(newTriggerObject) || manager == null) return;
        var position = manager.spaceManager.numBoxes switch
        {
            2 => new Vector3(-625, -1223, 0),
            3 => new Vector3(-715, -1159, 0),
            4 => new Vector3(-726, -1110, 0),
            _ => (Vector3?)null,
        };
        if (position is { } p) newTriggerObject!.LocalPosition = p;
    }

    /// <summary>Starts the chain again (after a box was bought): the trigger moves, and this box releases box 2 anew.</summary>
    public void RestartTween()
    {
        ChangeColliderPosition();
        firstTime = true;
        tween?.Restart();
    }

    /// <summary>The end of a pass: a draw from 0 to 100, and a tomato pops when it is at most the spawn chance.</summary>
    public void OnComplete()
    {
        var image = TomatoPop.ImageOf(Owner);
        if (manager == null) return;
        var tomato = TomatoPop.TomatoOf(thisTomato);
        if (!TomatoPop.Draw(_random, manager.money.tomatoSpawnChance) || tomato is not { isAvailable: true })
        {
            if (image != null) image.Sprite = boxSprite;
            return;
        }
        TomatoPop.Pop(Owner, tomato, thisShadow, bonusSprite, tomatoPopSound, manager);
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!firstTime) return;
        var next = SceneObject.Alive(nextBox) ? nextBox!.GetComponent<MovingBox2>() : null;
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
        ChangeColliderPosition();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (manager == null) return;
        var rate = manager.spaceManager.energyConsumptionRate;
        if (MoneyButtonListener.energy >= rate)
        {
            if (tweenpaused)
            {
                SetAllPlaying(true);
                tweenpaused = false;
            }
            MoneyButtonListener.energy -= rate;
        }
        else
        {
            SetAllPlaying(false);
            tweenpaused = true;
        }
    }

    private void SetAllPlaying(bool playing)
    {
        BoxPath.SetPlaying(tween, playing);
        BoxPath.SetPlaying(SceneObject.Alive(nextBox) ? nextBox!.GetComponent<MovingBox2>()?.tween : null, playing);
        BoxPath.SetPlaying(SceneObject.Alive(box3) ? box3!.GetComponent<MovingBox3>()?.tween : null, playing);
        BoxPath.SetPlaying(SceneObject.Alive(box4) ? box4!.GetComponent<MovingBox4>()?.tween : null, playing);
    }
}
