/*
 * Drives the full scene through taps on objects found by path, then checks the choice of how many
 * units a press buys, the frames run while it stands at ×MAX, and the captions over locked rows.
 * xUnit builds a new instance for each test, so each gets its own world and temporary folder, both
 * released in Dispose. Being in one collection keeps these tests from running in parallel with the
 * others in it, which matters because GameManager.instance is static.
 */
using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Scenes;

/// <summary>The shop's ×1 / ×10 / ×MAX choice and the locked rows' covers, in the full scene.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ShopHeaderTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly string _dir = Directory.CreateTempSubdirectory("fruitco-header-").FullName;
    /// <summary>
    /// Not readonly: the first test disposes this world and starts a second one on the same folder,
    /// and Dispose then releases whichever is current.
    /// </summary>
    private GameWorld _world;

    public ShopHeaderTests()
    {
        // Set before the world is built, so that number texts written during start-up already
        // follow the invariant culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _world = new GameWorld(_dir);
        _world.Host.Step();
    }

    public void Dispose()
    {
        _world.Dispose();
        CultureInfo.CurrentCulture = _culture;
        // A folder still in use throws IOException; leaving it behind must not fail a test that
        // passed.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private SceneObject Find(string path) => _world.Scene.Find(path) ?? throw new InvalidOperationException($"No object at {path}.");

    private void Tap(string path)
    {
        _world.Host.Tap(Find(path));
        _world.Host.Step();
    }

    /// <summary>
    /// Walks depth first, an object before its children, so the labels come in scene order; OfType
    /// drops the nulls of objects without a label.
    /// </summary>
    private static IEnumerable<Label> Labels(SceneObject obj) =>
        obj.Children.SelectMany(Labels).Prepend(obj.GetComponent<Label>()).OfType<Label>();

    /// <summary>
    /// Lets the game's own formatter write on a scratch label, so the assertions compare which
    /// price is shown and do not depend on how prices are written.
    /// </summary>
    private string PriceText(double price)
    {
        var label = _world.Scene.CreateObject("scratch").AddComponent<Label>();
        _world.Manager.PrettyPrintPrice(price, label);
        return label.Text;
    }

    [Fact]
    public void The_choice_shows_on_the_buying_tabs_buys_ten_from_a_row_follows_the_money_at_max_and_is_remembered()
    {
        var m = _world.Manager;
        Tap("Floor/ShopButton");
        var modes = Find("ShopCanvas/Window/BuyModes");
        Assert.True(modes.ActiveInHierarchy);
        Tap("ShopCanvas/Window/TabSPECIAL");
        Assert.False(modes.ActiveInHierarchy);
        Tap("ShopCanvas/Window/TabTRUCKS");
        Assert.True(modes.ActiveInHierarchy);
        Tap("ShopCanvas/Window/TabFRUITS");

        Tap("ShopCanvas/Window/BuyModes/Buy\u00D710");
        Assert.Equal(BuyMode.Ten, m.shopBuyMode);
        m.money.money = 1e6;
        // Drops the sounds of the taps so far, so the one click asserted below stands for all ten
        // purchases.
        _world.Audio.Clear();
        Tap("ShopCanvas/Window/FruitPanel/Content/Fruit0/Buy");
        Assert.Equal(10, m.fruits[0].amount);
        Assert.Equal(["click"], _world.Audio.Played);

        Tap("ShopCanvas/Window/BuyModes/BuyMAX");
        var price = m.fruitCostText[0]!;
        var next = m.GetPriceOf(0, 0);
        m.money.money = next * 1.5; // one more unit, not two
        _world.Host.Step(12); // the prices' beat: a tenth of a second
        Assert.Equal(PriceText(next), price.Text);
        m.money.money = 1e6;
        _world.Host.Step(12);
        Assert.True(m.PlannedPurchases(0, 0, out var total) > 1, "the money now covers several units");
        Assert.Equal(PriceText(total), price.Text);
        Assert.Empty(_world.Errors);

        // A new run opens on the same choice.
        _world.Dispose();
        // Only the folder links the two runs, so the choice found below must have come from what
        // the first run left there.
        _world = new GameWorld(_dir);
        _world.Host.Step();
        Assert.Equal(BuyMode.Max, _world.Manager.shopBuyMode);
    }

    [Fact]
    public void Frames_with_the_shop_open_at_max_while_the_money_grows_allocate_nothing()
    {
        var m = _world.Manager;
        Tap("Floor/ShopButton");
        Tap("ShopCanvas/Window/BuyModes/BuyMAX");
        Tap("ShopCanvas/Window/TabUPGRADES");
        m.money.moneyPerUpdate = 3; // the totals change while the frames run
        var drawList = new Engine.Rendering.DrawList();
        // Warm-up: start-up work and growing buffers allocate here, before the counter is read.
        for (var i = 0; i < 120; i++) { _world.Host.Step(); drawList.Build(_world.Scene); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) { _world.Host.Step(); drawList.Build(_world.Scene); }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_locked_rows_cover_names_the_rank_that_unlocks_it_clear_of_the_rows_own_words()
    {
        var m = _world.Manager;
        Tap("Floor/ShopButton");
        // Starts at 1 because row 0 can be bought from the beginning. Row 1 must read "UNLOCKS AT
        // RANK 2" and name fruit 0 as the one to rank up from.
        for (var fruit = 1; fruit < m.fruits.Length; fruit++)
        {
            var row = Find($"ShopCanvas/Window/FruitPanel/Content/Fruit{fruit}");
            var cover = Find($"ShopCanvas/Window/FruitPanel/Content/Fruit{fruit}/Cover");
            var words = Labels(cover).ToList();
            Assert.Equal($"UNLOCKS AT RANK {fruit + 1}", words[0].Text);
            Assert.Equal($"Rank up from {m.fruits[fruit - 1].name}", words[1].Text);

            // The cover is a child of the row, so its labels are in the row's list too and would
            // otherwise be found to overlap themselves.
            var rowLabels = Labels(row).Except(words).ToList();
            Assert.Contains(rowLabels, l => l.Owner.Name == "Name");
            foreach (var mine in words)
                foreach (var theirs in rowLabels)
                    Assert.False(CanvasRect.Of(mine).Overlaps(CanvasRect.Of(theirs)), $"{mine.Owner.Name} {CanvasRect.Of(mine)} overlaps {theirs.Owner.Name} {CanvasRect.Of(theirs)} on row {fruit}");
        }
    }
}
