using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Physics;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The conveyor's moving parts: the sliding treads on the belt, and under one "Production" object the
/// four boxes, the trigger they pass, their tomatoes and the basket collected tomatoes fly into. The
/// box and tomato rules place things at fixed positions of their own frame; the Production object's
/// position and scale map that frame onto this floor, so the trigger falls near the end of the belt,
/// popped tomatoes land on the floor in front of it and a collected tomato flies into the basket.
/// </summary>
internal static class ProductionBuilder
{
    /// <summary>Canvas position of the production frame's origin.</summary>
    public static readonly Vector2 Origin = new(790, -325);

    /// <summary>Canvas units per unit of the production frame.</summary>
    public const float Scale = 0.4f;

    /// <summary>Canvas position of the basket collected tomatoes fly into.</summary>
    public static Vector2 BasketPosition => Origin + BasketFramePosition * Scale;

    // Just under the point where a collected tomato lands.
    private static readonly Vector2 BasketFramePosition = ToXY(Tomato.CollectPosition) + new Vector2(0, -30);

    /// <summary>Seconds of one pass along the belt.</summary>
    public const float PassSeconds = 6f;

    // The boxes ride the belt from behind the shop keeper to past the right edge of the screen.
    private static readonly Vector2 PathStart = new(-230, -604);
    private static readonly Vector2 PathEnd = new(620, -604);
    private static readonly Vector2 BoxSize = new(150, 140);
    private static readonly Vector2 TriggerSize = new(70, 560);
    private const float TomatoSize = 120;
    private const float TomatoHitSize = 210;
    // Below the floor's own drawing order (0): the margin never covers anything drawn on the floor.
    private const int TomatoMarginSortingOrder = -1;

    /// <summary>The frame's point for canvas point <paramref name="canvas"/>.</summary>
    public static Vector3 ToFrame(Vector2 canvas) => new((canvas - Origin) / Scale, 0);

    /// <summary>Builds the treads and the production frame on <paramref name="floor"/>; returns box 1.</summary>
    public static MovingBox1 Build(UiParts ui, SceneObject floor, GameManager manager, Image conveyor)
    {
        var treads = BuildTreads(ui, floor, conveyor);
        var production = ui.Scene.CreateObject("Production", floor);
        production.LocalPosition = new Vector3(Origin, 0);
        production.LocalScale = new Vector3(Scale, Scale, 1);

        var trigger = ui.Scene.CreateObject("BoxTrigger", production);
        trigger.LocalPosition = new Vector3(-625, -1223, 0);
        var triggerCollider = trigger.AddComponent<BoxCollider2D>();
        triggerCollider.IsTrigger = true;
        triggerCollider.Size = TriggerSize / Scale;

        var popSound = ui.Scene.CreateObject(SoundNames.TomatoPop, production).AddComponent<AudioSource>();
        popSound.Clip = SoundNames.TomatoPop;
        ui.Image(production, "TomatoBasket", SpriteNames.TomatoBasket, BasketFramePosition, new Vector2(300, 300));

        var boxSprite = ui.Sprites.Get(SpriteNames.Box, BoxSize.X, BoxSize.Y);
        var bonusSprite = ui.Sprites.Get(SpriteNames.BoxBonus, BoxSize.X, BoxSize.Y);
        var boxes = new SceneObject[FloorBuilder.BoxCount];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = Box(ui, production, i + 1);
        var tomatoes = new SceneObject[boxes.Length];
        for (var i = 0; i < tomatoes.Length; i++) tomatoes[i] = BuildTomato(ui, production, i + 1);

        var end = new[] { ToFrame(PathEnd) };
        T Fill<T>(T box, int i) where T : ConveyorBox
        {
            (box.manager, box.wayPoints, box.duration, box.boxSprite, box.bonusSprite) = (manager, end, PassSeconds, boxSprite, bonusSprite);
            (box.thisTomato, box.thisShadow, box.tomatoPopSound) = (tomatoes[i], tomatoes[i].GetChild(0), popSound);
            return box;
        }
        var box1 = Fill(boxes[0].AddComponent<MovingBox1>(), 0);
        (box1.nextBox, box1.box3, box1.box4, box1.newTriggerObject) = (boxes[1], boxes[2], boxes[3], trigger);
        Fill(boxes[1].AddComponent<MovingBox2>(), 1).nextBox = boxes[2];
        Fill(boxes[2].AddComponent<MovingBox3>(), 2).nextBox = boxes[3];
        Fill(boxes[3].AddComponent<MovingBox4>(), 3);
        // Box 1 runs from the start; it releases the others one by one as it passes the trigger.
        for (var i = 1; i < boxes.Length; i++) boxes[i].SetActive(false);

        var belt = treads.AddComponent<BeltMotion>();
        belt.box = box1;
        belt.treads = treads.GetChild(0);
        belt.speed = (PathEnd.X - PathStart.X) / PassSeconds;
        belt.period = conveyor.Size.X / 400 * 16;
        return box1;
    }

