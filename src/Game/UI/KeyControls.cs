using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Input;

namespace FruitCo.Game.UI;

/// <summary>
/// What the game's keys do, each through the path of the control it stands for: Esc taps the close control
/// of the window on top (<see cref="EscapeCloses"/>), so every rule of that close holds; the space bar
/// presses and releases the money button as a pointer of its own would, and only when a pointer there would
/// reach it; F1 shows or hides the keys card.
/// </summary>
public sealed class KeyControls : Component, IKeyHandler
{
    /// <summary>The pointer the space bar holds the money button with (the mouse is 0, touches 1 to 9).</summary>
    public const int SpacePointer = 100;

    /// <summary>The pointer Esc taps a close control with.</summary>
    public const int EscapePointer = 101;

    /// <summary>The money button the space bar holds.</summary>
    public SceneObject? moneyButton;
    /// <summary>The card F1 shows.</summary>
    public KeysCard? keysCard;

    private Vector2 _spaceAt;
    private bool _spaceHolds;

    /// <inheritdoc />
    public void OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.Escape: CloseTopWindow(); break;
            case Key.Space: HoldMoneyButton(); break;
            case Key.F1: keysCard?.Toggle(); break;
        }
    }

    /// <inheritdoc />
    public void OnKeyUp(Key key)
    {
        if (key != Key.Space || !_spaceHolds) return;
        _spaceHolds = false;
        Scene.Events.PointerUp(SpacePointer, _spaceAt);
    }

    private void HoldMoneyButton()
    {
        if (!SceneObject.Alive(moneyButton) || !PointerReach.Reaches(Scene, moneyButton!, out _spaceAt)) return;
        _spaceHolds = true;
        Scene.Events.PointerDown(SpacePointer, _spaceAt);
    }

    // The close control a tap can reach is the one of the window drawn on top: a window over it covers the others.
    private void CloseTopWindow()
    {
        foreach (var control in Controls())
        {
            if (!PointerReach.Reaches(Scene, control, out var at)) continue;
            Scene.Events.PointerDown(EscapePointer, at);
            Scene.Events.PointerUp(EscapePointer, at);
            return;
        }
    }

    private List<SceneObject> Controls()
    {
        var found = new List<SceneObject>();
        foreach (var root in Scene.Roots) Collect(root, found);
        return found;
    }

    private static void Collect(SceneObject obj, List<SceneObject> found)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetComponent<EscapeCloses>() is { IsActiveAndEnabled: true }) found.Add(obj);
        foreach (var child in obj.Children) Collect(child, found);
    }
}
