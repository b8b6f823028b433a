/*
 * Checks the debug text pass, the headless text measure and the memory recorder. The drawing test
 * puts Drawer components in a World, steps the host so that they start, runs a pass into a
 * DebugGui and reads the labels back through Texts. One DebugGui serves all three passes, so each
 * pass must also drop the items of the one before.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.Diagnostics;

public class DebugGuiTests
{
    [Fact]
    public void A_pass_asks_the_active_started_drawers_in_creation_order_and_a_throwing_one_is_logged()
    {
        var w = new World();
        w.Obj("first").AddComponent(new Drawer("first"));
        var hidden = w.Obj("hidden");
        hidden.AddComponent(new Drawer("hidden"));
        hidden.SetActive(false);
        // Null text makes this drawer throw. It was created before "last", so the pass has to go
        // on past the failure for "last" to be shown.
        w.Obj("broken").AddComponent(new Drawer(null));
        w.Obj("last").AddComponent(new Drawer("last"));
        var gui = new DebugGui();

        w.Scene.RunDebugGui(gui, 540, 960);
        Assert.Empty(gui.Items.ToArray()); // nothing has started yet

        w.Host.Step();
        w.Scene.RunDebugGui(gui, 540, 960);
        Assert.Equal(["first 540x960", "last 540x960"], Texts(gui));
        Assert.Equal("InvalidOperationException: no text", Assert.Single(w.Exceptions));

        w.Obj("late").AddComponent(new Drawer(new string('x', 600))); // more text than the buffer held
        w.Host.Step();
        w.Scene.RunDebugGui(gui, 100, 200);
        Assert.Equal(["first 100x200", "last 100x200", new string('x', 600)], Texts(gui)); // the last pass is forgotten
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("one line", 1)]
    [InlineData("\nfirst\nsecond", 3)]
    [InlineData("twenty characters ..", 2)] // ten characters fit a line of 100 units at font size 20
    [InlineData("twenty characters ..\nand more", 3)]
    public void The_headless_measure_counts_line_breaks_and_wraps_long_lines(string text, int lines)
    {
        // An empty text still counts as one line, and a leading break adds an empty line of its
        // own, so "\nfirst\nsecond" gives 3. Wrapped lines add to the breaks: 20 characters take
        // two lines, and "and more" makes the third.
        var label = new World().Obj("label").AddComponent<Label>();
        label.Size = new System.Numerics.Vector2(100, 20);
        label.FontSize = 20;
        label.Text = text;

        Assert.Equal(lines, new EstimatedTextMeasure().LineCount(label));
    }

    [Fact]
    public void A_memory_recorder_of_an_unknown_counter_or_a_disposed_one_reads_nothing()
    {
        using var unknown = MemoryRecorder.Start("Frames Drawn");
        var known = MemoryRecorder.Start(MemoryRecorder.SystemUsedMemory);
        Assert.False(unknown.Valid);
        Assert.Equal(0, unknown.LastValue);
        Assert.True(known.LastValue > 0);

        known.Dispose();
        Assert.False(known.Valid);
    }

    [Fact]
    public void The_collectors_memory_reads_what_it_has_committed_even_before_its_first_collection()
    {
        // Before any collection the runtime's figure of the last one is 0.
        var asked = 0;
        // The first call answers 0 and the next gives the runtime's real figure, so a count of two
        // shows that a zero is read again and not returned.
        var committed = MemoryRecorder.CommittedByCollector(() => asked++ == 0 ? 0 : GC.GetGCMemoryInfo().TotalCommittedBytes);

        Assert.True(committed > 0, $"{committed} bytes");
        Assert.Equal(2, asked);
        // Once there has been a collection its figure is read as it stands, without another.
        asked = 0;
        // A second read would give 0 here, so the first figure has to be the one returned.
        Assert.Equal(123_456, MemoryRecorder.CommittedByCollector(() => asked++ == 0 ? 123_456 : 0));
        Assert.Equal(1, asked);
    }

    private static string[] Texts(DebugGui gui)
    {
        var texts = new List<string>();
        foreach (var item in gui.Items) texts.Add(new string(gui.Text(item)));
        return texts.ToArray();
    }

    private sealed class Drawer(string? text) : Component, IDebugGui
    {
        public void OnDebugGui(DebugGui gui)
        {
            if (text == null) throw new InvalidOperationException("no text");
            // Text over 100 characters is shown without the screen size, so the 600 x's come back
            // just as given.
            var shown = text.Length > 100 ? text : $"{text} {gui.ScreenWidth}x{gui.ScreenHeight}";
            gui.Label(new ScreenRect(0, 0, 10, 10), shown, 12, Color.White, Color.Clear);
        }
    }
}
