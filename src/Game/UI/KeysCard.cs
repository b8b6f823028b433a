using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// The card of keys and number suffixes (F1). It flies in and out like the other windows but takes no
/// modal lock: it only tells, so it may show over a window that holds the lock without touching it.
/// A tap anywhere on it, or Esc, closes it.
/// </summary>
public sealed class KeysCard : Component
{
    /// <summary>The game state, for the window sounds.</summary>
    public GameManager? manager;
    /// <summary>The card's canvas, shown and hidden.</summary>
    public SceneObject? canvas;
    /// <summary>The panel that flies.</summary>
    public SceneObject? window;

    private Tween? _motion;
    private bool _leaving;

    /// <summary>True while the card shows and is not on its way out.</summary>
    public bool IsOpen => canvas is { IsDestroyed: false, ActiveSelf: true } && !_leaving;

    /// <summary>Shows the card when it is closed or leaving, closes it when it shows.</summary>
    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    /// <summary>Flies the card in.</summary>
    public void Open()
    {
        if (!SceneObject.Alive(canvas) || !SceneObject.Alive(window)) return;
        _leaving = false;
        manager?.PlaySound(manager.UIdown);
        canvas!.SetActive(true);
        Replace(WindowMotion.FlyTo(window!, System.Numerics.Vector3.Zero, 1f));
    }

    /// <summary>Flies the card out and hides it; nothing when it is not open.</summary>
    public void Close()
    {
        if (!IsOpen || !SceneObject.Alive(window)) return;
        _leaving = true;
        manager?.PlaySound(manager.UIUp);
        Replace(WindowMotion.FlyTo(window!, UIAnimation.ClosedPosition, UIAnimation.ClosedScale).OnComplete(Closed));
    }

    private void Closed()
    {
        _leaving = false;
        canvas?.SetActive(false);
    }

    private void Replace(Tween next)
    {
        if (_motion is { IsActive: true } running && running != next) running.Kill();
        _motion = next;
    }
}
