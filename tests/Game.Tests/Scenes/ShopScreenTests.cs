/*
 * Plays the shop through the headless host: taps and scroll steps go in at scene objects, time
 * advances by hand, and the results are read from the manager's state, the labels, the scene tree
 * and the recorded sounds. Each test starts on a new world that has already run its start-up
 * frame, with the shop closed, so a test first taps the floor button. Animations are sampled at
 * chosen moments, which makes the lengths of the time steps part of what is tested.
 */
using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Scenes;

/// <summary>The shop as the player meets it in the full scene: opened from the floor, tapped, scrolled and closed.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ShopScreenTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly GameWorld _world = new();

    public ShopScreenTests()
    {
        // Comes before the start-up step because that step may write numbers into labels; Dispose
        // puts the old culture back for the tests that follow.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world.Host.Step(); // start-up
    }

    public void Dispose()
    {
        _world.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    private SceneObject Find(string path) => _world.Scene.Find(path) ?? throw new InvalidOperationException($"No object at {path}.");

    /// <summary>
    /// Adds one more frame after the tap, so that what the press set off has been through an update
    /// before the caller looks. Tests that sample an animation call Host.Tap directly and choose
    /// the time themselves.
    /// </summary>
    private void Tap(SceneObject obj)
    {
        _world.Host.Tap(obj);
        _world.Host.Step();
    }

    /// <summary>
    /// Looked up anew at each use; the lookup also finds the canvas while it is inactive, which the
    /// closed-shop assertions rely on.
    /// </summary>
    private SceneObject ShopCanvas => Find("ShopCanvas");

    [Fact]
    public void The_floor_button_opens_the_shop_on_the_fruits_and_the_close_button_hides_it()
    {
        Assert.False(ShopCanvas.ActiveSelf);

        Tap(Find("Floor/ShopButton"));
        Assert.True(ShopCanvas.ActiveSelf);
        Assert.True(Find("ShopCanvas/Window/FruitPanel").ActiveInHierarchy);
        Assert.False(Find("ShopCanvas/Window/UpgradePanel").ActiveInHierarchy);

        Tap(Find("ShopCanvas/Window/Close"));
        Assert.False(ShopCanvas.ActiveSelf);
        // Only the window sounds are compared, and in order: one for opening, then one for
        // closing. Other sounds of the taps are filtered out.
        Assert.Equal(["UIdown", "UIUp"], _world.Audio.Played.Where(s => s.StartsWith("UI", StringComparison.Ordinal)));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Tapping_a_buy_button_buys_the_fruit_answers_with_a_punch_and_a_covered_row_takes_no_tap()
    {
        var m = _world.Manager;
        m.money.money = 1000;
        Tap(Find("Floor/ShopButton"));
        var buy = Find("ShopCanvas/Window/FruitPanel/Content/Fruit0/Buy");

        _world.Host.Tap(buy);
        Assert.Equal(1, m.fruits[0].amount);
        Assert.Contains("click", _world.Audio.Played);
        // Samples the punch while it runs: 0.05 s after the tap the button must be off its normal
        // scale, and 0.5 s later exactly back at 1, so repeated presses cannot leave it resized.
        _world.Host.Advance(0.05);
        Assert.NotEqual(1f, buy.LocalScale.X);
        _world.Host.Advance(0.5);
        Assert.Equal(1f, buy.LocalScale.X);
        Assert.Equal("1", m.fruitAmountText[0]!.Text);
        Assert.StartsWith("<sprite index=[2]>", m.fruitCostText[0]!.Text);

        // Fruit 1 is still locked, so its cover lies over the button and must take the tap. The
        // amount stays 0 and the cover stays alive.
        Tap(Find("ShopCanvas/Window/FruitPanel/Content/Fruit1/Buy"));
        Assert.Equal(0, m.fruits[1].amount);
        Assert.True(SceneObject.Alive(Find("ShopCanvas/Window/FruitPanel/Content/Fruit1/Cover")));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_max_sign_stays_hidden_behind_a_buy_button_and_takes_its_place_once_the_fruit_is_bought_out()
    {
        var m = _world.Manager;
        Tap(Find("Floor/ShopButton"));
        var max = Find("ShopCanvas/Window/FruitPanel/Content/Fruit0/Max");
        m.money.money = 0; // the unaffordable tint makes the button see-through
        _world.Host.Advance(0.5);
        Assert.False(max.ActiveInHierarchy);

        // One unit short of the maximum, so a single purchase reaches it and triggers the swap
        // from button to sign.
        m.fruits[0].amount = m.fruits[0].maxAmount - 1;
        m.money.money = 1e12;
        Tap(Find("ShopCanvas/Window/FruitPanel/Content/Fruit0/Buy"));
        Assert.Equal(m.fruits[0].maxAmount, m.fruits[0].amount);
        // Passes when the entry has been cleared to null as well as when the button's object has
        // been destroyed.
        Assert.False(SceneObject.Alive(m.fruitButtons[0]?.Owner));
        Assert.True(max.ActiveInHierarchy);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void The_tabs_show_one_panel_at_a_time_and_the_upgrade_rows_buy_upgrades()
    {
        var m = _world.Manager;
        m.money.money = 1e6;
        Tap(Find("Floor/ShopButton"));

        Tap(Find("ShopCanvas/Window/TabUPGRADES"));
        // The colours are read a frame after the tap, in the order FRUITS, UPGRADES, so index 1 is
        // the tab just chosen.
        var tabs = new[] { "FRUITS", "UPGRADES" }.Select(t => Find("ShopCanvas/Window/Tab" + t).GetComponent<Image>()!.Color).ToArray();
        Assert.NotEqual(tabs[0], tabs[1]);
        Assert.Equal(Color.FromHex("#FFB347"), tabs[1]); // the chosen tab stands out, also after the press darkening ends
        Assert.False(Find("ShopCanvas/Window/FruitPanel").ActiveSelf);
        Assert.True(Find("ShopCanvas/Window/UpgradePanel").ActiveSelf);
        Tap(Find("ShopCanvas/Window/UpgradePanel/Content/Upgrade0/Buy"));
        Assert.Equal(1, m.upgrades[0].amount);

        Tap(Find("ShopCanvas/Window/TabTRUCKS"));
        Tap(Find("ShopCanvas/Window/TruckPanel/Content/Truck0/Buy"));
        Assert.Equal(1, m.trucks[0].amount);
        Assert.Contains("truckHorn", _world.Audio.Played);
        Assert.Equal("LVL 1", m.truckAmountText[0]!.Text);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Away_time_is_bought_on_its_tab_and_the_heart_beats()
    {
        var m = _world.Manager;
        m.money.tomatoes = 200;
        var hours = m.spaceManager.hoursWhileAway;
        Tap(Find("Floor/ShopButton"));
        Tap(Find("ShopCanvas/Window/TabAWAY"));
        var heart = Find("ShopCanvas/Window/AwayPanel/Heart");

        _world.Host.Tap(Find("ShopCanvas/Window/AwayPanel/PayTomatoes"));
        // Catches the heart in mid-beat, more than a tenth larger than normal; 0.2 s later it must
        // have settled at 1, to three decimals.
        _world.Host.Advance(0.15);

        Assert.Equal(hours + 0.1, m.spaceManager.hoursWhileAway);
        Assert.True(heart.LocalScale.X > 1.1f);
        // G15 rounds away the noise of binary fractions: 0.1 + 0.2 gives 0.3 rather than
        // 0.30000000000000004.
        Assert.Equal((hours + 0.1).ToString("G15", CultureInfo.InvariantCulture) + "H", m.trust!.Text);
        _world.Host.Advance(0.2);
        Assert.Equal(1f, heart.LocalScale.X, 3);
    }

    [Fact]
    public void The_fruit_list_scrolls_to_its_last_row()
    {
        Tap(Find("Floor/ShopButton"));
        var content = Find("ShopCanvas/Window/FruitPanel/Content");
        var top = content.LocalPosition.Y;

        // Forty steps down are meant to be more than the list needs, so the view ends against its
        // lower limit, where the normalized position is 0.
        for (var i = 0; i < 40; i++)
        {
            _world.Host.ScrollAt(HeadlessHost.CentreOf(Find("ShopCanvas/Window/FruitPanel")), -1);
            _world.Host.Step();
        }

        Assert.True(content.LocalPosition.Y > top + 1000, "the content moved up to show the lower rows");
        var view = Find("ShopCanvas/Window/FruitPanel").GetComponent<ScrollView>()!;
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_shown_rows_say_when_their_price_is_reached_and_one_row_wears_the_badge()
    {
        var m = _world.Manager;
        Tap(Find("Floor/ShopButton"));
        Tap(Find("ShopCanvas/Window/TabUPGRADES"));
        // No money but some income: the price is out of reach yet has a waiting time, which gives
        // a text starting with "in " instead of "now".
        m.money.money = 0;
        m.money.moneyPerUpdate = 1;
        for (var i = 0; i < 10; i++) _world.Host.Step(); // past the next beat of the refresh
        var crates = Find("ShopCanvas/Window/UpgradePanel/Content/Upgrade0/Payback").GetComponent<Label>()!;
        Assert.Equal(FruitCo.Game.State.PaybackText.For(m.GetPriceOf(1, 0), m.money.money, m.IncomePerSecond), crates.Text);
        Assert.StartsWith("in ", crates.Text, StringComparison.Ordinal);

        m.money.money = 1e9;
        for (var i = 0; i < 10; i++) _world.Host.Step(); // past the next beat of the refresh
        Assert.Equal("now", crates.Text);
        // Kind 1 means the upgrades (0 is fruits, 2 is trucks), so the winning row is on the open
        // tab and its badge can be looked up by index.
        Assert.True(m.BestValue(out var kind, out var index));
        Assert.Equal(1, kind);
        Assert.True(Find($"ShopCanvas/Window/UpgradePanel/Content/Upgrade{index}/BestValue").ActiveSelf);
        // Counts over the rows of all three kinds. ActiveSelf ignores hidden parents, so a second
        // badge on a closed tab would be counted too.
        var shown = m.fruitBestValue.Concat(m.upgradeBestValue).Concat(m.truckBestValue).Count(b => b!.ActiveSelf);
        Assert.Equal(1, shown);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Frames_with_the_shop_open_and_its_tints_polling_allocate_nothing()
    {
        var m = _world.Manager;
        Tap(Find("Floor/ShopButton"));
        Tap(Find("ShopCanvas/Window/TabUPGRADES"));
        m.money.moneyPerUpdate = 3; // affordability changes while the frames run
        var drawList = new Engine.Rendering.DrawList();
        // Warm-up: two seconds of frames at 60 a second let buffers grow and first-time work
        // finish, so the 300 measured frames show only the steady cost.
        for (var i = 0; i < 120; i++) { _world.Host.Step(); drawList.Build(_world.Scene); }

        // The counter covers this thread alone, and the frames run on it, so other threads do not
        // disturb the exact zero expected below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) { _world.Host.Step(); drawList.Build(_world.Scene); }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(_world.Errors);
    }
}
