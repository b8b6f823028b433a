using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;

namespace FruitCo.Game.UI;

/// <summary>
/// The first run's tutorial, on a fixed timeline of 14 s that needs no input: the pop-up asking for
/// the money button waits 2 s, grows in over 2 s, stays 4 s and shrinks away over 2 s; then the four
/// pointers bounce towards their places together for 4 s, and the tutorial removes itself. Each step
/// starts when the one before completes.
/// </summary>
public sealed class Tutorial : Component
{
    /// <summary>Local position the object takes when it becomes active (the start-up's placement right after creation replaces it).</summary>
    public static readonly Vector3 ActivePosition = new(0, 1650, 0);

    /// <summary>Seconds the pop-up waits before it grows, and the seconds it takes to grow.</summary>
    public const double PopUpDelay = 2, PopUpSeconds = 2;

    /// <summary>Seconds the grown pop-up stays, and the seconds it takes to shrink away.</summary>
    public const double PopDownDelay = 4, PopDownSeconds = 2;

    /// <summary>Seconds of one stroke of a pointer towards its target or back.</summary>
    public const double PointSeconds = 0.5;

    /// <summary>Strokes of each pointer: there and back four times, ending where it started.</summary>
    public const int PointLoops = 8;

    /// <summary>The local position each pointer bounces to, by pointer index.</summary>
    public static readonly Vector3[] PointerTargets =
    [
        new(-18, -1081, 0),
        new(256, -878, 0),
        new(158, -566, 0),
        new(-166, -543, 0),
    ];

    /// <summary>The pop-up that asks the player to press the money button.</summary>
    public SceneObject? pressMoneyButtonPopUp;
    /// <summary>The four pointers, inactive until the pop-up has gone.</summary>
    public SceneObject?[] tutorialPointer = new SceneObject?[4];
    /// <summary>The short caption under each pointer, by pointer index; shown and hidden with it.</summary>
    public SceneObject?[] pointerCaptions = new SceneObject?[4];
    /// <summary>The pop-up's text; no step changes it.</summary>
    public SceneObject? PopUpText;

    private Sequence? _shrink;
    private readonly Sequence?[] _bounces = new Sequence?[PointerTargets.Length];

    /// <summary>Starts the timeline each time the object becomes active (the template is active when created).</summary>
    protected override void OnEnable()
    {
        Owner.LocalPosition = ActivePosition;
        PopUp().SetActive(true);
        // The later steps are built now and wait paused, last step first: tweens advance in the order
        // they were made, so each step comes before the one whose completion plays it and moves from
        // the next frame on, as a tween made at that moment would. Nothing is allocated while it runs.
        for (var i = 0; i < _bounces.Length; i++) _bounces[i] = Bounce(i);
        _shrink = Shrink();
        TweenPopUp();
    }

    /// <summary>Grows the pop-up to full size after its wait; then <see cref="TweenPopDown"/>.</summary>
    public void TweenPopUp()
    {
        var grow = Scene.Tweens.Sequence();
        grow.Append(PopUp().TweenScale(1f, PopUpSeconds).SetDelay(PopUpDelay));
        grow.OnComplete(TweenPopDown);
    }

    /// <summary>Shrinks the pop-up away after it has stayed a while; then <see cref="PointToAllObjects"/>.</summary>
    public void TweenPopDown() => (_shrink ?? Shrink()).Play();

    /// <summary>
    /// Shows the four pointers and bounces each towards its target and back, linear; as each finishes,
    /// pointers 0 to 2 hide and pointer 3 removes the tutorial. Each pointer's caption is shown and hidden with it. All four start in the same frame and
    /// last equally long, so they finish together, in pointer order, the removal last.
    /// </summary>
    public void PointToAllObjects()
    {
        for (var i = 0; i < PointerTargets.Length; i++)
        {
            Pointer(i).SetActive(true);
            Caption(i)?.SetActive(true);
        }
        for (var i = 0; i < PointerTargets.Length; i++) (_bounces[i] ?? Bounce(i)).Play();
    }

    private Sequence Shrink()
    {
        var shrink = Scene.Tweens.Sequence();
        shrink.Append(PopUp().TweenScale(0f, PopDownSeconds).SetDelay(PopDownDelay));
        shrink.OnComplete(PointToAllObjects);
        shrink.Pause();
        return shrink;
    }

    private Sequence Bounce(int index)
    {
        var pointer = Pointer(index);
        var caption = Caption(index);
        Action done = index < PointerTargets.Length - 1 ? () => { pointer.SetActive(false); caption?.SetActive(false); } : Owner.Destroy;
        var bounce = Scene.Tweens.Sequence();
        bounce.Append(pointer.TweenLocalMove(PointerTargets[index], PointSeconds)
            .SetLoops(PointLoops, LoopType.Yoyo).SetEase(Ease.Linear).SetReducedMotion(ReducedMotionStyle.Still).OnComplete(done));
        bounce.Pause();
        return bounce;
    }

    // The template always supplies the pop-up and the pointers; a scene without them is a building
    // mistake, reported through the engine's log like any failed callback.
    private SceneObject PopUp() =>
        pressMoneyButtonPopUp ?? throw new InvalidOperationException($"The tutorial has no {nameof(pressMoneyButtonPopUp)}.");

    // A caption is optional: a tutorial without one still points.
    private SceneObject? Caption(int index) => index < pointerCaptions.Length ? pointerCaptions[index] : null;

    private SceneObject Pointer(int index) =>
        (index < tutorialPointer.Length ? tutorialPointer[index] : null)
        ?? throw new InvalidOperationException($"The tutorial has no {nameof(tutorialPointer)}[{index}].");
}
