using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;

namespace FruitCo.Game.Scenes;

/// <summary>Makes the canvases, pictures and labels the scene is built from, placed on the 1080 × 1920 canvas (origin at the centre, y up).</summary>
internal sealed class UiParts
{
    /// <summary>Creates the factory for <paramref name="scene"/> and its pictures.</summary>
    public UiParts(Scene scene, SpriteBook sprites)
    {
        Scene = scene;
        Sprites = sprites;
    }

    /// <summary>The scene being built.</summary>
    public Scene Scene { get; }

    /// <summary>The scene's pictures.</summary>
    public SpriteBook Sprites { get; }

    /// <summary>A root object with a canvas drawn at <paramref name="sortingOrder"/>.</summary>
    public SceneObject Canvas(string name, int sortingOrder)
    {
        var obj = Scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>A picture that lets the pointer through (decoration); <paramref name="sprite"/> null draws a rounded rectangle in the colour.</summary>
    public Image Image(SceneObject parent, string name, string? sprite, Vector2 position, Vector2 size, Color? color = null, float cornerRadius = 0)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(position, 0);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprites.Get(sprite, size.X, size.Y);
        image.Size = size;
        image.Color = color ?? Color.White;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text label; money labels get the currency icons as their sprite set.</summary>
    public Label Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.Center, Vector2? pivot = null)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(position, 0);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.Size = size;
        label.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.SpriteSet = Sprites.CurrencyIcons();
        return label;
    }
}
