/*
 * Checks how rich text is laid out as positioned glyphs and pictures, with made-up metrics instead
 * of a font, so that the expected numbers can be worked out by hand. Lay parses the text into runs
 * and builds a layout from them. The tests read its items and line widths, and LineText turns one
 * line back into a string.
 */
using FruitCo.Desktop.Text;
using FruitCo.Engine.UI;

namespace FruitCo.Desktop.Tests;

public class TextLayoutTests
{
    // Every character is half a line wide; every inline picture twice as wide as high.
    private sealed class HalfWidth : ITextMetrics
    {
        /// <summary>
        /// A share of the font size: at Lay's default size of 10 each character is 5 wide.
        /// </summary>
        public float Advance(int codepoint) => 0.5f;
        public float SpriteAspect(Sprite? sprite) => 2f;
    }

    /// <summary>
    /// The order matters, because a sprite tag picks its picture by position: index 2 is iconMoney.
    /// </summary>
    private static readonly Sprite?[] Icons = [new Sprite("iconApple"), new Sprite("iconTomato"), new Sprite("iconMoney")];

    private static TextLayout Lay(string text, float maxWidth = 0, float fontSize = 10)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        var layout = new TextLayout();
        layout.Build(text, runs, Icons, fontSize, maxWidth, new HalfWidth());
        return layout;
    }

    /// <summary>
    /// A picture has a negative code point, which ConvertFromUtf32 would reject, so it is shown as
    /// #. Spaces at the end of a line are dropped before comparing.
    /// </summary>
    private static string LineText(TextLayout layout, int line) =>
        string.Concat(layout.Items.ToArray().Where(i => i.Line == line).Select(i => i.Codepoint < 0 ? "#" : char.ConvertFromUtf32(i.Codepoint))).TrimEnd();

    [Fact]
    public void Glyphs_advance_along_one_line()
    {
        var layout = Lay("12.5K");
        Assert.Equal(1, layout.LineCount);
        Assert.Equal([0f, 5f, 10f, 15f, 20f], layout.Items.ToArray().Select(i => i.X));
        Assert.Equal(25f, layout.LineWidth(0));
    }

    [Fact]
    public void An_inline_picture_is_as_high_as_the_line_and_keeps_its_shape()
    {
        var layout = Lay("<sprite index=[2]>5");
        var icon = layout.Items[0];
        Assert.Equal(2, icon.SpriteIndex);
        // Twice the height of 10 is 20, plus a margin on either side that also grows with the font
        // size.
        Assert.Equal(10 * (2 + 2 * TextLayout.SpriteMargin), icon.Width, 3);
        Assert.Equal(icon.Width, layout.Items[1].X, 3);
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_trailing_spaces_do_not_count()
    {
        var layout = Lay("ab  \ncdef");
        Assert.Equal(2, layout.LineCount);
        // Only the two letters count. With the two spaces before the break the width would be 20.
        Assert.Equal(10f, layout.LineWidth(0));
        Assert.Equal(20f, layout.LineWidth(1));
        Assert.Equal("cdef", LineText(layout, 1));
        Assert.Equal(0f, layout.Items.ToArray().First(i => i.Codepoint == 'c').X);
    }

    [Fact]
    public void Long_text_wraps_at_spaces_within_the_width()
    {
        // A width of 45 holds nine characters. "one two" takes 35, and "three four" would need 50,
        // so "four" gets a line of its own.
        var layout = Lay("one two three four", maxWidth: 45);
        Assert.Equal(3, layout.LineCount);
        Assert.Equal("one two", LineText(layout, 0));
        Assert.Equal("three", LineText(layout, 1));
        Assert.Equal("four", LineText(layout, 2));
        for (var line = 0; line < layout.LineCount; line++) Assert.True(layout.LineWidth(line) <= 45);
        Assert.Equal(0f, layout.Items.ToArray().First(i => i.Codepoint == 't' && i.Line == 1).X);
    }

    [Fact]
    public void A_single_word_wider_than_the_label_stays_whole()
    {
        // Eleven characters need 55, far more than 20, but there is no space to break at.
        var layout = Lay("unbreakable", maxWidth: 20);
        Assert.Equal(1, layout.LineCount);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_are_one_glyph()
    {
        // The middle character takes two UTF-16 units, so the string's length is 4 while the
        // layout has 3 items.
        var layout = Lay("a\U0001F34Eb");
        Assert.Equal(3, layout.Count);
        Assert.Equal(0x1F34E, layout.Items[1].Codepoint);
    }

    [Fact]
    public void Laying_out_a_changed_number_again_allocates_nothing()
    {
        var metrics = new HalfWidth();
        var runs = new List<TextRun>();
        var layout = new TextLayout();
        RichText.Parse("1.23M <sprite index=[2]>", runs);
        layout.Build("1.23M <sprite index=[2]>", runs, Icons, 48, 500, metrics);
        // Counting starts after a first build, which may allocate its buffers. The new text has
        // the same length and the same tag position, so the runs parsed from the old text still
        // fit it. The counter covers this thread only, so tests running beside it do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) layout.Build("9.87M <sprite index=[2]>", runs, Icons, 48, 500, metrics);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
