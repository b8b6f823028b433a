/*
 * Checks how CheckEnoughMoney tints shop buttons by whether the player can pay. Panel builds a
 * ShopWorld and a hidden object carrying the component; a test then sets prices, amounts and money
 * on the manager and shows the object, which runs a first check at once. Later checks come from
 * stepping the world's host, so the steps are sized to fall just before or on a polling interval.
 * Results are read from the colours of the manager's buttons.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Shops;
using FruitCo.Game.Tests.State;

namespace FruitCo.Game.Tests.Shop;

[Collection(GameManagerCollection.Name)]
public sealed class CheckEnoughMoneyTests
{
    private static readonly Color Affordable = Color.FromBytes(255, 255, 255, 255);
    private static readonly Color TooDear = Color.FromBytes(255, 255, 255, 200);
    /// <summary>
    /// A colour the component does not use, so a button that still has it was not written to.
    /// </summary>
    private static readonly Color Marked = new(1, 0, 0);

    /// <summary>
    /// The object is switched off before the component is added, so manager, type and size are set
    /// before anything runs. Tests start the checks themselves with SetActive(true).
    /// </summary>
    private static (ShopWorld world, SceneObject panel) Panel(int type, int size = 0)
    {
        var world = new ShopWorld();
        var panel = world.Scene.CreateObject($"panel{type}");
        panel.SetActive(false);
        var check = panel.AddComponent<CheckEnoughMoney>();
        check.manager = world.Manager;
        check.type = type;
        check.size = size;
        return (world, panel);
    }

    [Fact]
    public void Fruit_panel_polls_the_current_fruit_on_the_real_clock()
    {
        var (world, panel) = Panel(0);
        var m = world.Manager;
        m.spaceManager.currentFruit = 1;
        m.money.money = m.GetPriceOf(0, 1); // exactly the price is enough
        panel.SetActive(true);
        Assert.Equal(Affordable, m.fruitButtons[1]!.Color);

        // Game time frozen: the checks still run on real time, every 0.1 s.
        world.Scene.Time.TimeScale = 0;
        // The next double below the price, so the smallest possible shortfall must already change
        // the tint.
        m.money.money = Math.BitDecrement(m.money.money);
        world.Host.StepFrame(0.05);
        Assert.Equal(Affordable, m.fruitButtons[1]!.Color);
        world.Host.StepFrame(0.05);
        Assert.Equal(TooDear, m.fruitButtons[1]!.Color);
        Assert.Equal(Color.White, m.fruitButtons[0]!.Color); // only the current fruit's button
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void Fruit_panel_follows_a_rank_up_only_once_shown_again_and_leaves_a_fruit_at_50_alone()
    {
        var (world, panel) = Panel(0);
        var m = world.Manager;
        panel.SetActive(true);
        Assert.Equal(TooDear, m.fruitButtons[0]!.Color);

        // The rank changes while the panel is visible, yet the next polls still tint button 0: the
        // fruit is picked when the panel is shown.
        m.spaceManager.currentFruit = 1;
        m.fruits[1].amount = 50; // at 50 units the tint is left as it is, whatever the maximum
        m.fruits[1].maxAmount = 80;
        m.fruitButtons[1]!.Color = Marked;
        m.money.money = 1e30;
        world.Host.Advance(0.2);
        Assert.Equal(Affordable, m.fruitButtons[0]!.Color); // still checking fruit 0

        panel.SetActive(false);
        m.fruitButtons[0]!.Color = Marked;
        world.Host.Advance(0.2);
        Assert.Equal(Marked, m.fruitButtons[0]!.Color);      // hidden: no more checks

        panel.SetActive(true);
        world.Host.Advance(0.2);
        Assert.Equal(Marked, m.fruitButtons[1]!.Color);
        Assert.Equal(Marked, m.fruitButtons[0]!.Color);
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void Truck_at_its_maximum_reads_unaffordable_and_a_destroyed_button_is_skipped()
    {
        var (world, panel) = Panel(2);
        var m = world.Manager;
        m.money.money = 1e30;
        // With 1e30 money the price cannot be the obstacle, so the dim tint on truck 0 comes from
        // its level.
        m.trucks[0].amount = 14;
        panel.SetActive(true);
        Assert.Equal(TooDear, m.truckButtons[0]!.Color);
        Assert.Equal(Affordable, m.truckButtons[1]!.Color);

        m.truckButtons[1]!.Owner.Destroy();
        m.money.money = 0;
        world.Host.Advance(0.2);
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void Upgrade_panel_tints_the_first_size_buttons_and_keeps_a_maxed_ones_tint()
    {
        // Size 3 covers buttons 0 to 2; button 3 must keep its starting colour.
        var (world, panel) = Panel(1, size: 3);
        var m = world.Manager;
        m.money.money = 100;          // upgrades 0 and 1 cost 100 at level 0
        m.upgrades[1].amount = 10;    // at its maximum
        m.upgradeButtons[1]!.Color = Marked;
        m.upgrades[2].amount = 1;     // costs more than 100
        panel.SetActive(true);

        Assert.Equal(Affordable, m.upgradeButtons[0]!.Color);
        Assert.Equal(Marked, m.upgradeButtons[1]!.Color);
        Assert.Equal(TooDear, m.upgradeButtons[2]!.Color);
        Assert.Equal(Color.White, m.upgradeButtons[3]!.Color); // beyond size

        m.money.money = 0;
        // 0.15 s is short of the 0.2 s interval, so the old tint stays; the next 0.05 s completes
        // it.
        world.Host.StepFrame(0.15);
        Assert.Equal(Affordable, m.upgradeButtons[0]!.Color); // upgrade panel polls every 0.2 s
        world.Host.StepFrame(0.05);
        Assert.Equal(TooDear, m.upgradeButtons[0]!.Color);
    }

    [Fact]
    public void At_the_final_rank_the_world_tree_root_is_tinted_as_soon_as_the_panel_shows()
    {
        // Size 28 covers indexes 0 to 27, so button 28 can only be reached by the separate
        // final-rank step.
        var (world, panel) = Panel(1, size: 28);
        var m = world.Manager;
        m.spaceManager.currentFruit = 13;
        m.upgradeButtons[28]!.Color = Marked;
        panel.SetActive(true);

        Assert.Equal(Affordable, m.upgradeButtons[28]!.Color);
        Assert.Equal(Affordable, m.upgradeButtons[5]!.Color); // every price is 0
    }
}