    private static Vector2 ToXY(Vector3 v) => new(v.X, v.Y);

    private static SceneObject BuildTreads(UiParts ui, SceneObject floor, Image conveyor)
    {
        // The belt's surface between the rollers, in the conveyor picture's own proportions (400 × 100).
        var k = conveyor.Size / new Vector2(400, 100);
        var centre = new Vector2(conveyor.Owner.LocalPosition.X, conveyor.Owner.LocalPosition.Y) + new Vector2(0, (50 - 51) * k.Y);
        var surface = ui.Scene.CreateObject("BeltSurface", floor);
        surface.LocalPosition = new Vector3(centre, 0);
        var mask = surface.AddComponent<ClipMask>();
        mask.Size = new Vector2(296 * k.X, 40 * k.Y);
        var strip = ui.Image(surface, "Treads", SpriteNames.BeltTreads, new Vector2(-8 * k.X, 0), new Vector2(400 * k.X, 50 * k.Y));
        _ = strip;
        return surface;
    }

    private static SceneObject Box(UiParts ui, SceneObject production, int number)
    {
        var box = ui.Image(production, $"Box{number}", SpriteNames.Box, ToXY(ToFrame(PathStart)), BoxSize / Scale).Owner;
        box.AddComponent<BoxCollider2D>().Size = BoxSize / Scale;
        return box;
    }

    private static SceneObject BuildTomato(UiParts ui, SceneObject production, int number)
    {
        var image = ui.Image(production, $"Tomato{number}", SpriteNames.IconTomato, ToXY(Tomato.RestPosition), new Vector2(TomatoSize / Scale));
        var obj = image.Owner;
        // Out on the floor the tomato draws over everything of the floor, its shadow just beneath it.
        obj.AddComponent<Canvas>().SortingOrder = 2;
        var shadow = ui.Image(obj, "Shadow", SpriteNames.Shadow, new Vector2(0, -0.46f * TomatoSize / Scale), new Vector2(0.9f * TomatoSize, 0.26f * TomatoSize) / Scale, Palette.Shade);
        shadow.Owner.AddComponent<Canvas>().SortingOrder = 1;
        shadow.Owner.SetActive(false);
        // The picture takes taps where it is drawn, over the floor like the rest of the tomato.
        image.RaycastTarget = true;
        // Around it a larger area, so a quick tap near the tomato still picks it; being invisible it lies
        // beneath everything the floor draws, so a tap on the delivery box or a button beside the tomato
        // goes to what the player sees there. Taps on it reach the tomato's button through its parent.
        var hit = ui.Image(obj, "HitArea", null, Vector2.Zero, new Vector2(TomatoHitSize / Scale), Color.White.WithAlpha(0));
        hit.RaycastTarget = true;
        hit.Owner.AddComponent<Canvas>().SortingOrder = TomatoMarginSortingOrder;
        obj.LocalScale = new Vector3(1, 1, 0);
        // Hidden before the tomato is added, so its fade waits for its first pop.
        obj.SetActive(false);
        var tomato = obj.AddComponent<Tomato>();
        var button = obj.AddComponent<Button>();
        button.PressedBrightness = 1;
        button.OnClick.Add(tomato.CollectTomato);
        return obj;
    }
}
