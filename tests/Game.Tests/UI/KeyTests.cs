/*
 * Drives the keyboard through the headless host and checks that each key does what its on-screen
 * control would. Open brings up a window by name and returns the root to watch, Esc presses the
 * key and lets the closing flight end, and Shows tells whether that root is visible. Around them
 * the tests look at the manager's timePaused lock, the played sounds and the money made, to prove
 * that the control's own path ran. The last test compares the help card with the suffixes that the
 * number texts really produce.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Input;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>The keys, each through the path of the control it stands for: Esc, the space bar and F1's card.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class KeyTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Hold replaces the world to begin again from a fresh start.
    /// </summary>
    private GameWorld _world = Started();

    public void Dispose() => _world.Dispose();

    private static GameWorld Started()
    {
        var world = new GameWorld();
        world.Host.Step(); // start-up
        // Income stays off unless a test turns it on, as Hold does.
        world.Manager.makingMoney = false;
        return world;
    }

    private Scene Scene => _world.Scene;
    /// <summary>
    /// Single throws when no live root has the name and also when two have, so a window opened
    /// twice fails here.
    /// </summary>
    private SceneObject Root(string name) => Scene.Roots.Single(r => r.Name == name && !r.IsDestroyed);
    /// <summary>
    /// A window counts as closed whether it was destroyed or just switched off.
    /// </summary>
    private bool Shows(string root) => Scene.Roots.Any(r => r.Name == root && !r.IsDestroyed && r.ActiveSelf);

    /// <summary>
    /// Walks depth first and does not ask whether objects are active, so the texts of a closed
    /// window can be read too.
    /// </summary>
    private static IEnumerable<string> Texts(SceneObject root)
    {
        if (root.GetComponent<Label>() is { } label) yield return label.Text;
        foreach (var child in root.Children)
            foreach (var text in Texts(child)) yield return text;
    }

    private void Esc()
    {
        _world.Host.TapKey(Key.Escape);
        _world.Host.Advance(1); // a close has flown out
    }

    // Each window as the player opens it, with the root that shows while it is open.
    private string Open(string kind)
    {
        var host = _world.Host;
        // The player's controls are used where a window has one. The video reward, delivery and
        // offer are made straight from their templates, with no wait for them to turn up in play.
        switch (kind)
        {
            case "shop": host.Tap(Scene.Find("Floor/ShopButton")!); break;
            case "settings": host.Tap(Scene.Find("SettingsButtonCanvas/SettingsButton")!); break;
            case "wheel": host.Tap(Scene.Find("Floor/WheelButton")!); break;
            case "rank": host.Tap(_world.Manager.currentFruitImage!.Parent!); break;
            // The wardrobe is reached through the shop's STYLE tab, so the shop stays open beneath
            // it.
            case "wardrobe":
                host.Tap(Scene.Find("Floor/ShopButton")!);
                host.Tap(Scene.Find("ShopCanvas/Window/TabSTYLE")!);
                host.Tap(_world.Manager.Tuvika!);
                break;
            case "video reward": Scene.Templates.Instantiate(AdsManager.RewardTemplate, null, Vector3.Zero); break;
            case "delivery": Scene.Templates.Instantiate(TruckDelivery.WindowTemplate, null, Vector3.Zero); break;
            case "offer": Scene.Templates.Instantiate(AdsManager.OfferTemplate, null, Vector3.Zero); break;
            case "error": Scene.Log.Error("a test error"); break;
            case "keys card": host.TapKey(Key.F1); break;
        }
        host.Advance(1); // arrived
        // The last arm serves the keys card. A misspelt kind would land there too, but as nothing
        // was opened, the caller's Shows check would fail.
        return kind switch
        {
            "shop" => "ShopCanvas", "settings" => "SettingsCanvas", "wheel" => "WheelCanvas", "rank" => "RankCanvas",
            "wardrobe" => "TuvikaCanvas", "video reward" => "VideoReward", "delivery" => "Delivery", "offer" => "WatchAdds",
            "error" => "ErrorPopUpCanvas", _ => "KeysCanvas",
        };
    }

    /// <summary>
    /// The flag says whether Esc is expected to close the window.
    /// </summary>
    public static TheoryData<string, bool> Windows => new()
    {
        { "shop", true }, { "settings", true }, { "wheel", true }, { "rank", true }, { "wardrobe", true },
        { "offer", true }, { "error", true }, { "keys card", true },
        // Windows without a close control of their own: only their claim or collect ends them.
        { "video reward", false }, { "delivery", false },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Esc_closes_the_window_on_top_through_its_own_close_control_and_only_where_it_has_one(string kind, bool closes)
    {
        var root = Open(kind);
        Assert.True(Shows(root), $"{kind} did not open");
        // Pressing a control makes a sound, so an unchanged count later shows that Esc pressed
        // none.
        var played = _world.Audio.Played.Count;

        Esc();

        Assert.Equal(!closes, Shows(root));
        // Left out for the error, offer and keys card, where no release of the lock is claimed.
        if (closes && kind is not ("error" or "offer" or "keys card")) Assert.False(_world.Manager.timePaused, "the window's close released the lock");
        if (!closes) Assert.Equal(played, _world.Audio.Played.Count); // nothing was pressed
        // The "error" case logs this message itself to open its window, so that one text is
        // allowed.
        Assert.DoesNotContain(_world.Errors, e => e != "a test error");
    }

    [Fact]
    public void Esc_closes_only_the_window_on_top_and_then_the_one_beneath()
    {
        Open("wardrobe");
        Esc();
        Assert.False(Shows("TuvikaCanvas"));
        Assert.True(Shows("ShopCanvas"), "the shop under the wardrobe stays");
        Esc();
        Assert.False(Shows("ShopCanvas"));

        Open("settings");
        // The order matters: the settings window must hold the lock before the card comes up over
        // it.
        Open("keys card"); // the card over the settings window, which holds the lock
        Esc();
        Assert.False(Shows("KeysCanvas"));
        Assert.True(Shows("SettingsCanvas"));
        Assert.True(_world.Manager.timePaused, "the card leaves the window's lock alone");

        Esc();
        Assert.False(Shows("SettingsCanvas"));
        Assert.False(_world.Manager.timePaused);
    }

    [Fact]
    public void Esc_while_the_wheel_turns_closes_nothing_and_with_nothing_open_does_nothing()
    {
        // This half runs with no window open, before the wheel is brought up.
        var played = _world.Audio.Played.Count;
        Esc();
        Assert.Equal(played, _world.Audio.Played.Count);
        Assert.False(_world.Manager.timePaused);
        Assert.DoesNotContain(Scene.Roots, r => r.ActiveSelf && r.Name.EndsWith("Canvas", StringComparison.Ordinal) && r.Name is not ("TopBar" or "SettingsButtonCanvas"));

        Open("wheel");
        // Enough tomatoes for the spin to be accepted; a refused one would leave the wheel still.
        _world.Manager.money.tomatoes = 100;
        _world.Manager.spin!.Spin(0);
        _world.Host.TapKey(Key.Escape);
        _world.Host.Advance(0.5);
        Assert.True(_world.Manager.spin.spinning);
        Assert.True(Shows("WheelCanvas"));
        // A frame still at zero has not begun to fly out, which the canvas being visible would not
        // show alone.
        Assert.Equal(Vector3.Zero, Root("WheelCanvas").FindChild("WheelFrame")!.LocalPosition);
    }

    // The money the button makes in a hold of 90 frames and the release, by the pointer or by the space bar.
    private (double Money, float Energy, float Heat) Hold(bool bySpace)
    {
        // The old world is disposed before the new one starts, as the listener's instance and
        // energy are static. Both kinds of hold thus begin from the same state.
        _world.Dispose();
        _world = Started();
        var m = _world.Manager;
        m.makingMoney = true;
        var button = Scene.Find("Floor/MoneyButton")!;
        if (bySpace) _world.Host.PressKey(Key.Space);
        else _world.Host.Press(button);
        _world.Host.Step(90);
        // Checked in the middle of the hold, so a press that never arrived fails here and not
        // later as a puzzling amount.
        Assert.True(MoneyButtonListener.instance!.isPressed, "the button is held");
        if (bySpace) _world.Host.ReleaseKey(Key.Space);
        else _world.Host.Release(button);
        _world.Host.Step(30);
        Assert.False(MoneyButtonListener.instance!.isPressed);
        return (m.money.money, MoneyButtonListener.energy, MoneyButtonListener.instance.heat);
    }

    [Fact]
    public void The_space_bar_holds_the_money_button_as_the_pointer_does()
    {
        var byPointer = Hold(bySpace: false);
        var bySpace = Hold(bySpace: true);
        // The money, energy and heat must match exactly, with no tolerance: the same frames have
        // to give the same numbers.
        Assert.Equal(byPointer, bySpace);
        // Two holds that both did nothing would also be equal, so real gains are required.
        Assert.True(bySpace.Money > 0 && bySpace.Energy > 0);
    }

    [Fact]
    public void The_space_bar_presses_nothing_where_a_window_covers_the_money_button()
    {
        Open("settings");
        // Taken before the key goes down: a press that fell through to a switch in the window
        // would change one of these texts.
        var labels = Texts(Scene.Find("SettingsCanvas")!).ToArray();
        _world.Host.PressKey(Key.Space);
        _world.Host.Step(10);
        // The space bar acts as a pointer with an id of its own, so its press can be asked for
        // separately.
        Assert.False(Scene.Events.IsPointerDown(KeyControls.SpacePointer), "the space bar pressed what covers the button");
        _world.Host.ReleaseKey(Key.Space);
        _world.Host.Step(10);
        Assert.False(MoneyButtonListener.instance!.codeRunning);
        Assert.Equal(0, MoneyButtonListener.energy);
        Assert.Equal(labels, Texts(Scene.Find("SettingsCanvas")!).ToArray());
    }

    [Fact]
    public void F1_shows_the_card_and_a_tap_on_it_closes_it()
    {
        Open("keys card");
        Assert.True(Shows("KeysCanvas"));
        Assert.False(_world.Manager.timePaused, "the card takes no lock");
        // The tap lands on the title, not on a close control, because a tap on the card itself is
        // enough.
        _world.Host.Tap(Scene.Find("KeysCanvas/KeysFrame/Window/Title")!);
        _world.Host.Advance(1);
        Assert.False(Shows("KeysCanvas"));
    }

    [Fact]
    public void The_card_lists_every_key_and_spells_out_every_suffix_the_number_texts_use()
    {
        // The card is never opened here; Texts reads its labels while it is hidden.
        var texts = Texts(Scene.Find("KeysCanvas")!).ToList();
        foreach (var (key, meaning) in KeyHelp.Keys)
        {
            Assert.Contains(key, texts);
            Assert.Contains(meaning, texts);
        }
        // The suffixes as the number texts write them: every power of a thousand in the short and per-second forms.
        var label = Scene.CreateObject("probe").AddComponent<Label>();
        var used = new HashSet<string>(StringComparer.Ordinal);
        // Runs through 10^3, 10^6 and on to 10^45, fifteen values in both forms. The first prints
        // like "1.00K", and stripping the leading digits and separators leaves "K".
        for (var power = 3; power <= 45; power += 3)
        {
            _world.Manager.PrettyPrint(Math.Pow(10, power), label);
            used.Add(label.Text.TrimStart("0123456789.,".ToCharArray()));
            _world.Manager.PrettyPrintPerSecond(Math.Pow(10, power), label);
            // The unit is cut off so that both forms give the same suffix, and the set keeps it
            // once.
            used.Add(label.Text.TrimStart("0123456789.,".ToCharArray()).Replace(" /s", "", StringComparison.Ordinal));
        }
        // A per-second text without a suffix, and without a space before its unit, leaves just
        // this, which is no suffix.
        used.Remove("/s");
        // Shows that suffixes were really gathered; with an empty set the loop below would check
        // nothing.
        Assert.Contains("K", used);
        Assert.Contains("T", used);
        foreach (var suffix in used)
        {
            // Gives null when the card has no such line, for the message below, and throws when it
            // has two.
            var line = texts.SingleOrDefault(t => t.StartsWith(suffix + " = ", StringComparison.Ordinal));
            Assert.True(line != null, $"the card does not spell out '{suffix}': {string.Join(" | ", texts)}");
            var spelled = GameManager.ShortFormSuffixes.Single(s => s.Suffix == suffix);
            // The way back: the magnitude listed for the suffix must print as one of it, so 1000
            // gives "1.00K". A decimal comma is turned into a point, so the culture does not
            // matter.
            _world.Manager.PrettyPrint(spelled.Magnitude, label);
            Assert.Equal("1.00" + suffix, label.Text.Replace(',', '.'));
        }
        Assert.Contains("K = thousand", texts);
        Assert.Contains("M = million", texts);
        Assert.Contains("B = billion", texts);
        Assert.Contains("T = trillion", texts);
    }
}
