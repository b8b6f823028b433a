using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// What every conveyor box has: its path and pass time, its pictures, the tomato it pops with its
/// shadow and sound, and the end-of-pass draw. Each box class keeps its own draw generator.
/// </summary>
public abstract class ConveyorBox : Component
{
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

    /// <summary>True while box 1 holds the belt for lack of energy; only box 1 keeps it.</summary>
    public bool tweenpaused;

    /// <summary>The box's picture after it popped a tomato.</summary>
    public Sprite? bonusSprite;

    /// <summary>Seconds of one pass along the path.</summary>
    public float duration;

    /// <summary>Played when a tomato pops out.</summary>
    public AudioSource? tomatoPopSound;

    /// <summary>The box class's own generator for the end-of-pass draw.</summary>
    private protected abstract IRandom Draws { get; set; }

    /// <summary>
    /// The end of a pass: a draw from 0 to 100, and a tomato pops when it is at most the spawn chance.
    /// A box taken off the belt, or one whose tomato is still out, pops nothing and keeps its picture.
    /// </summary>
    public virtual void OnComplete()
    {
        if (manager == null) return;
        if (!TomatoPop.Draw(Draws, manager.money.tomatoSpawnChance))
        {
            ShowPicture(boxSprite);
            return;
        }
        var tomato = TomatoPop.TomatoOf(thisTomato);
        if (!Owner.ActiveInHierarchy || tomato is not { isAvailable: true }) return;
        Pop(tomato);
    }

    /// <summary>Builds the looping path tween, which plays at once, and makes the class's draw generator afresh.</summary>
    private protected void BuildPath()
    {
        tween = BoxPath.Create(this, wayPoints, duration, OnComplete);
        Draws = Scene.NewRandom();
    }

    /// <summary>Pops <paramref name="tomato"/> onto the floor from this box.</summary>
    private protected void Pop(Tomato tomato) => TomatoPop.Pop(Owner, tomato, thisShadow, bonusSprite, tomatoPopSound, manager);

    /// <summary>Shows <paramref name="sprite"/> on the box's own image.</summary>
    private protected void ShowPicture(Sprite? sprite)
    {
        var image = TomatoPop.ImageOf(Owner);
        if (image != null) image.Sprite = sprite;
    }

    /// <inheritdoc />
    protected override void Start() => BuildPath();
}
