using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Floor;

/// <summary>
/// A simpler conveyor box that walks from waypoint object to waypoint object at a fixed speed while
/// the energy pool holds at least 1, spending 1 energy a frame, and may pop its tomato when it has
/// passed the last waypoint; then it starts again from <see cref="startPos"/>. Waypoints, the start
/// and the box share one parent: positions are local positions.
/// </summary>
public sealed class MovingBox : Component
{
    /// <summary>Walking speed in local units per second of game time.</summary>
    public const float Speed = 0.1f;

    /// <summary>Draws of this value or less pop the tomato (out of 0 to 100).</summary>
    public const int TomatoChance = 30;

    /// <summary>The index of the waypoint being approached.</summary>
    public int currentWayPoint;

    /// <summary>The waypoint being approached, or null.</summary>
    public SceneObject? targetWayPoint;

    /// <summary>The waypoints, in order.</summary>
    public List<SceneObject?> wayPointList = new();

    /// <summary>Where each pass begins.</summary>
    public SceneObject? startPos;

    /// <summary>Draws the tomato chance; made with the default seed when the class is first used.</summary>
    internal static IRandom _random = new SeededRandom();

    /// <summary>The box put back at the start after each pass; its image shows the box's picture.</summary>
    public SceneObject? thisBox;

    /// <summary>The tomato this box pops out.</summary>
    public SceneObject? thisTomato;

    /// <summary>The box's normal picture.</summary>
    public Sprite? boxSprite;

    /// <summary>The box's picture after it popped a tomato.</summary>
    public Sprite? bonusSprite;

    /// <summary>When set, the first two waypoints swap for good the first time a waypoint is reached.</summary>
    public bool thirdBox;

    /// <summary>Kept as one of the walker's fields as the game defines them; the walker does not use it.</summary>
    public bool secondBox;

    /// <summary>True until the waypoint swap of a third box has happened.</summary>
    public bool firstTime;

    /// <inheritdoc />
    protected override void Start() => firstTime = true;

    /// <inheritdoc />
    protected override void Update()
    {
        if (MoneyButtonListener.energy < 1f) return;
        if (currentWayPoint < wayPointList.Count)
        {
            targetWayPoint ??= wayPointList[currentWayPoint];
            if (!Walk()) EndOfPass();
        }
        MoneyButtonListener.energy -= 1f;
    }

    /// <summary>One step towards the target; false when there is no next waypoint to walk to.</summary>
    private bool Walk()
    {
        if (!SceneObject.Alive(targetWayPoint)) return false;
        var target = targetWayPoint!.LocalPosition;
        var step = (float)(Speed * Scene.Time.DeltaTime);
        var position = Owner.LocalPosition;
        var offset = target - position;
        var distance = offset.Length();
        Owner.LocalPosition = distance <= step || distance == 0 ? target : position + offset / distance * step;
        if (Vector3.DistanceSquared(Owner.LocalPosition, target) >= 1e-10f) return true;
        if (firstTime && thirdBox)
        {
            if (wayPointList.Count < 2) return false;
            (wayPointList[0], wayPointList[1]) = (wayPointList[1], wayPointList[0]);
            firstTime = false;
        }
        currentWayPoint++;
        if (currentWayPoint >= wayPointList.Count)
        {
            targetWayPoint = null;
            return false;
        }
        targetWayPoint = wayPointList[currentWayPoint];
        return true;
    }

    private void EndOfPass()
    {
        var popped = _random.Range(0, 101) <= TomatoChance;
        if (popped && SceneObject.Alive(thisTomato)) Pop(thisTomato!);
        if (SceneObject.Alive(thisBox))
        {
            if (SceneObject.Alive(startPos)) thisBox!.LocalPosition = startPos!.LocalPosition;
            var image = thisBox!.GetComponent<Image>();
            if (image != null) image.Sprite = popped ? bonusSprite : boxSprite;
        }
        targetWayPoint = null;
        currentWayPoint = 0;
    }

    private void Pop(SceneObject tomato)
    {
        tomato.SetActive(true);
        var random = Scene.Random;
        var x = random.Range(-2200f, -1400f);
        var y = random.Range(-1400f, -500f);
        var sequence = Scene.Tweens.Sequence().SetRealTime(); // the sequence's clock drives the tweens in it
        sequence.Append(tomato.TweenLocalJump(new Vector3(x, y, 0), 1500, 1, 1.0));
        sequence.Join(tomato.TweenScale(1.5f, 0.5));
        sequence.Join(tomato.TweenScale(1f, 0.5).SetDelay(0.5));
    }
}
