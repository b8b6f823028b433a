using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The eating animation that plays when a hidden golden apple is found: a template of a golden apple
/// drawn tiny, so that its zoom to scale 100 fills most of the screen width, with its four chewing
/// frames (three bites, then the core), and golden rays turning behind it. It is placed on a layer at the canvas centre, over everything.
/// </summary>
internal static class EatingAppleBuilder
{
    /// <summary>The template's name.</summary>
    public const string Template = "eatingApple";

    /// <summary>Drawing order of the animation: over the top bar and the shop.</summary>
    public const int SortingOrder = 30;

    /// <summary>The apple's own size in canvas units; at the zoom's scale of 100 it is 800 units wide.</summary>
    public const float PictureSize = 8;

    /// <summary>Size of the golden rays that turn behind the apple while it is eaten.</summary>
    public const float RaysSize = 13;

    /// <summary>Builds the layer and registers the template; returns the layer.</summary>
    public static SceneObject Build(UiParts ui)
    {
        var scene = ui.Scene;
        // At the canvas origin with scale 1, so positions on it are positions on the canvas.
        var layer = scene.CreateObject("EatingApples");
        // The crunch lives on the layer, which stays, so the last bite is not cut off when the apple goes.
        var chew = CollectiblesBuilder.Sound(scene, layer, SoundNames.Chew);
        var raysSprite = ui.Sprites.Get(SpriteNames.GoldenRays, RaysSize, RaysSize);
        var whole = ui.Sprites.Get(SpriteNames.GoldenAppleWhole, PictureSize, PictureSize);
        var frames = new Sprite?[]
        {
            ui.Sprites.Get(SpriteNames.GoldenAppleBite1, PictureSize, PictureSize),
            ui.Sprites.Get(SpriteNames.GoldenAppleBite2, PictureSize, PictureSize),
            ui.Sprites.Get(SpriteNames.GoldenAppleBite3, PictureSize, PictureSize),
            ui.Sprites.Get(SpriteNames.GoldenAppleCore, PictureSize, PictureSize),
        };
        scene.Templates.Register(Template, s =>
        {
            var apple = s.CreateObject("EatenApple");
            apple.SetActive(false);
            var picture = apple.AddComponent<SpriteRenderer>();
            picture.Sprite = whole;
            picture.Size = new Vector2(PictureSize, PictureSize);
            picture.SortingOrder = SortingOrder;
            var glow = s.CreateObject("Rays", apple);
            glow.LocalPosition = new Vector3(0, -0.6f, 0); // behind the apple's middle, a little below its centre
            var rays = glow.AddComponent<SpriteRenderer>();
            rays.Sprite = raysSprite;
            rays.Size = new Vector2(RaysSize, RaysSize);
            rays.SortingOrder = SortingOrder - 1;
            glow.TweenRotate(new Vector3(0, 0, -110), 1.85).SetEase(Ease.Linear);
            var eating = apple.AddComponent<AppleAnimation>();
            eating.chew = chew;
            eating.animations = frames;
            apple.SetActive(true);
            return apple;
        });
        return layer;
    }
}
