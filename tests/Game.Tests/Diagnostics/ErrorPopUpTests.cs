/*
 * Writes to the scene's log, or makes the game fail, and reads the pop-up's text and visibility
 * back from a complete game world. The pop-up gathers its messages in error and shows the same
 * text in its label; each message begins with a newline, so the first line is empty. A logged
 * error shows without a frame being stepped, whereas tests that tap or scroll let frames run
 * first. Repeated messages share one line with a count, which is why tests that need many lines
 * number their messages.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Diagnostics;

/// <summary>The error pop-up of the full scene: what it shows, when, and that it leaves the other windows alone.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ErrorPopUpTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so messages logged in one case never show
    /// up in another.
    /// </summary>
    private readonly GameWorld _world = new();

    public ErrorPopUpTests() => _world.Host.Step(); // start-up

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up in the scene on each read; Single also fails the test if the scene has no such
    /// root object or more than one.
    /// </summary>
    private ErrorPopUp PopUp => _world.Scene.Roots.Single(r => r.Name == "ErrorPopUp").GetComponent<ErrorPopUp>()!;
    private Label ErrText => PopUp.errText!;
    private SceneObject OkButton => PopUp.PopUp!.Find("Window/Dismiss")!;

    [Fact]
    public void It_starts_hidden_and_listening_and_warnings_and_messages_leave_it_so()
    {
        Assert.False(PopUp.IsShown);
        Assert.Equal("woooooo", ErrText.Text);

        _world.Scene.Log.Warning("a settings file was set aside");
        _world.Scene.Log.Info("hello");
        _world.Host.Step();

        Assert.False(PopUp.IsShown);
        Assert.Equal(string.Empty, PopUp.error);
        // The label keeps its initial text until the first error replaces it.
        Assert.Equal("woooooo", ErrText.Text);
    }

    [Fact]
    public void Errors_and_exceptions_pile_up_one_line_each_and_a_dismiss_keeps_them_for_the_next()
    {
        _world.Scene.Log.Error("first");
        _world.Scene.Log.Exception(new InvalidOperationException("second"));

        // No Step comes between logging and these checks: the text and the window have to be up to
        // date as soon as the log call returns.
        Assert.Equal("\nfirst\nInvalidOperationException: second", PopUp.error);
        Assert.Equal(PopUp.error, ErrText.Text);
        Assert.True(PopUp.IsShown);

        _world.Host.Advance(0.5); // the pop-in
        _world.Host.Tap(OkButton);
        Assert.False(PopUp.IsShown);
        Assert.Equal("\nfirst\nInvalidOperationException: second", ErrText.Text);

        // A dismissal only hides the window, so the next error is appended to the text already
        // gathered.
        _world.Scene.Log.Error("third");
        Assert.True(PopUp.IsShown);
        Assert.Equal("\nfirst\nInvalidOperationException: second\nthird", ErrText.Text);
    }

    [Fact]
    public void An_exception_thrown_by_a_component_reaches_the_pop_up_and_the_game_runs_on()
    {
        _world.Scene.CreateObject("Broken").AddComponent<ThrowsOnUpdate>();
        var money = _world.Manager.money.money;

        _world.Host.Advance(0.5);

        Assert.True(PopUp.IsShown);
        // The component throws the same message in each frame, so the line may carry a repeat
        // count; Contains leaves room for it.
        Assert.Contains("NullReferenceException: the belt has no box", ErrText.Text);
        Assert.True(_world.Manager.money.money > money, "income went on");
    }

    [Fact]
    public void A_component_failing_in_every_frame_keeps_the_newest_messages_and_a_bounded_text()
    {
        var broken = _world.Scene.CreateObject("Broken").AddComponent<ThrowsOnUpdate>();
        // Numbering makes each message different. Equal ones would merge into a single counted
        // line and the text would never reach its limit.
        broken.Numbered = true;

        _world.Host.Step(2000);

        var text = PopUp.error;
        // The lower bound shows that trimming leaves at least half of the permitted length instead
        // of nearly emptying the text.
        Assert.InRange(text.Length, ErrorPopUp.MaxLength / 2, ErrorPopUp.MaxLength);
        Assert.StartsWith("\n(older messages left out)\n", text);
        // The text starts with a newline and the notice, so the split yields an empty string and
        // the notice before the first real message.
        var lines = text.Split('\n')[2..];
        Assert.Equal("NullReferenceException: the belt has no box 2000", lines[^1]);
        Assert.All(lines, l => Assert.StartsWith("NullReferenceException: the belt has no box ", l)); // whole messages only
        Assert.Equal(text, ErrText.Text);
    }

    /// <summary>
    /// The paths differ for each world and are unknown when xUnit reads this static data, so {save}
    /// and {data} stand in for them until the test fills them in.
    /// </summary>
    public static TheoryData<string, string> Unwritable => new()
    {
        { "the save file is a folder", "(a folder is where the file should be); there is no save file: '{save}' is a folder" },
        { "the data folder is a file", "(a file is where a folder should be); there is no save file: the data folder '{data}' is a file" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_save_that_cannot_be_written_shows_in_the_pop_up_saying_why_and_what_is_on_disk(string how, string says)
    {
        var savePath = SaveFile.PathIn(_world.DataDirectory);
        if (how == "the save file is a folder") Directory.CreateDirectory(savePath);
        else
        {
            // A file can take the folder's path only once the folder is gone.
            Directory.Delete(_world.DataDirectory, recursive: true);
            File.WriteAllText(_world.DataDirectory, "not a folder");
        }
        try
        {
            _world.Scene.NotifyPause(true); // minimising saves at once

            Assert.True(PopUp.IsShown);
            var expected = "The game could not be saved " + says.Replace("{save}", savePath).Replace("{data}", _world.DataDirectory) + "; the next save tries again.";
            Assert.Equal("\n" + expected, ErrText.Text);
            Assert.Null(_world.Scene.App.QuitError); // during play the game goes on
        }
        finally
        {
            // Puts the folder back even when an assert has failed. When the save file was the
            // folder, the data directory was never replaced, File.Exists is false for it and
            // nothing is done.
            if (File.Exists(_world.DataDirectory)) { File.Delete(_world.DataDirectory); Directory.CreateDirectory(_world.DataDirectory); }
        }
    }

    [Fact]
    public void A_message_that_comes_again_is_one_line_with_its_count_moved_to_the_end()
    {
        for (var i = 0; i < 8; i++) _world.Scene.Log.Error("the save failed");
        Assert.Equal("\nthe save failed \u00D78", ErrText.Text);

        // A different message in between shows that the repeat is recognised although it is not
        // the last line: its count goes from 8 to 9 and the line moves below the sound's.
        _world.Scene.Log.Error("a sound failed");
        _world.Scene.Log.Error("the save failed");
        // The exception's line includes its type name, so it differs from the plain error with the
        // same words and gets a line of its own.
        _world.Scene.Log.Exception(new InvalidOperationException("a sound failed"));

        Assert.Equal("\na sound failed\nthe save failed \u00D79\nInvalidOperationException: a sound failed", ErrText.Text);
        Assert.Equal(PopUp.error, ErrText.Text);
    }

    [Fact]
    public void The_messages_show_whole_lines_at_the_end_after_the_wheel_and_after_a_drag()
    {
        for (var i = 0; i < 40; i++) _world.Scene.Log.Error($"error number {i}");
        _world.Host.Step();
        var view = ErrText.Owner.Parent!.GetComponent<ScrollView>()!;
        var viewport = view.Viewport!;
        var line = ErrText.FontSize;
        // The viewport has to hold a whole number of lines, or a line would be cut at one edge
        // even with the text's top aligned. The font size serves as the line height.
        Assert.Equal(0, viewport.Size.Y % line);

        // How far the text's top stands above the viewport's: a whole number of lines when no line is cut.
        float Hidden() => ErrText.Owner.LocalPosition.Y + ErrText.LocalMin.Y + ErrText.Size.Y - viewport.Size.Y * (1 - viewport.Pivot.Y);
        Assert.Equal(0, Hidden() % line);
        // Rules out a trivial pass: a text that had not scrolled at all would give 0 and also
        // count as aligned.
        Assert.True(Hidden() > 0);

        _world.Host.ScrollAt(HeadlessHost.CentreOf(viewport.Owner), 1);
        _world.Host.Step();
        Assert.Equal(0, Hidden() % line);

        var centre = HeadlessHost.CentreOf(viewport.Owner);
        _world.Host.DragAt(centre, centre - new System.Numerics.Vector2(0, 45));
        _world.Host.Advance(3); // the glide after the drag comes to rest
        Assert.Equal(0, Hidden() % line);
    }

    [Fact]
    public void Over_an_open_window_it_takes_the_taps_and_leaves_that_window_its_lock()
    {
        _world.Host.Tap(_world.Manager.currentFruitImage!.Parent!); // the sign opens the rank window
        _world.Host.Advance(1);
        var rank = _world.Scene.Roots.Single(r => r.Name == "RankCanvas");
        Assert.True(rank.ActiveSelf);
        Assert.True(_world.Manager.timePaused);

        _world.Scene.Log.Error("something broke");
        _world.Host.Tap(rank.Find("RankFrame/Window/Close")!);
        _world.Host.Advance(1);
        Assert.True(rank.ActiveSelf); // the close under the pop-up was not reached
        Assert.True(PopUp.IsShown);

        _world.Host.Tap(OkButton);
        Assert.False(PopUp.IsShown);
        // Had the pop-up released the pause on closing, the game would run on behind the open rank
        // window.
        Assert.True(_world.Manager.timePaused); // still the rank window's
        _world.Host.Tap(rank.Find("RankFrame/Window/Close")!);
        _world.Host.Advance(1);
        Assert.False(rank.ActiveSelf);
        Assert.False(_world.Manager.timePaused);
    }

    [Fact]
    public void Many_messages_scroll_and_the_newest_is_in_view()
    {
        for (var i = 0; i < 40; i++) _world.Scene.Log.Error($"error number {i}");
        _world.Host.Step();

        var view = ErrText.Owner.Parent!.GetComponent<ScrollView>()!;
        var viewport = view.Viewport!;
        Assert.Equal(41 * ErrText.FontSize, ErrText.Size.Y); // the empty first line and forty messages
        Assert.True(ErrText.Size.Y > viewport.Size.Y);
        // Nothing has scrolled the view yet, so it must have moved to the end by itself as the
        // messages came in.
        Assert.Equal(0f, view.VerticalNormalizedPosition); // at the end: the newest message shows

        // A hundred wheel steps are meant to overshoot; the view stops at the top, position 1.
        _world.Host.ScrollAt(HeadlessHost.CentreOf(viewport.Owner), 100);
        _world.Host.Step();
        Assert.Equal(1f, view.VerticalNormalizedPosition); // and the oldest can be scrolled back to
    }

    private sealed class ThrowsOnUpdate : Component
    {
        private int _frames;

        public bool Numbered { get; set; }

        /// <summary>
        /// The counter goes up only when Numbered is set, before the throw, so the first message
        /// ends in 1 and the number equals the updates run so far.
        /// </summary>
        protected override void Update() =>
            throw new NullReferenceException(Numbered ? $"the belt has no box {++_frames}" : "the belt has no box");
    }
}
