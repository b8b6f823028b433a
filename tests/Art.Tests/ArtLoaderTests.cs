using System.Numerics;
using FruitCo.Art;

namespace FruitCo.Art.Tests;

public class ArtLoaderTests
{
    private static ArtPiece Piece(string name, Action<Painter>? paint = null) =>
        new(name, 32, 32, 100, paint ?? (p => p.Fill(Shape.Circle(new Vector2(50, 50), 30), "#40a0ff")));

    private static ArtLoader.Finished Next(ArtLoader loader)
    {
        // Each wait ends when a painting thread finishes a picture (or helps with an urgent one itself).
        for (var i = 0; i < 100; i++)
        {
            if (loader.TryTake(out var finished)) return finished;
            loader.HelpOrWait(TimeSpan.FromMilliseconds(100));
        }
        throw new TimeoutException("no picture was made");
    }

    [Fact]
    public void Urgent_pictures_come_first_and_the_others_only_once_released()
    {
        using var loader = new ArtLoader([Piece("a"), Piece("b"), Piece("c")], null, 2, TextWriter.Null);
        loader.Request(0, 1f, urgent: false);
        loader.Request(1, 1f, urgent: false);
        loader.Request(2, 1f, urgent: true);

        var first = Next(loader);
        first.Image!.Dispose();
        Assert.Equal(2, first.Index);
        // Held back until the first frame: nothing else is being made.
        loader.HelpOrWait(TimeSpan.Zero);
        Assert.False(loader.TryTake(out _));

        loader.ReleaseLater();
        var rest = new[] { Next(loader), Next(loader) };
        foreach (var r in rest) r.Image!.Dispose();
        Assert.Equal([0, 1], rest.Select(r => r.Index).Order());
    }

    [Fact]
    public void A_picture_whose_painting_fails_costs_that_picture_and_says_so()
    {
        var log = new StringWriter();
        using var loader = new ArtLoader([Piece("broken", _ => throw new InvalidOperationException("no brush"))], null, 1, log);
        loader.Request(0, 1f, urgent: true);
        var finished = Next(loader);
        Assert.Null(finished.Image);
        Assert.Contains("'broken' could not be painted", log.ToString());
        Assert.Contains("no brush", log.ToString());
    }

    [Theory]
    [InlineData(0.5f, 0.5f)] // the default 540 x 960 window
    [InlineData(0.52f, 0.625f)] // a little larger: the next eighth up
    [InlineData(0.125f, 0.25f)] // the smallest window still gets legible pictures
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 1f)] // never past the art book's own size
    [InlineData(float.NaN, 1f)]
    public void Pictures_are_painted_at_the_window_scale_rounded_up_to_an_eighth(float window, float painted) =>
        Assert.Equal(painted, ArtScale.ForWindow(window));

    [Fact]
    public void Each_mipmap_level_averages_the_pixels_it_covers()
    {
        // A 3 x 2 picture: the one pixel of level 1 takes all six (the odd last column folds in), level 2 is not there.
        using var image = new PaintedImage(3, 2, MipLevels.Count(3, 2));
        Assert.Equal(2, image.Levels);
        byte[] reds = [0, 30, 60, 90, 120, 150];
        for (var i = 0; i < 6; i++) image.Bytes[i * 4] = reds[i];
        MipLevels.Build(image);
        Assert.Equal(75, image.Bytes[24]);
        Assert.Equal(9, MipLevels.Count(256, 128));
        Assert.Equal((256 * 128 + 128 * 64 + 64 * 32 + 32 * 16 + 16 * 8 + 8 * 4 + 4 * 2 + 2 * 1 + 1) * 4, MipLevels.TotalBytes(256, 128, 9));
    }
}
