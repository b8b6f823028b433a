using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The reveal after a rank-up, as the template the rank-up places under the stage tagged "button":
/// the screen darkens while a crate with a question mark shakes; after a second the crate bursts and
/// the new fruit pops out of it in front of turning golden rays, with its name; a second later it all goes.
/// </summary>
internal static class RankRevealBuilder
{
    /// <summary>Drawing order of the reveal: over every window.</summary>
    public const int SortingOrder = 45;

    /// <summary>Canvas point the reveal is centred on.</summary>
    public static readonly Vector2 Centre = new(0, 80);

    /// <summary>Where "NEW FRUIT!" sits on the reveal: just under the "now packing" sign.</summary>
    public static readonly Vector2 TitlePosition = new(0, 360);

    /// <summary>Size the new fruit is shown at.</summary>
    public const float FruitSize = 520;

    /// <summary>Builds the stage and registers the template.</summary>
    public static void Build(UiParts ui, GameManager manager)
    {
        var scene = ui.Scene;
        // The rank-up places the reveal at a fixed height under the stage; the stage sits so that lands on the centre.
        var stage = scene.CreateObject("RevealStage");
        stage.Tag = LeftRightViewer.RevealParentTag;
        stage.LocalPosition = new Vector3(Centre - new Vector2(0, LeftRightViewer.RevealPosition.Y), 0);
        stage.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var crateSprite = ui.Sprites.Get(SpriteNames.MysteryCrate, 420, 420);
        var raysSprite = ui.Sprites.Get(SpriteNames.GoldenRays, 1000, 1000);
        scene.Templates.Register(LeftRightViewer.RevealTemplate, s =>
        {
            var root = s.CreateObject("RankReveal");
            root.SetActive(false);
            var shade = ui.Image(root, "Shade", null, -Centre, new Vector2(1080, 1920), Color.Black.WithAlpha(0));
            shade.RaycastTarget = true; // the floor waits while the new fruit is shown
            s.Tweens.To(() => shade.Color.A, a => shade.Color = Color.Black.WithAlpha(a), 0.82f, 0.3).SetEase(Ease.Linear).SetRealTime();

            // Under the "now packing" sign, clear of its text, and drawn over the rays that turn behind it.
            var title = ui.Label(root, "Title", "NEW FRUIT!", TitlePosition, new Vector2(900, 130), 104, Palette.Cream);
            title.Outline = Palette.Ink;
            title.Owner.AddComponent<PopIn>();
            title.Owner.AddComponent<Canvas>().SortingOrder = SortingOrder + 3;

            var crate = ui.Image(root, "Crate", null, new Vector2(0, -40), new Vector2(420, 420));
            crate.Sprite = crateSprite;
            var shaking = s.Tweens.Sequence().SetRealTime();
            shaking.Append(crate.Owner.ShakeRotation(FruitRankAnimation.StepSeconds - 0.1, new Vector3(0, 0, 14), 14, 1, false));
            shaking.Append(crate.Owner.TweenScale(new Vector3(1.25f, 1.25f, 1), 0.1));
            shaking.AppendCallback(() => crate.Owner.SetActive(false));

            var fruit = s.CreateObject("Fruit", root);
            fruit.SetActive(false);
            var rays = s.CreateObject("Rays", fruit).AddComponent<SpriteRenderer>();
            rays.Sprite = raysSprite;
            rays.Size = new Vector2(1000, 1000);
            rays.SortingOrder = SortingOrder + 1;
            rays.Color = Color.White.WithAlpha(0.9f);
            rays.Owner.TweenRotate(new Vector3(0, 0, -90), 2).SetEase(Ease.Linear).SetRealTime();

            var maskObject = s.CreateObject("Mask", fruit);
            var mask = maskObject.AddComponent<ClipMask>();
            mask.Size = new Vector2(1080, 1000);
            var holder = s.CreateObject("Picture", maskObject);
            // The second fruit's mask sits off the centre; its picture is placed back so it still shows centred.
            var rank = manager.spaceManager.currentFruit;
            if (rank == 1) holder.LocalPosition = -FruitRankAnimation.SecondRankMaskPosition;
            var picture = holder.AddComponent<SpriteRenderer>();
            picture.Size = new Vector2(FruitSize, FruitSize);
            picture.SortingOrder = SortingOrder + 2;
            holder.AddComponent<PopIn>();
            var name = rank >= 0 && rank < manager.fruits.Length ? manager.fruits[rank].name.ToUpperInvariant() : string.Empty;
            var caption = ui.Label(fruit, "Name", name, new Vector2(0, -380), new Vector2(900, 120), 96, Palette.Cream);
            caption.Outline = Palette.Ink;
            caption.Owner.AddComponent<Canvas>().SortingOrder = SortingOrder + 3;

            var reveal = root.AddComponent<FruitRankAnimation>();
            (reveal.fruit, reveal.fruitSpriteRenderer, reveal.fruitSpriteMask) = (fruit, picture, mask);
            root.SetActive(true);
            return root;
        });
    }
}
