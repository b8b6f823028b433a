/*
 * Checks positions in the built scene by arithmetic on local rectangles. One test walks the whole
 * object tree and compares captions and icons with the face of their button. The other opens the
 * shop on one tab and compares its rows with the spacing constants of ShopRowBuilder. Both rely on
 * the start-up step that the constructor runs.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Scenes;
using FruitCo.Game.Shops;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Scenes;

/// <summary>How the built scene is laid out: captions on their buttons, and the shop's rows stacked in their lists.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// The caption test ignores a label under any other name, so a new caption name has to be added
    /// here to be checked.
    /// </summary>
    private static readonly string[] CaptionNames = ["Caption", "X", "Price", "Cost"];
    private readonly GameWorld _world = new();

    public LayoutTests() => _world.Host.Step(); // start-up

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Depth first, with the object itself ahead of its children.
    /// </summary>
    private static IEnumerable<SceneObject> All(SceneObject obj) => obj.Children.SelectMany(All).Prepend(obj);

    // A rectangle in the button's own units: the child's place and size, around its pivot.
    private static (Vector2 Min, Vector2 Max) Rect(UIElement e)
    {
        // LocalMin is measured from the pivot, so adding the object's position gives the corner in
        // the parent's units. Scale and rotation are not applied.
        var at = new Vector2(e.Owner.LocalPosition.X, e.Owner.LocalPosition.Y);
        return (at + e.LocalMin, at + e.LocalMin + e.Size);
    }

    [Fact]
    public void Every_caption_lies_on_its_button_clear_of_the_edges_and_of_the_buttons_picture()
    {
        var buttons = _world.Scene.Roots.SelectMany(All).Where(o => o.GetComponent<Button>() != null && o.GetComponent<Image>() != null).ToList();
        var captioned = 0;
        foreach (var button in buttons)
        {
            var face = button.GetComponent<Image>()!;
            // Looks at direct children and takes the first match; a button without one is skipped,
            // not failed.
            var caption = button.Children.Select(c => c.GetComponent<Label>()).FirstOrDefault(l => l != null && CaptionNames.Contains(l.Owner.Name));
            if (caption == null) continue;
            captioned++;
            var (min, max) = Rect(caption);
            var room = (Min: face.LocalMin, Max: face.LocalMin + face.Size);
            var inset = new Vector2(ButtonBuilder.CaptionInset);
            // The 1e-3 allows for rounding in single-precision sums.
            Assert.True(min.X >= room.Min.X + inset.X - 1e-3 && min.Y >= room.Min.Y + inset.Y - 1e-3
                && max.X <= room.Max.X - inset.X + 1e-3 && max.Y <= room.Max.Y - inset.Y + 1e-3,
                $"the caption of {button.Name} ({min}..{max}) runs past its button's edges ({room.Min}..{room.Max}, less {inset.X})");
            // Beside a picture the words are centred right of it, still inside the button.
            if (button.FindChild("Icon")?.GetComponent<Image>() is { } picture)
                Assert.True(Rect(picture).Max.X < caption.Owner.LocalPosition.X && Rect(picture).Min.X >= room.Min.X,
                    $"the picture of {button.Name} ({Rect(picture).Min}..{Rect(picture).Max}) is not left of its caption's middle ({caption.Owner.LocalPosition.X})");
        }
        // Without this floor the test would pass with nothing checked, for instance after the
        // captions were renamed.
        Assert.True(captioned >= 20, $"only {captioned} buttons with a caption were found");
    }

    [Fact]
    public void The_shops_rows_stack_from_the_top_of_their_list_and_the_hidden_apple_keeps_its_place_among_them()
    {
        var m = _world.Manager;
        var view = _world.Scene.Roots.First(r => r.GetComponent<ShopWindow>() != null).GetComponent<ShopWindow>()!;
        view.Open();
        view.ShowTab(3);
        _world.Host.Step(2);

        var rows = m.specialButtons.Select(b => b!.Owner.Parent!).ToArray();
        var content = rows[0].Parent!;
        var list = content.GetComponent<Image>()!;
        var top = list.LocalMin.Y + list.Size.Y;
        var ys = rows.Select(r => r.LocalPosition.Y).ToArray();
        // The first row's centre lies a margin and half a row below the list's top edge, and the
        // following ones one RowPitch lower each time.
        Assert.Equal(Enumerable.Range(0, rows.Length).Select(i => top - ShopRowBuilder.Margin - ShopRowBuilder.RowSize.Y / 2 - i * ShopRowBuilder.RowPitch), ys);
        Assert.Equal(list.Size.Y, ShopRowBuilder.ContentHeight(rows.Length));
        Assert.All(rows, r => Assert.Equal(0f, r.LocalPosition.X));

        // Searched for under the same parent as the rows, so the test also fails if the apple is
        // moved out of the list.
        var apple = content.FindChild("GoldenApple4");
        Assert.NotNull(apple);
        Assert.Equal(new Vector2(360, -820), apple.WorldPosition);
    }
}
