using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The frame every pop-up window is built in: a canvas that dims the screen and takes every tap, and
/// inside it the window object that flies in and out, resting closed above the screen. The window's
/// own panel and content go under that object at their places on the open window.
/// </summary>
internal static class WindowBuilder
{
    private static readonly Color Dim = Color.Black.WithAlpha(0.45f);

    /// <summary>A closed window on a canvas of its own; returns the canvas, the flying object and its animation.</summary>
    public static (SceneObject Canvas, SceneObject Window, UIAnimation Animation) Build(UiParts ui, string name, int sortingOrder, GameManager manager)
    {
        var (canvas, window) = Frame(ui, name, sortingOrder);
        return (canvas, window, Animate(canvas, window, manager));
    }

    /// <summary>A closed window's canvas (hidden, dimming the screen) and its flying object, above the screen at half size.</summary>
    public static (SceneObject Canvas, SceneObject Window) Frame(UiParts ui, string name, int sortingOrder)
    {
        var canvas = ui.Canvas(name + "Canvas", sortingOrder);
        var backdrop = ui.Image(canvas, "Backdrop", null, Vector2.Zero, new Vector2(1080, 1920), Dim);
        backdrop.RaycastTarget = true; // nothing under an open window takes taps
        var window = ui.Scene.CreateObject(name + "Frame", canvas);
        window.LocalPosition = UIAnimation.ClosedPosition;
        window.LocalScale = new Vector3(UIAnimation.ClosedScale);
        canvas.SetActive(false);
        return (canvas, window);
    }

    /// <summary>
    /// The root of a window built from a template: a screen overlay (wherever the template is placed, it
    /// shows centred) that dims the screen and takes every tap, built inactive so its components wake up
    /// only once the whole window is there. Its first child should be the window's panel.
    /// </summary>
    public static SceneObject OverlayRoot(UiParts ui, string name, int sortingOrder)
    {
        var root = ui.Scene.CreateObject(name);
        root.SetActive(false);
        root.OverlaysScreen = true;
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var backdrop = root.AddComponent<Image>();
        (backdrop.Size, backdrop.Pivot, backdrop.Color, backdrop.RaycastTarget) = (new Vector2(1080, 1920), new Vector2(0.5f, 0.5f), Dim, true);
        return root;
    }

    /// <summary>A window's panel on <paramref name="root"/>, waiting closed above the screen at half size for its arrival.</summary>
    public static Image ClosedPanel(UiParts ui, SceneObject root, Vector2 size)
    {
        var panel = ui.Image(root, "Window", SpriteNames.Panel, Vector2.Zero, size);
        panel.RaycastTarget = true;
        panel.Owner.LocalPosition = UIAnimation.ClosedPosition;
        panel.Owner.LocalScale = new Vector3(UIAnimation.ClosedScale);
        return panel;
    }

    /// <summary>The animation that opens and closes <paramref name="window"/> on <paramref name="canvas"/>.</summary>
    public static UIAnimation Animate(SceneObject canvas, SceneObject window, GameManager manager)
    {
        var animation = canvas.AddComponent<UIAnimation>();
        animation.manager = manager;
        animation.canvas = canvas;
        animation.window = window;
        return animation;
    }

    /// <summary>A round orange close button with an X on <paramref name="parent"/>; returns its button.</summary>
    public static Button CloseButton(UiParts ui, SceneObject parent, Vector2 position)
    {
        var close = ButtonBuilder.Captioned(ui, parent, "Close", position, new Vector2(110, 96), "X", 52, SpriteNames.ButtonOrange, "X");
        EscapeCloses.Mark(close.Image.Owner);
        return close.Button;
    }
}
