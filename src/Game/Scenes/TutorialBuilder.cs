using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The first run's tutorial, as the template the start-up places under the floor's background: Tuvika
/// asks in a speech bubble for the money button to be held, then four hands point at the conveyor, the
/// tomato basket, the shop and the money button, each with a short caption saying what it is for. It draws over the floor and under the shop and the
/// windows, and none of it catches the pointer, so the floor plays on beneath it.
/// </summary>
internal static class TutorialBuilder
{
    /// <summary>Drawing order: over the floor and its tomatoes (2), under the settings button (10), the shop and the windows.</summary>
    public const int SortingOrder = 5;

    /// <summary>Canvas point the bubble's tail ends at, beside Tuvika's cheek; the bubble grows out of it.</summary>
    public static readonly Vector2 BubbleTail = new(-240, -440);

    /// <summary>What the pop-up says; the icon is the coin of the money labels.</summary>
    public const string PopUpMessage = "Hold the money button\nto earn coins! <sprite index=2>";

    /// <summary>Canvas units each hand moves towards its place and back.</summary>
    public const float BounceDistance = 60;

    /// <summary>
    /// What each pointer shows, by pointer index: the floor object it points at, the canvas point its
    /// fingertip touches at the end of each stroke and the way the finger points (degrees, 0 right, 90 up).
    /// </summary>
    public static readonly (string Thing, Vector2 Aim, float Direction)[] Aims =
    [
        ("Conveyor", FloorBuilder.ConveyorPosition + new Vector2(130, 30), -70),
        ("TomatoBasket", ProductionBuilder.BasketPosition + new Vector2(-40, 5), -15),
        ("ShopButton", ShopScreenBuilder.OpenButtonPosition + new Vector2(-10, -58), 100),
        ("MoneyButton", FloorBuilder.MoneyButtonPosition + new Vector2(-30, 30), -45),
    ];

    /// <summary>
    /// The caption of each pointer, by pointer index, and the canvas point its middle sits at: beside the
    /// hand, clear of the thing pointed at and of the hand at either end of its stroke.
    /// </summary>
    public static readonly (string Text, Vector2 Centre)[] Captions =
    [
        ("The belt packs fruit", new Vector2(60, -640)),
        ("Tap tomatoes", new Vector2(-4, -290)),
        ("Buy more here", new Vector2(392, 60)),
        ("Hold to earn", new Vector2(-400, 300)),
    ];

    /// <summary>Font size of a caption: readable on the smallest window.</summary>
    public const float CaptionFontSize = 32;

    // A caption's plate: as wide as its words (a generous average letter width) and a margin each side.
    private const float CaptionLetterWidth = 0.55f * CaptionFontSize, CaptionMargin = 24, CaptionHeight = 60;

    // The bubble picture is 220 × 90 design units (3.2 canvas units each) with its tail's tip at (4, 56),
    // y down; the words sit in the middle of its body, at (119, 45).
    private static readonly Vector2 BubbleSize = new(704, 288);
    private static readonly Vector2 BubblePivot = new(4f / 220, 1 - 56f / 90);
    private static readonly Vector2 TextOffset = new((119 - 4) * 3.2f, (56 - 45) * 3.2f);

    // The hand picture is 100 × 150 design units, pointing up, its fingertip on the centre line 10 units below the top.
    private static readonly Vector2 HandSize = new(160, 240);
    private static readonly Vector2 FingertipPivot = new(0.5f, 1 - 10f / 150);

    /// <summary>Registers the template.</summary>
    public static void Build(UiParts ui)
    {
        ui.Scene.Templates.Register(GameManager.TutorialTemplate, s =>
        {
            var root = s.CreateObject("Tutorial");
            root.SetActive(false);
            root.AddComponent<Canvas>().SortingOrder = SortingOrder;
            var placement = Placement(s);

            // The pop-up starts at scale 0 and grows out of the tail's tip, as if Tuvika said it.
            var popUp = s.CreateObject("PressMoneyButtonPopUp", root);
            popUp.LocalPosition = new Vector3(BubbleTail - placement, 0);
            popUp.SetScale(0);
            ui.Image(popUp, "Bubble", SpriteNames.TutorialBubble, Vector2.Zero, BubbleSize).Pivot = BubblePivot;
            var text = ui.Label(popUp, "PopUpText", PopUpMessage, TextOffset, new Vector2(560, 170), 54, Palette.Ink);
            popUp.SetActive(false);

            var pointers = new SceneObject?[Aims.Length];
            var captions = new SceneObject?[Aims.Length];
            for (var i = 0; i < pointers.Length; i++)
            {
                pointers[i] = Pointer(ui, root, i, placement);
                captions[i] = Caption(ui, root, i, placement);
            }

            var tutorial = root.AddComponent<Tutorial>();
            (tutorial.pressMoneyButtonPopUp, tutorial.tutorialPointer, tutorial.PopUpText) = (popUp, pointers, text.Owner);
            tutorial.pointerCaptions = captions;
            root.SetActive(true);
            return root;
        });
    }

    /// <summary>
    /// A pointer at its start, a little back from its target against the way it points. Its hand is
    /// drawn away from the pointer's own position, so that at the target the fingertip is on the aim.
    /// </summary>
    private static SceneObject Pointer(UiParts ui, SceneObject root, int index, Vector2 placement)
    {
        var (_, aim, direction) = Aims[index];
        var target = Tutorial.PointerTargets[index];
        var radians = direction * MathF.PI / 180;
        var toward = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var pointer = ui.Scene.CreateObject("Pointer" + index, root);
        pointer.LocalPosition = target - new Vector3(toward * BounceDistance, 0);
        var hand = ui.Image(pointer, "Hand", SpriteNames.PointingHand, aim - placement - new Vector2(target.X, target.Y), HandSize);
        hand.Pivot = FingertipPivot;
        // The picture points up (90 degrees).
        hand.Owner.LocalRotation = new Vector3(0, 0, direction - 90);
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>A pointer's caption: its words on a cream plate, standing still while the hand bounces; hidden until the pointers show.</summary>
    private static SceneObject Caption(UiParts ui, SceneObject root, int index, Vector2 placement)
    {
        var (text, centre) = Captions[index];
        var size = new Vector2(text.Length * CaptionLetterWidth + 2 * CaptionMargin, CaptionHeight);
        var caption = ui.Scene.CreateObject("Caption" + index, root);
        caption.LocalPosition = new Vector3(centre - placement, 0);
        ui.Image(caption, "Plate", null, Vector2.Zero, size, Palette.Cream.WithAlpha(0.94f), size.Y / 2);
        ui.Label(caption, "Text", text, Vector2.Zero, size - new Vector2(CaptionMargin, 8), CaptionFontSize, Palette.Ink);
        caption.SetActive(false);
        return caption;
    }

    /// <summary>Canvas point the start-up puts the tutorial's origin at: its place under the background.</summary>
    private static Vector2 Placement(Scene scene)
    {
        var local = new Vector2(GameManager.TutorialPosition.X, GameManager.TutorialPosition.Y);
        var background = scene.FindWithTag(GameManager.BackgroundTag);
        return background == null ? local : Vector2.Transform(local, background.WorldMatrix);
    }
}
