using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.Floor;

/// <summary>
/// The look of one hidden golden apple: while its slot is not collected the apple bobs gently and a
/// glint twinkles on it. Once the slot is collected the apple goes: quietly if it was collected before
/// (an earlier run, read from the save), and through the eating animation if it is collected while
/// the player watches. Kept apart from <see cref="IduunApple"/>, which only does the bookkeeping.
/// </summary>
public sealed class GoldenAppleSpot : Component
{
    private const float BobHeight = 12;
    private const double BobSeconds = 1.1;

    private Tween? _bob;
    private Tween? _glint;
    private Vector3 _pictureRest;
    private bool _restKnown;

    /// <summary>The apple whose slot is watched.</summary>
    public IduunApple? apple;
    /// <summary>The apple's picture, which bobs and where the eating animation starts.</summary>
    public SceneObject? picture;
    /// <summary>The glint that twinkles on the apple.</summary>
    public SceneObject? glint;
    /// <summary>Seconds before the first twinkle, so the apples of the scene do not twinkle together.</summary>
    public double glintDelay;
    /// <summary>The template of the eating animation.</summary>
    public string eatingTemplate = string.Empty;
    /// <summary>Where the eating animation is placed (a layer over the whole screen, at the canvas centre).</summary>
    public SceneObject? eatingLayer;
    /// <summary>The eating animation's scale at its start, so it begins the size of the picture.</summary>
    public float eatingStartScale = 1;

    /// <summary>True once the apple's slot is collected.</summary>
    public bool IsCollected =>
        apple != null && GameManager.instance?.money.IduunAppleList is { } list
        && (uint)apple.iduunAppleNumber < (uint)list.Length && list[apple.iduunAppleNumber];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Hiding rather than destroying: the hierarchy may be switching this object on right now.
        if (IsCollected) { Owner.SetActive(false); return; }
        StartMotion();
    }

    /// <inheritdoc />
    protected override void OnDisable() => StopMotion();

    /// <inheritdoc />
    protected override void Start()
    {
        // The save has been read by now: an apple taken in an earlier run is simply not there.
        if (IsCollected) Owner.Destroy();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsCollected) return;
        Eat();
        Owner.Destroy();
    }

    private void Eat()
    {
        if (picture == null || !Scene.Templates.Contains(eatingTemplate)) return;
        var at = picture.WorldPosition;
        var eaten = Scene.Templates.Instantiate(eatingTemplate, eatingLayer, new Vector3(at, 0));
        eaten.LocalScale = new Vector3(eatingStartScale);
    }

    private void StartMotion()
    {
        if (SceneObject.Alive(picture))
        {
            if (!_restKnown) { _pictureRest = picture!.LocalPosition; _restKnown = true; }
            picture!.LocalPosition = _pictureRest;
            _bob = picture.TweenLocalMove(_pictureRest + new Vector3(0, BobHeight, 0), BobSeconds)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetReducedMotion(ReducedMotionStyle.Still);
        }
        if (SceneObject.Alive(glint))
        {
            glint!.LocalScale = Vector3.Zero;
            glint.LocalRotation = Vector3.Zero;
            var twinkle = Scene.Tweens.Sequence();
            twinkle.Append(glint.TweenScale(1f, 0.25).SetEase(Ease.OutQuad));
            twinkle.Join(glint.TweenRotate(new Vector3(0, 0, 90), 0.5).SetEase(Ease.Linear));
            twinkle.Insert(0.25, glint.TweenScale(0f, 0.25).SetEase(Ease.InQuad));
            twinkle.AppendInterval(1.9);
            _glint = twinkle.SetDelay(glintDelay).SetLoops(-1);
        }
    }

    private void StopMotion()
    {
        if (_bob is { IsActive: true }) _bob.Kill();
        if (_glint is { IsActive: true }) _glint.Kill();
        _bob = _glint = null;
    }
}
