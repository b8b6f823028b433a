/*
 * Plays the prize wheel inside a fully built game scene: what a spin costs, which segment it
 * draws, how the wheel turns and what it pays. ScriptedDraws takes the place of the scene's random
 * source, so a test fixes the turns and the prize before it calls Spin. The world's clock is then
 * moved by hand with Step or Advance, and the checks fall just before or just after the moment of
 * interest. The manager and the wheel are fetched after one start-up step. PrizeFor is also called
 * directly, to count prizes without any turning.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Rewards;

/// <summary>A random source that hands out given integers in turn and remembers every range asked for.</summary>
internal sealed class ScriptedDraws(params int[] draws) : IRandom
{
    private int _next;
    public List<(int Min, int Max)> Ranges { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Ranges.Add((minInclusive, maxExclusive));
        // Once the script runs out, the lowest allowed value is returned instead of an exception,
        // so a draw too many passes silently here and shows up in Ranges.
        return _next < draws.Length ? draws[_next++] : minInclusive;
    }

    /// <summary>
    /// Fixed answers that use up no scripted number and leave no entry in Ranges, so float draws
    /// cannot shift the integer script.
    /// </summary>
    public float Range(float min, float max) => min;
    public float Value => 0;
}

/// <summary>The prize wheel in the full scene: payment, the draw, the turning and the prizes.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SpinWheelTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly GameManager _m;
    private readonly SpinWheel _wheel;

    public SpinWheelTests()
    {
        _world.Host.Step(); // start-up
        _m = _world.Manager;
        _wheel = _m.spin!;
    }

    public void Dispose() => _world.Dispose();

    private float Angle => _wheel.wheel!.LocalRotation.Z;

    /// <summary>
    /// Replaces the random source of the whole scene from here on, so it must be called before the
    /// Spin it is meant for.
    /// </summary>
    private ScriptedDraws Draws(params int[] draws)
    {
        var random = new ScriptedDraws(draws);
        _world.Scene.Random = random;
        return random;
    }

    /// <summary>
    /// The first prize draw decides the band: 0 is apples if the second is below 10, 1 to 15
    /// tomatoes, 16 to 40 the money boost, 41 to 65 the tomato boost, 66 to 100 nothing. The rows
    /// sit on edges of these bands. A fourth number is given where the spin wins nothing; it picks
    /// the losing segment, so 3 leads to segment 5 and 7 to segment 11.
    /// </summary>
    public static TheoryData<int, int[], int, int> Spins => new()
    {
        // type, draws (turns, a, b, losing position), segment won, full turns
        { 0, [1, 0, 9], SpinWheel.ApplesSegment, 1 },
        { 0, [2, 0, 10, 3], 5, 2 },
        { 1, [3, 15, 100], SpinWheel.TomatoesSegment, 3 },
        { 1, [1, 16, 0], SpinWheel.MoneyBoostSegment, 1 },
        { 0, [2, 65, 0], SpinWheel.TomatoBoostSegment, 2 },
        { 1, [2, 66, 0, 7], 11, 2 },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void A_spin_draws_its_prize_first_and_the_wheel_stops_exactly_on_it_after_five_seconds_a_turn(int type, int[] draws, int segment, int turns)
    {
        (_m.money.tomatoes, _m.money.Idunn_apple) = (100, 1);
        var random = Draws(draws);

        _wheel.Spin(type);

        Assert.True(_wheel.spinning);
        Assert.Equal(segment, _wheel.itemNumber);
        // The upper bound is exclusive, so type 0 turns once or twice and type 1 up to three
        // times.
        Assert.Equal(type == 0 ? (1, 3) : (1, 4), random.Ranges[0]);
        Assert.Equal([(0, 101), (0, 101)], random.Ranges.Skip(1).Take(2));
        Assert.Equal(draws.Length == 4 ? [(0, 8)] : Array.Empty<(int, int)>(), random.Ranges.Skip(3));
        // Compared before a prize is paid: type 0 costs 100 tomatoes and leaves the apple, type 1
        // costs the apple and leaves the tomatoes.
        Assert.Equal(type == 0 ? (0, 1) : (100, 0), (_m.money.tomatoes, _m.money.Idunn_apple));

        var seconds = turns * SpinWheel.SecondsPerTurn;
        // Brackets the stop, from 0.1 seconds before it is due to 0.05 seconds after.
        _world.Host.Advance(seconds - 0.1);
        Assert.True(_wheel.spinning);
        _world.Host.Advance(0.15);
        Assert.False(_wheel.spinning);
        // There is no tolerance, so the wheel has to land exactly on the target, and the angle is
        // not folded below 360: segment 5 after two turns reads 150 + 720 = 870.
        Assert.Equal(segment * 30f + turns * 360f, Angle);
    }

    /// <summary>
    /// The counts share out 101 x 101 = 10201 pairs: apples 10, tomatoes 15 x 101 = 1515, either
    /// boost 25 x 101 = 2525, which leaves 3626 empty. A boost that is not free adds its 2525 to
    /// the empty ones, giving 6151 and then 8676.
    /// </summary>
    [Theory]
    [InlineData(true, true, 10, 1515, 2525, 2525, 3626)]
    [InlineData(false, true, 10, 1515, 0, 2525, 6151)]
    [InlineData(false, false, 10, 1515, 0, 0, 8676)]
    public void Over_every_pair_of_draws_the_prizes_come_in_their_shares(bool moneyFree, bool tomatoFree, int apples, int tomatoes, int money, int tomatoBoost, int empty)
    {
        var counts = new Dictionary<int, int>();
        for (var a = 0; a <= 100; a++)
            for (var b = 0; b <= 100; b++)
            {
                // The last argument supplies the losing segment; -1 is no real segment, so it
                // gathers the misses under one key.
                var segment = SpinWheel.PrizeFor(a, b, moneyFree, tomatoFree, () => -1);
                counts[segment] = counts.GetValueOrDefault(segment) + 1;
            }
        Assert.Equal(apples, counts.GetValueOrDefault(SpinWheel.ApplesSegment));
        Assert.Equal(tomatoes, counts.GetValueOrDefault(SpinWheel.TomatoesSegment));
        Assert.Equal(money, counts.GetValueOrDefault(SpinWheel.MoneyBoostSegment));
        Assert.Equal(tomatoBoost, counts.GetValueOrDefault(SpinWheel.TomatoBoostSegment));
        Assert.Equal(empty, counts.GetValueOrDefault(-1));
    }

    [Fact]
    public void Each_winning_segment_pays_after_its_pulse_and_the_wheel_returns_to_its_resting_size()
    {
        _m.money.tomatoes = 300;
        var resting = _wheel.wheel!.LocalScale;

        Draws(1, 0, 0);
        _wheel.Spin(0);
        _world.Host.Advance(SpinWheel.SecondsPerTurn + 0.05);
        Assert.NotEqual(resting, _wheel.wheel.LocalScale); // pulsing
        Assert.Equal(0, _m.money.Idunn_apple);
        // 0.05 + 0.35 puts this 0.4 seconds after the stop, when the pulse is over and the prize
        // is booked.
        _world.Host.Advance(0.35);
        Assert.Equal(SpinWheel.ApplesPrize, _m.money.Idunn_apple);
        Assert.Equal("5", _m.IduunAppleAmmountText!.Text);
        Assert.Equal(resting, _wheel.wheel.LocalScale);

        Draws(1, 15, 0);
        _wheel.Spin(0);
        _world.Host.Advance(SpinWheel.SecondsPerTurn + 0.4);
        Assert.Equal(300 - 200 + SpinWheel.TomatoesPrize, _m.money.tomatoes);

        // Counting the sounds first keeps those of the earlier wins out of the comparison below.
        var sounds = _world.Audio.Played.Count;
        Draws(1, 100, 0, 0);
        _wheel.Spin(0);
        _world.Host.Advance(SpinWheel.SecondsPerTurn + 0.4);
        Assert.Equal(resting, _wheel.wheel.LocalScale); // an empty segment does not pulse
        Assert.Equal(["click"], _world.Audio.Played.Skip(sounds));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Short_of_the_price_or_during_a_spin_the_wheel_says_no_and_takes_nothing()
    {
        // One tomato short of the price and no apple, so neither currency can pay.
        _m.money.tomatoes = 99;
        _m.money.Idunn_apple = 0;
        _wheel.Spin(0);
        _wheel.Spin(1);
        _wheel.Spin(2);
        Assert.False(_wheel.spinning);
        Assert.Equal(["noMoney", "noMoney", "noMoney"], _world.Audio.Played.TakeLast(3));

        // Enough for two spins, so the second refusal can come only from the spin in progress; the
        // 100 left over shows that one price was taken.
        _m.money.tomatoes = 200;
        Draws(1, 100, 0, 0);
        _wheel.Spin(0);
        var angle = Angle;
        _world.Host.Advance(1);
        _wheel.Spin(0);
        Assert.Equal(100, _m.money.tomatoes);
        Assert.Equal("noMoney", _world.Audio.Played[^1]);
        Assert.True(Angle > angle); // the running spin goes on
    }

    [Fact]
    public void From_any_resting_angle_the_wheel_only_turns_forward_to_the_target()
    {
        _m.money.tomatoes = 100;
        _wheel.wheel!.LocalRotation = new Vector3(0, 0, 710); // reads back as 350
        // The target is 0 x 30 + 360 = 360, ten degrees ahead of 350. Measured from 710 it would
        // lie behind, and the wheel would turn back.
        Draws(1, 0, 0);
        _wheel.Spin(0);
        var previous = Angle;
        // The frames have to outlast the one-turn spin, because the last check expects the wheel
        // on its target.
        for (var i = 0; i < 320; i++)
        {
            _world.Host.Step();
            Assert.True(Angle >= previous, $"backwards at frame {i}");
            previous = Angle;
        }
        Assert.Equal(360f, Angle);
    }

    [Fact]
    public void A_boost_already_running_or_chosen_is_never_drawn_again()
    {
        _m.money.Idunn_apple = 3;
        // The daily reward's boost blocks the wheel's own: a draw of 20 would win the money boost,
        // but now the fourth number picks the losing segment.
        DailyReward.instance!.moneyBoosted = true;
        Draws(1, 20, 0, 2);
        _wheel.Spin(1);
        Assert.Equal(SpinWheel.LosingSegments[2], _wheel.itemNumber);
        // Lets the first spin finish, since Spin refuses while the wheel is turning.
        _world.Host.Advance(6);

        _wheel.tomatoBoosted = true; // the wheel's own tomato boost is running
        Draws(1, 41, 0, 4);
        _wheel.Spin(1);
        Assert.Equal(SpinWheel.LosingSegments[4], _wheel.itemNumber);
    }

    [Fact]
    public void A_money_boost_doubles_income_for_ten_minutes_of_game_time_with_its_countdown_in_the_boost_bar()
    {
        _m.money.Idunn_apple = 1;
        var bar = _world.Scene.FindWithTag(TimedBoost.LayoutTag)!;
        Draws(1, 30, 0);
        _wheel.Spin(1);
        // Set as soon as the prize is drawn, while the wheel still has its turn to make.
        Assert.True(_wheel.moneyBoosted);
        _world.Host.Advance(SpinWheel.SecondsPerTurn + 0.4);

        Assert.Equal(2, _m.money.bonusExponent);
        var indicator = Assert.Single(bar.Children);
        Assert.Equal(TimedBoost.MoneyTemplate, indicator.Name);
        var time = indicator.GetComponentInChildren<CountDown>()!;
        Assert.Equal("9:59", time.theText!.Text);

        // The boost began at most 0.4 seconds ago, so it is still running after this step; the 1.1
        // seconds that follow carry it past its end whatever its exact start.
        _world.Host.Advance(TimedBoost.Seconds - 1);
        Assert.Equal(2, _m.money.bonusExponent);
        _world.Host.Advance(1.1);
        Assert.Equal(1, _m.money.bonusExponent);
        Assert.Empty(bar.Children);
        Assert.False(_wheel.moneyBoosted);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void While_the_wheel_turns_its_window_stays_open()
    {
        var canvas = _world.Scene.Roots.Single(r => r.Name == "WheelCanvas");
        _world.Host.Tap(_world.Scene.Find("Floor/WheelButton")!);
        _world.Host.Advance(0.8);
        Assert.True(canvas.ActiveSelf);

        _m.money.tomatoes = 100;
        Draws(2, 100, 0, 0);
        var panel = canvas.Find("WheelFrame/Window")!;
        _world.Host.Tap(panel.FindChild("SpinTomatoes")!);
        Assert.True(_wheel.spinning);
        _world.Host.Tap(panel.FindChild("Close")!);
        // A second would be enough to close the window, as the 0.5 seconds at the end show, so a
        // canvas still active means the tap had no effect.
        _world.Host.Advance(1);
        Assert.True(canvas.ActiveSelf);

        // Together with the second already passed, this outlasts two turns and the pulse, so the
        // wheel no longer holds the window open.
        _world.Host.Advance(10);
        canvas.GetComponent<UIAnimation>()!.Close();
        _world.Host.Advance(0.5);
        Assert.False(canvas.ActiveSelf);
        Assert.False(_m.timePaused);
    }
}
