/*
 * Checks how keys travel from the host to key handlers, and from there on as pointer events.
 * Presses and releases given to the host wait until the next step, which hands them to the active
 * KeyRecorder components. A recorder with a button in Holds turns the space bar into a pointer
 * over that button, and a PointerRecorder on the button notes what arrives.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.Input;
using FruitCo.Engine.Tests.Support;
using FruitCo.Engine.Tests.UI;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Tests.Input;

public class KeyInputTests
{
    // Writes what it hears; on the space bar it presses and releases the button, as a key that holds one would.
    private sealed class KeyRecorder : Component, IKeyHandler
    {
        public List<string> Heard { get; } = new();
        public Button? Holds;

        public void OnKeyDown(Key key)
        {
            Heard.Add($"down {key}");
            // OnKeyUp uses the same pointer id, 7, and the same point, so press and release pair
            // up as one click. The held button's object must have an Image, or this throws.
            if (key == Key.Space && Holds != null) Scene.Events.PointerDown(7, Holds.Owner.GetComponent<Image>()!.WorldCentre);
        }

        public void OnKeyUp(Key key)
        {
            Heard.Add($"up {key}");
            if (key == Key.Space && Holds != null) Scene.Events.PointerUp(7, Holds.Owner.GetComponent<Image>()!.WorldCentre);
        }
    }

    [Fact]
    public void Keys_are_heard_in_order_next_frame_without_repeats_and_only_by_active_handlers()
    {
        var w = new World();
        var recorder = w.Scene.CreateObject("keys").AddComponent<KeyRecorder>();
        var off = w.Scene.CreateObject("off").AddComponent<KeyRecorder>();
        w.Host.Step(); // both started
        off.Owner.SetActive(false);

        w.Host.PressKey(Key.F1);
        w.Host.PressKey(Key.F1); // the host's key repeat
        w.Host.ReleaseKey(Key.Escape); // never went down
        Assert.Empty(recorder.Heard);
        w.Host.Step();
        Assert.True(w.Scene.Keys.IsDown(Key.F1));
        w.Host.ReleaseKey(Key.F1);
        w.Host.Step();

        Assert.Equal(["down F1", "up F1"], recorder.Heard);
        Assert.Empty(off.Heard);
        Assert.False(w.Scene.Keys.IsDown(Key.F1));
    }

    [Fact]
    public void A_press_a_key_handler_queues_reaches_the_button_in_the_same_frame_as_a_pointer_would()
    {
        var w = new World();
        var button = w.Button("button");
        var pointer = button.Owner.AddComponent<PointerRecorder>();
        var recorder = w.Scene.CreateObject("keys").AddComponent<KeyRecorder>();
        recorder.Holds = button;
        w.Host.Step();

        w.Host.PressKey(Key.Space);
        w.Host.Step();
        // One step is enough because the key handler runs before that frame's queued pointer
        // events are dealt with.
        Assert.True(button.IsPressed);
        w.Host.ReleaseKey(Key.Space);
        w.Host.Step();

        Assert.False(button.IsPressed);
        Assert.Equal(["down 7", "up 7", "click 7"], pointer.Events);
    }
}
