/*
 * Drives a button through the host's pointer input and checks clicks, pressed state, selection,
 * tint and which object hears an event. Press, Release and PointerUpAt are followed by a Step that
 * handles them, while the results of Tap and TapAt are checked straight away. A PointerRecorder on
 * the button's own object logs events by kind and pointer id, so their order can be compared as
 * well as their number.
 */
using System.Numerics;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void Each_pointer_gets_its_own_up_wherever_it_is_released_and_only_a_release_over_the_button_clicks()
    {
        var w = new World();
        var button = w.Button("button");
        var recorder = button.Owner.AddComponent<PointerRecorder>();
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        w.Host.Press(button, pointerId: 0);
        w.Host.Press(button, pointerId: 1);
        w.Host.Step();
        // Pointer 0 goes up away from the button: it still gets its up but no click, and pointer 1
        // keeps the button pressed.
        w.Host.PointerUpAt(new Vector2(400, 400), pointerId: 0);
        w.Host.Step();
        Assert.True(button.IsPressed);
        w.Host.Release(button, pointerId: 1);
        w.Host.Step();

        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "down 0", "down 1", "up 0", "up 1", "click 1" }, recorder.Events);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_selected_button_gets_a_selected_update_every_frame_until_a_press_elsewhere()
    {
        var w = new World();
        var button = w.Button("money button");
        var recorder = button.Owner.AddComponent<PointerRecorder>();

        w.Host.Press(button);
        w.Host.Step(5);
        Assert.Same(button.Owner, w.Scene.Events.Selected);
        // The selected update comes before the frame's input: the press frame itself has none.
        Assert.Equal(4, recorder.SelectedUpdates);

        w.Host.Release(button);
        // Releasing does not end the selection, so both frames add an update: 4 + 2.
        w.Host.Step(2);
        Assert.Equal(6, recorder.SelectedUpdates);

        w.Host.TapAt(new Vector2(500, 900));
        Assert.Null(w.Scene.Events.Selected);
        // The frame of the press elsewhere still sends one update, because updates come before
        // input; then the selection is gone.
        Assert.Equal(7, recorder.SelectedUpdates);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_presses_and_clicks_and_is_not_selected()
    {
        var w = new World();
        var button = w.Button("button");
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        button.Interactable = false;

        w.Host.Press(button);
        w.Host.Step();
        Assert.False(button.IsPressed);
        w.Host.Release(button);
        w.Host.Step();

        Assert.Equal(0, clicks);
        Assert.Null(w.Scene.Events.Selected);
    }

    [Fact]
    public void A_press_made_while_not_interactable_does_not_click_when_released_after_the_button_became_interactable()
    {
        var w = new World();
        var button = w.Button("button");
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        button.Interactable = false;

        w.Host.Press(button);
        w.Host.Step();
        // A click needs a press that the button accepted; becoming interactable before the release
        // does not make up for it.
        button.Interactable = true;
        w.Host.Release(button);
        w.Host.Step();
        Assert.Equal(0, clicks);

        w.Host.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_image_is_darker_while_held_and_a_colour_set_during_the_press_is_kept()
    {
        var w = new World();
        var button = w.Button("button");
        var image = button.TargetImage!;
        image.Color = new Color(1, 1, 1, 0.8f);

        w.Host.Press(button);
        w.Host.Step();
        // The tint lowers red but must leave alpha at 0.8.
        Assert.True(image.Color.R < 1 && image.Color.A == 0.8f);
        w.Host.Release(button);
        w.Host.Step();
        Assert.Equal(new Color(1, 1, 1, 0.8f), image.Color);

        w.Host.Press(button);
        w.Host.Step();
        // Set while the button is held: a release that simply restored the colour from before the
        // press would bring back 0.8 and fail.
        image.Color = new Color(1, 1, 1, 0.5f);
        w.Host.Release(button);
        w.Host.Step();
        Assert.Equal(new Color(1, 1, 1, 0.5f), image.Color);
    }

    [Fact]
    public void A_press_on_an_icon_inside_the_button_reaches_the_button()
    {
        var w = new World();
        var button = w.Button("button");
        var icon = w.Image("icon", button.Owner, w: 40, h: 40);
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        // The tap lands on the child image and has to pass up to the button, whose object is
        // selected instead of the icon's.
        w.Host.Tap(icon);

        Assert.Equal(1, clicks);
        Assert.Same(button.Owner, w.Scene.Events.Selected);
    }

    [Fact]
    public void A_window_drawn_on_top_takes_the_press_and_the_button_beneath_gets_nothing()
    {
        var w = new World();
        var button = w.Button("button");
        var recorder = button.Owner.AddComponent<PointerRecorder>();
        var window = w.Obj("window");
        window.AddComponent<Canvas>().SortingOrder = 1;
        w.Image("panel", window, w: 600, h: 600);

        // The tap aims at the button but the panel lies in front, and the press it takes is not
        // passed on to what is beneath.
        w.Host.Tap(button);
        Assert.Empty(recorder.Events);

        window.SetActive(false);
        w.Host.Tap(button);
        Assert.Equal(new[] { "down 0", "up 0", "click 0" }, recorder.Events);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_button_gone_between_press_and_release_hears_nothing_more(string how)
    {
        var w = new World();
        var button = w.Button("button");
        var recorder = button.Owner.AddComponent<PointerRecorder>();
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        w.Host.Press(button);
        w.Host.Step(2);
        Assert.Equal(1, recorder.SelectedUpdates);
        // Read while the button is still there, so that the release lands where it was.
        var centre = FruitCo.Engine.Hosting.HeadlessHost.CentreOf(button);

        if (how == "destroy") button.Owner.Destroy();
        else button.Owner.SetActive(false);
        w.Host.PointerUpAt(centre);
        w.Host.Step(2);

        Assert.Equal(new[] { "down 0" }, recorder.Events);
        Assert.Equal(0, clicks);
        Assert.Equal(1, recorder.SelectedUpdates);
        // Going away in the middle of a press must not log anything either.
        Assert.Empty(w.Logged);
    }
}
