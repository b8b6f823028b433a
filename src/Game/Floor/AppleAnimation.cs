using System.Collections;
using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Routines;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Floor;

/// <summary>
/// A golden apple being eaten: as soon as its object is active it zooms in to the middle of its parent
/// (scale 100 and position (0, 0, 0) in 0.75 s), is chewed in four frames a quarter of a second apart
/// with a crunch each time, drops away and destroys its own object, 1.85 s after it began. The crunch
/// plays whatever the sound-effect switch says.
/// </summary>
public sealed class AppleAnimation : Component
{
    /// <summary>Seconds of the zoom-in.</summary>
    public const double ZoomSeconds = 0.75;
    /// <summary>Seconds between two chewing frames (game time).</summary>
    public const double BiteSeconds = 0.25;
    /// <summary>Seconds of the final drop.</summary>
    public const double DropSeconds = 0.1;

    private static readonly WaitForSeconds Bite = new(BiteSeconds);
    private static readonly Vector3 DropTo = new(0, -2000, 0);

    /// <summary>The chewing sound.</summary>
    public AudioSource? chew;

    /// <summary>The chewing frames; the first four are shown, in order.</summary>
    public Sprite?[] animations = Array.Empty<Sprite?>();

    /// <summary>The zoom-in.</summary>
    public Sequence? mySequence;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var obj = Owner;
        mySequence = Scene.Tweens.Sequence();
        mySequence.Append(obj.TweenScale(100f, ZoomSeconds));
        mySequence.Join(obj.TweenLocalMove(Vector3.Zero, ZoomSeconds));
        mySequence.OnComplete(StartChewing);
    }

    private void StartChewing() => StartRoutine(ChewApple());

    private IEnumerator ChewApple()
    {
        var picture = Owner.GetComponent<SpriteRenderer>();
        for (var frame = 0; frame < 4; frame++)
        {
            yield return Bite;
            if (picture != null) picture.Sprite = animations[frame];
            chew?.Play();
        }
        var obj = Owner;
        obj.TweenLocalMove(DropTo, DropSeconds).OnComplete(obj.Destroy);
    }
}
