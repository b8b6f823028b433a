using System.Numerics;
using System.Reflection;
using FruitCo.Art;
using FruitCo.Game.Assets;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;

namespace FruitCo.Art.Tests;

public class ArtTests
{
    private static IEnumerable<string> EverySpriteName()
    {
        var names = new HashSet<string>(SpriteNames.FruitNames);
        names.UnionWith(SpriteNames.OutfitNames);
        foreach (var field in typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is string name) names.Add(name);
        return names;
    }

    [Fact]
    public void Every_picture_name_of_the_scene_has_exactly_one_drawing()
    {
        var pieces = ArtBook.Pieces().GroupBy(p => p.Name).ToDictionary(g => g.Key, g => g.Count());
        var missing = EverySpriteName().Where(n => !pieces.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "no drawing for: " + string.Join(", ", missing));
        Assert.DoesNotContain(pieces, p => p.Value > 1);
    }

    [Fact]
    public void Every_drawing_paints_inside_its_texture_and_leaves_it_neither_empty_nor_full()
    {
        var failures = new List<string>();
        Parallel.ForEach(ArtBook.Pieces(), piece =>
        {
            using var painter = new Painter(piece.Width, piece.Height, piece.DesignWidth, piece.Origin);
            piece.Paint(painter);
            var bytes = painter.ToPremultipliedBytes();
            var covered = 0;
            for (var i = 3; i < bytes.Length; i += 4) if (bytes[i] > 8) covered++;
            var share = covered / (double)(piece.Width * piece.Height);
            // The floor background is meant to be opaque; every other picture has some transparent margin.
            var fullAllowed = piece.Name == SpriteNames.FloorBackground;
            if (share < 0.02 || (!fullAllowed && share > 0.995)) lock (failures) failures.Add($"{piece.Name}: {share:P1} covered");
        });
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Fact]
    public void Every_drawing_painted_at_the_default_window_scale_looks_like_its_full_size_picture_scaled_down()
    {
        // The window shows the pictures at half size; painted there directly they must match the full-size
        // picture's half-size mipmap (what the window showed before), up to antialiasing of the edges.
        var failures = new List<string>();
        Parallel.ForEach(ArtBook.Pieces(), piece =>
        {
            var (w, h) = ArtScale.Size(piece, 0.5f);
            if (w * 2 != piece.Width || h * 2 != piece.Height) return;
            using var full = PaintAt(piece, piece.Width, piece.Height, levels: 2);
            using var half = PaintAt(piece, w, h, levels: 1);
            var reference = full.Bytes[(piece.Width * piece.Height * 4)..];
            var pixels = half.Bytes;
            long total = 0;
            var far = 0;
            for (var i = 0; i < pixels.Length; i++)
            {
                var d = Math.Abs(pixels[i] - reference[i]);
                total += d;
                if (d > 64) far++;
            }
            var mean = total / (double)pixels.Length;
            // Smooth pictures differ by well under one level on average; the hard-edged stripes of the belt's
            // treads alias a little more (about 2). Art drawn in pixels rather than design units is far off.
            if (mean > 3 || far > pixels.Length / 200) lock (failures) failures.Add($"{piece.Name}: mean difference {mean:0.00}, {far} channels off by more than 64");
        });
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    private static PaintedImage PaintAt(ArtPiece piece, int width, int height, int levels)
    {
        using var painter = new Painter(width, height, piece.DesignWidth, piece.Origin);
        piece.Paint(painter);
        return painter.ToImage(levels);
    }

    [Fact]
    public void Edges_are_antialiased_and_colours_premultiplied()
    {
        using var painter = new Painter(64, 64, 64);
        painter.Fill(Shape.Circle(new Vector2(32, 32), 20.3f), Paint.Solid("#ff8000", 0.5f));
        Assert.Equal(new Vector4(0.5f, 0.5f * 128 / 255f, 0, 0.5f), painter.Pixel(32, 32));
        Assert.Equal(Vector4.Zero, painter.Pixel(2, 2));
        // A pixel the edge cuts through is partly covered.
        var edge = painter.Pixel(52, 32);
        Assert.InRange(edge.W, 0.05f, 0.45f);
    }

    [Fact]
    public void A_clip_keeps_paint_inside_another_shape()
    {
        using var painter = new Painter(64, 64, 64);
        painter.Fill(Shape.Rect(0, 0, 64, 64), Paint.Solid("#ffffff"), 0, 1, Shape.Rect(0, 0, 32, 64));
        Assert.Equal(1f, painter.Pixel(10, 10).W);
        Assert.Equal(0f, painter.Pixel(50, 10).W);
    }

    [Fact]
    public void Outfits_land_on_tuvikas_features()
    {
        // The sunglasses box of the new game is centred 105 units above Tuvika's centre: her eye line.
        var glasses = OutfitArt.DefaultBoxes[3];
        var eyeLine = glasses.DesignOrigin.Y + glasses.Height / OutfitBox.UnitsPerDesign / 2;
        Assert.Equal(CharacterArt.EyeLine, eyeLine, 0);
        var pieces = OutfitArt.Pieces(OutfitArt.DefaultBoxes).ToList();
        Assert.Equal(SpriteNames.OutfitNames.Length - 1, pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
        {
            // The banana suit replaces her whole picture, so it is painted at her picture's size.
            if (i + 1 == OutfitArt.FullCostume)
            {
                Assert.Equal((CharacterArt.TextureWidth, CharacterArt.TextureHeight), (pieces[i].Width, pieces[i].Height));
                continue;
            }
            var box = OutfitArt.DefaultBoxes[i + 1];
            Assert.Equal(box.Width / box.Height, pieces[i].Width / (float)pieces[i].Height, 1);
        }
    }

    [Fact]
    public void Outfit_pictures_are_painted_for_the_boxes_the_scene_gives()
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-art-").FullName;
        try
        {
            var scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = dir, Offline = true });
            var boxes = SceneOutfits.Boxes(scene);
            Assert.NotNull(boxes);
            Assert.Equal(SpriteNames.OutfitNames.Length, boxes!.Count);

            // Move the hat up by 34 units (10 of Tuvika's design units): its picture's origin follows.
            var moved = boxes.ToArray();
            moved[1] = moved[1] with { Y = moved[1].Y + 34 };
            var before = OutfitArt.Pieces(boxes).First();
            var after = OutfitArt.Pieces(moved).First();
            Assert.Equal(before.Origin.Y - 10, after.Origin.Y, 3);
            Assert.Equal(before.Origin.X, after.Origin.X, 3);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
