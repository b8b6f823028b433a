using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Game.Floor;

/// <summary>
/// The leading conveyor box. It rides its path over and over while there is energy: each frame it
/// spends the conveyor's share of the money button's pool, and when the pool runs short it pauses all
/// four boxes until there is enough again. Passing the trigger it releases box 2 (once per restart),
/// and at the end of each pass it may pop its tomato onto the floor.
/// </summary>
public sealed class MovingBox1 : ChainedBox
{
    /// <summary>Draws the tomato chance; made afresh by the scene (<c>Scene.NewRandom</c>) whenever the box's path is built.</summary>
    internal static IRandom _random = new SeededRandom();

    /// <summary>Box 3.</summary>
    public SceneObject? box3;

    /// <summary>Box 4.</summary>
    public SceneObject? box4;

    private protected override IRandom Draws { get => _random; set => _random = value; }

    // Box 1 releases box 2 whatever the number of boxes.
    private protected override int BoxesToRelease => 0;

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
    public override void RestartTween()
    {
        ChangeColliderPosition();
        base.RestartTween();
    }

    /// <summary>
    /// The end of a pass: a draw from 0 to 100, and a tomato pops when it is at most the spawn chance.
    /// Without a pop, also while its tomato is still out, box 1 goes back to its plain picture.
    /// </summary>
    public override void OnComplete()
    {
        if (manager == null) return;
        var tomato = TomatoPop.TomatoOf(thisTomato);
        if (!TomatoPop.Draw(_random, manager.money.tomatoSpawnChance) || tomato is not { isAvailable: true })
        {
            ShowPicture(boxSprite);
            return;
        }
        Pop(tomato);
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
        BoxPath.SetPlaying(TweenOf<MovingBox2>(nextBox), playing);
        BoxPath.SetPlaying(TweenOf<MovingBox3>(box3), playing);
        BoxPath.SetPlaying(TweenOf<MovingBox4>(box4), playing);
    }

    private static Engine.Tweens.Sequence? TweenOf<T>(SceneObject? box) where T : ConveyorBox =>
        SceneObject.Alive(box) ? box!.GetComponent<T>()?.tween : null;
}
