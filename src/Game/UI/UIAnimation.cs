using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// The one way the game's windows come and go: a window flies in from above while it grows to full
/// size, bounces once and leaves the same way up. Windows opened here take the modal lock
/// <see cref="GameManager.timePaused"/> and the end of their closing releases it. Also the sliding
/// information panels and two short attention effects for buttons.
/// </summary>
public sealed class UIAnimation : Component
{
    /// <summary>Local position of a closed window, above the screen.</summary>
    public static readonly Vector3 ClosedPosition = new(0, 3000, 0);

    /// <summary>Scale of a closed window.</summary>
    public const float ClosedScale = 0.5f;

    /// <summary>Seconds the window takes to fly in or out.</summary>
    public const double MoveSeconds = 0.4;

    /// <summary>Seconds of one half of the bounce after opening.</summary>
    public const double BounceSeconds = 0.15;

    /// <summary>Scale and local position at the deepest point of the bounce.</summary>
    public const float BounceScale = 0.9f;

    /// <summary>Local position at the top of the bounce.</summary>
    public static readonly Vector3 BouncePosition = new(0, 100, 0);

    /// <summary>Local x an information panel slides to.</summary>
    public const float InfoSlideX = -750;

    /// <summary>Seconds an information panel takes to slide.</summary>
    public const double InfoSeconds = 0.3;

    /// <summary>The game state: the modal lock, the wheel and the sounds.</summary>
    public GameManager? manager;
    /// <summary>The window's canvas, shown and hidden; for an information panel, the object that slides.</summary>
    public SceneObject? canvas;
    /// <summary>The panel that is animated; may be empty for an information panel.</summary>
    public SceneObject? window;
    /// <summary>True while an attention effect may start.</summary>
    public bool semaphore = true;

    private Tween? _motion;

    /// <summary>True while the canvas is shown.</summary>
    public bool IsOpen => canvas is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Opens the window, unless another window holds the modal lock.</summary>
    public void Open()
    {
        if (manager is { timePaused: false }) Show();
    }

    /// <summary>Opens the window and takes the modal lock without looking at it: for a caller that has found it free.</summary>
    public void Show()
    {
        if (manager == null || !SceneObject.Alive(window)) return;
        manager.PlaySound(manager.UIdown);
        manager.timePaused = true;
        canvas?.SetActive(true);
        Replace(WindowMotion.FlyTo(window!, Vector3.Zero, 1f).OnComplete(Bounce));
    }

    /// <summary>Closes the window and, when it is gone, releases the modal lock; nothing while the wheel turns.</summary>
    public void Close()
    {
        if (manager == null || manager.spin is { spinning: true } || !SceneObject.Alive(window)) return;
        manager.PlaySound(manager.UIUp);
        Replace(WindowMotion.FlyTo(window!, ClosedPosition, ClosedScale).OnComplete(Closed));
    }

    /// <summary>Slides the information panel aside and then shows its details; without details, shows the panel.</summary>
    public void OpenInfo()
    {
        if (!SceneObject.Alive(canvas)) return;
        if (!SceneObject.Alive(window))
        {
            canvas!.SetActive(true);
            return;
        }
        var from = canvas!.LocalPosition;
        Replace(canvas.TweenLocalMove(new Vector3(InfoSlideX, from.Y, from.Z), InfoSeconds).SetEase(Ease.Linear)
            .OnComplete(() => window?.SetActive(true)));
    }

    /// <summary>Hides the details at once and slides the panel back to its rest place; without details, hides the panel.</summary>
    public void CloseInfo()
    {
        if (!SceneObject.Alive(canvas)) return;
        if (!SceneObject.Alive(window))
        {
            canvas!.SetActive(false);
            return;
        }
        window!.SetActive(false);
        Replace(canvas!.TweenLocalMove(Vector3.Zero, InfoSeconds).SetEase(Ease.Linear));
    }

    /// <summary>Shakes this object's position for 2 s to draw the eye; a second call while it runs does nothing.</summary>
    public void TweenBounce()
    {
        if (!semaphore) return;
        semaphore = false;
        Owner.ShakePosition(2, new Vector3(15), 4, 1, true).OnComplete(() => semaphore = true);
    }

    /// <summary>Shakes this object's scale for 0.75 s; a second call while it runs does nothing.</summary>
    public void TweenPop()
    {
        if (!semaphore) return;
        semaphore = false;
        Owner.ShakeScale(0.75, new Vector3(0.25f), 8, 1, true).OnComplete(() => semaphore = true);
    }

    // The flight that just completed is over, so the bounce simply takes its place.
    private void Bounce() => _motion = WindowMotion.Bounce(window);

    private void Closed()
    {
        canvas?.SetActive(false);
        if (manager != null) manager.timePaused = false;
    }

    // A close pressed while the window still flies in takes over from it, so two motions never pull
    // the same window; the lock is still released only when the close completes.
    private void Replace(Tween next)
    {
        if (_motion is { IsActive: true } running && running != next) running.Kill();
        _motion = next;
    }
}
