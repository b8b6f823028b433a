using System.Collections;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Routines;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// Tuvika standing in the shop. Tapping her opens her window with the usual flight and bounce; a
/// moment later she steps into it, enlarged and drawn over it with her outfit, and her own button
/// is off until the window closes, which puts her back at once.
/// </summary>
public sealed class TuvikaUI : Component
{
    /// <summary>Where she stands in the shop, behind her counter and above the sparkles chooser.</summary>
    public static readonly Vector3 ShopPosition = new(8, 134, 0);
    /// <summary>Her scale in the shop; z stays 0.</summary>
    public static readonly Vector3 ShopScale = new(1, 1, 0);
    /// <summary>Where she stands in her window.</summary>
    public static readonly Vector3 WindowPosition = new(-135, 200, 0);
    /// <summary>Her scale in her window; z stays 0.</summary>
    public static readonly Vector3 WindowScale = new(1.4f, 1.4f, 0);
    /// <summary>How many drawing orders she and her outfit rise while in the window.</summary>
    public const int RaisedOrders = 4;
    /// <summary>Seconds of real time after the window arrives before she steps in.</summary>
    public const double StepInDelay = 0.3;

    /// <summary>The game state: the lock, the sounds and her outfit layer.</summary>
    public GameManager? manager;
    /// <summary>Her shadow on the shop floor.</summary>
    public SceneObject? TuvikaShadow;
    /// <summary>The canvas of her window.</summary>
    public SceneObject? canvas;
    /// <summary>The panel of her window.</summary>
    public SceneObject? window;
    /// <summary>Her running idle motion.</summary>
    public Tween? tween;

    private Tween? _motion;

    /// <summary>True while she stands in her window (or is stepping into it).</summary>
    public bool InWindow { get; private set; }

    /// <inheritdoc />
    protected override void Start() => MakeTween();

    /// <summary>Starts her idle motion: a small vertical breathing of her scale, for ever.</summary>
    public void MakeTween() => tween = IdleMotion.Start(Owner, 0.0125f);

    /// <summary>Opens her window, unless another window holds the modal lock.</summary>
    public void OpenTuvika()
    {
        if (manager == null || manager.timePaused || !SceneObject.Alive(window)) return;
        StopIdle();
        manager.PlaySound(manager.UIdown);
        manager.timePaused = true;
        canvas?.SetActive(true);
        _motion?.Kill();
        _motion = WindowMotion.FlyTo(window!, Vector3.Zero, 1f).OnComplete(() =>
        {
            _motion = WindowMotion.Bounce(window);
            StartRoutine(WaitTuvika());
        });
    }

    /// <summary>Puts her back in the shop at once and sends her window away; the lock goes when it has left.</summary>
    public void CloseTuvika()
    {
        StopIdle();
        MakeTween();
        manager?.PlaySound(manager.UIUp);
        if (InWindow) Pose(false);
        StopAllRoutines();
        if (!SceneObject.Alive(window)) return;
        _motion?.Kill();
        _motion = WindowMotion.FlyTo(window!, UIAnimation.ClosedPosition, UIAnimation.ClosedScale).OnComplete(() =>
        {
            canvas?.SetActive(false);
            if (manager != null) manager.timePaused = false;
        });
    }

    private IEnumerator WaitTuvika()
    {
        yield return new WaitForSecondsRealtime(StepInDelay);
        Pose(true);
        MakeTween();
    }

    // The two poses: in the shop (shadow shown, button on) and in the window (raised, enlarged).
    private void Pose(bool inWindow)
    {
        InWindow = inWindow;
        TuvikaShadow?.SetActive(!inWindow);
        if (Owner.GetComponent<Button>() is { } button) button.Interactable = !inWindow;
        var step = inWindow ? RaisedOrders : -RaisedOrders;
        if (Owner.GetComponent<Canvas>() is { } own) own.SortingOrder += step;
        Owner.LocalPosition = inWindow ? WindowPosition : ShopPosition;
        Owner.LocalScale = inWindow ? WindowScale : ShopScale;
        if (SceneObject.Alive(manager?.tuvikaClothes) && manager!.tuvikaClothes!.GetComponent<Canvas>() is { } clothes) clothes.SortingOrder += step;
    }

    private void StopIdle()
    {
        if (tween == null) return;
        tween.Pause();
        tween.Rewind();
        tween.Kill();
    }
}
