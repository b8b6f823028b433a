/*
 * Takes the truck's delivery through its whole round: the wait, the falling box, the tap that
 * opens a window, the draw of the reward, and the collection that starts the next wait. StartUp
 * runs the first frame and stops income, then DropAndOpen waits out the schedule and opens the
 * box. The window is a separate root object that exists only while it is open, so the helpers look
 * it up each time. Scripted draws, handed over through the schedule's windowRandom, decide the
 * reward.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.State;
using FruitCo.Game.Tests.Rewards;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Floor;

/// <summary>The truck's deliveries: the schedule, the box, the reward draws and the collection.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class TruckDeliveryTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly GameManager _m;
    private readonly TruckDelivery _schedule;

    public TruckDeliveryTests()
    {
        _m = _world.Manager;
        _schedule = _world.Scene.Roots.First(r => r.Name == "TruckDelivery").GetComponent<TruckDelivery>()!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The same box object serves every delivery; it is shown and hidden, not created anew.
    /// </summary>
    private SceneObject Box => _schedule.delivery!;

    /// <summary>
    /// Null when no window is open. One that is already destroyed but still listed among the roots
    /// counts as gone.
    /// </summary>
    private SceneObject? Window => _world.Scene.Roots.FirstOrDefault(r => r.Name == "Delivery" && !r.IsDestroyed);

    /// <summary>
    /// Needs an open window; without one the lookup fails on null.
    /// </summary>
    private TruckDeliveryPrefab Reward => Window!.GetComponent<TruckDeliveryPrefab>()!;

    private Label Amount => Reward.deliveryAmountText!;

    // Starts the game with no income, so every change of money below is the delivery's.
    private void StartUp(int vans = 0)
    {
        // Set before the first frame, so the first wait already takes the vans into account.
        _m.trucks[0].amount = vans;
        _world.Host.Step();
        _m.makingMoney = false;
    }

    private void DropAndOpen(params int[] draws)
    {
        // A factory, not a source, so it must be in place before the tap that opens the window.
        _schedule.windowRandom = () => new ScriptedDraws(draws);
        _world.Host.Advance(TruckDelivery.BaseWait);
        Assert.True(Box.ActiveSelf);
        // The box needs half a second to land, so it lies still when it is tapped.
        _world.Host.Advance(1);
        _world.Host.Tap(Box);
        _world.Host.Step();
        Assert.NotNull(Window);
        _world.Host.Advance(1); // the window has zoomed in
    }

    /// <summary>
    /// The button sits one level down, inside the window's first child.
    /// </summary>
    private Button CollectButton() =>
        Window!.Children[0].Children.First(c => c.Name == "Collect").GetComponent<Button>()!;

    [Theory]
    [InlineData(0, 260)]
    [InlineData(4, 220)]
    [InlineData(26, 0)]
    [InlineData(30, 0)]
    public void The_box_drops_after_260_s_less_10_s_per_van_and_lands_in_half_a_second(int vans, double wait)
    {
        StartUp(vans);
        // A positive wait is bracketed from 0.1 s before to 0.1 s after. With 4 vans it is 260 - 4
        // * 10 = 220 s; 26 vans bring it to 0, and 30 keep it there instead of going negative.
        if (wait > 0)
        {
            _world.Host.Advance(wait - 0.1);
            Assert.False(Box.ActiveSelf);
            _world.Host.Advance(0.2);
        }
        else
        {
            _world.Host.Step();
        }
        Assert.True(Box.ActiveSelf);
        _world.Host.Advance(0.5);
        Assert.Equal(TruckDelivery.DropPosition, Box.LocalPosition);
    }

    /// <summary>
    /// A golden apple needs a draw of 0, since 1 already fails. Tomatoes come at 25 and no longer
    /// at 26, and a box that fails both holds money. A special that is off makes no draw, so the
    /// last row needs none. The tomato factor multiplies the amount: 10 * 2 = 20.
    /// </summary>
    public static TheoryData<bool, bool, int, int[], int, double, string> Draws => new()
    {
        // tomatoes special, apples special, bonus tomato factor, draws, kind, amount, label
        { false, true, 1, [0], TruckDeliveryPrefab.GoldenApple, 1, "<sprite index=[0]>1" },
        { false, true, 1, [1], TruckDeliveryPrefab.Money, -1, "" },
        { true, true, 1, [0], TruckDeliveryPrefab.GoldenApple, 1, "<sprite index=[0]>1" },
        { true, true, 1, [100, 25], TruckDeliveryPrefab.Tomatoes, 10, "<sprite index=[1]>10" },
        { true, true, 1, [5, 26], TruckDeliveryPrefab.Money, -1, "" },
        { true, false, 2, [0], TruckDeliveryPrefab.Tomatoes, 20, "<sprite index=[1]>20" },
        { false, false, 1, [], TruckDeliveryPrefab.Money, -1, "" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_box_holds_what_the_specials_and_the_draws_give(bool tomatoes, bool apples, int bonusTomato, int[] draws, int kind, double amount, string label)
    {
        _m.spaceManager.tomatoesInTruckDelivery = tomatoes;
        _m.spaceManager.applesInTruckDelivery = apples;
        _m.money.bonusTomato = bonusTomato;
        StartUp();
        var random = new ScriptedDraws(draws);
        // The factory returns this one instance, so the ranges it was asked for can be read
        // afterwards.
        _schedule.windowRandom = () => random;
        _world.Host.Advance(TruckDelivery.BaseWait + 1);
        _world.Host.Tap(Box);
        _world.Host.Step();

        // The apple draw comes first, from 0 to 100; the tomato draw from 0 to 104 only when the apple one failed.
        var expectedRanges = new List<(int, int)>();
        if (apples) expectedRanges.Add((0, 101));
        if (tomatoes && kind != TruckDeliveryPrefab.GoldenApple) expectedRanges.Add((0, 105));
        // Compares order and number as well as bounds, so a superfluous tomato draw after a won
        // apple fails here.
        Assert.Equal(expectedRanges, random.Ranges);
        Assert.Equal(kind, Reward.isMoneyReward);
        // The amount and label of the money rows are not compared; the expected sum comes from the
        // manager, printed by the same method the game uses for prices.
        if (kind == TruckDeliveryPrefab.Money)
        {
            var expected = new Label();
            _m.PrettyPrintPrice(_m.GetMoneyForTruck(), expected);
            Assert.Equal(_m.GetMoneyForTruck(), Reward.amountToRecieve);
            Assert.Equal(expected.Text, Amount.Text);
        }
        else
        {
            Assert.Equal(amount, Reward.amountToRecieve);
            Assert.Equal(label, Amount.Text);
        }
    }

    public static TheoryData<int[], bool> Kinds => new()
    {
        { [0], true },       // a golden apple
        { [100, 0], false }, // tomatoes
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Collecting_grants_the_reward_once_after_the_window_leaves_and_the_next_wait_starts_then(int[] draws, bool apple)
    {
        _m.spaceManager.tomatoesInTruckDelivery = true;
        _m.spaceManager.applesInTruckDelivery = true;
        // Goes with the 30 tomatoes expected below; the table of draws, which leaves this entry
        // alone, expects 10.
        _m.trucks[1].amount = 2;
        StartUp();
        var (apples, tomatoes) = (_m.money.Idunn_apple, _m.money.tomatoes);
        DropAndOpen(draws);
        // Opening the window takes the time lock, hides the box and puts it back at its loaded
        // position, ready for the next drop.
        Assert.True(_m.timePaused);
        Assert.False(Box.ActiveSelf);
        Assert.Equal(TruckDelivery.LoadedPosition, Box.LocalPosition);

        _world.Host.Advance(30); // the player takes their time: the next wait has not begun
        _world.Host.Tap(CollectButton());
        _world.Host.Step();
        Reward.CollectDelivery(); // a second tap as the window leaves: the box pays once
        // At 0.2 s the window is still leaving, so nothing has been paid and the lock is held; by
        // 0.5 s both have changed.
        _world.Host.Advance(0.2);
        Assert.Equal((apples, tomatoes), (_m.money.Idunn_apple, _m.money.tomatoes));
        Assert.True(_m.timePaused);
        _world.Host.Advance(0.3);
        Assert.Null(Window);
        Assert.False(_m.timePaused);
        Assert.Contains("cashRegister", _world.Audio.Played);
        if (apple)
        {
            Assert.Equal((apples + 1, tomatoes), (_m.money.Idunn_apple, _m.money.tomatoes));
            Assert.Equal((apples + 1).ToString(), _m.IduunAppleAmmountText!.Text);
        }
        else
        {
            Assert.Equal((apples, tomatoes + 30), (_m.money.Idunn_apple, _m.money.tomatoes));
            Assert.Equal((tomatoes + 30).ToString(), _m.tomatoText!.Text);
        }

        // About 0.5 s has passed since the tap. Had the wait begun when the window opened, the 30
        // s spent there would have dropped the box before this check.
        _world.Host.Advance(TruckDelivery.BaseWait - 0.6);
        Assert.False(Box.ActiveSelf);
        _world.Host.Advance(0.8);
        Assert.True(Box.ActiveSelf);
    }

    [Fact]
    public void A_money_delivery_pays_into_money_and_earnings_and_at_the_last_rank_shows_question_marks_but_pays()
    {
        StartUp();
        _m.spaceManager.currentFruit = GameManager.FinalRank;
        // No draws are scripted, because without specials the reward is money and nothing is
        // drawn.
        DropAndOpen();
        var (money, earned) = (_m.money.money, _m.money.totalEarnings);
        Assert.Equal(GameManager.FinalRankAmount, Amount.Text);
        // The label hides the amount at this rank, so the sum is asked from the manager before
        // collecting.
        var pays = _m.GetMoneyForTruck();
        Assert.True(pays > 0);
        _world.Host.Tap(CollectButton());
        _world.Host.Advance(0.5);
        // Exact equality is possible only because StartUp stopped all other income.
        Assert.Equal(money + pays, _m.money.money);
        Assert.Equal(earned + pays, _m.money.totalEarnings);
    }

    [Fact]
    public void A_tap_on_the_box_while_another_window_holds_the_lock_does_nothing_and_the_box_stays()
    {
        StartUp();
        _world.Host.Advance(TruckDelivery.BaseWait + 1);
        // Stands for another open window: the box opens only while this flag is clear, and the
        // refused tap must not use it up.
        _m.timePaused = true;
        _world.Host.Tap(Box);
        _world.Host.Step();
        Assert.Null(Window);
        Assert.True(Box.ActiveSelf);
        _m.timePaused = false;
        _world.Host.Tap(Box);
        _world.Host.Step();
        Assert.NotNull(Window);
    }

    [Fact]
    public void The_box_wobbles_after_2_s_still_and_rests_at_its_scale_when_taken()
    {
        StartUp();
        _world.Host.Advance(TruckDelivery.BaseWait);
        _world.Host.Step();
        // Just short of the 2 s of stillness, so the scale must still be exactly 1.
        _world.Host.Advance(1.9);
        Assert.Equal(Vector3.One, Box.LocalScale);
        var wobbled = false;
        // Stops at the first visible wobble, so the tap below catches the box in mid-shake and
        // shows that its scale is restored.
        for (var i = 0; i < 60 && !wobbled; i++)
        {
            _world.Host.Step();
            wobbled = MathF.Abs(Box.LocalScale.X - 1) > 0.01f;
        }
        Assert.True(wobbled);
        Assert.Equal(1f, Box.LocalScale.Y, 1); // the shake is along x, turned by at most a degree
        _world.Host.Tap(Box);
        _world.Host.Step();
        Assert.Equal(Vector3.One, Box.LocalScale);
    }
}
