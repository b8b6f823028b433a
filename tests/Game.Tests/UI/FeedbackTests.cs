/*
 * Plays the feedback effects in a complete GameWorld and checks what the player would see and
 * hear. Tests set money or other state directly through the manager, trigger the purchase, spin or
 * reward, then advance the host and read colours, positions and sounds. Floating gains are read
 * from the active labels under the "Feedback" root. Expected money texts come from the game's own
 * PrintGain, so they follow its number format. Most tests first turn income off or clear the
 * played sounds, so that nothing but the tested action shows.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;
using FruitCo.Game.Rewards;
using FruitCo.Game.Scenes;
using FruitCo.Game.Shops;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>The feedback in the full scene: floating gains, the refusal's shake and flash, and the looks of what cannot be paid.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class FeedbackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no case sees another's
    /// money, labels or sounds.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly GameManager _m;

    public FeedbackTests()
    {
        _world.Host.Step(); // start-up
        _m = _world.Manager;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up on each use; First throws if the scene has no such root.
    /// </summary>
    private SceneObject Layer => _world.Scene.Roots.First(r => r.Name == "Feedback");

    /// <summary>
    /// Pooled labels stay children of the layer when idle, so being active is what marks one as
    /// showing. The list is a snapshot and has to be read again after time moves.
    /// </summary>
    private List<Label> Floating => Layer.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Label>()!).ToList();

    /// <summary>
    /// Alpha is left out on purpose: two colours that differ only in transparency count as the same
    /// hue.
    /// </summary>
    private static bool SameHue(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    private string GainText(double amount)
    {
        // The scratch label is not created under the feedback layer, so it is not counted among
        // the floating ones.
        var scratch = _world.Scene.CreateObject("scratch").AddComponent<Label>();
        _m.PrintGain(amount, scratch);
        return scratch.Text;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_refused_purchase_shakes_its_button_and_flashes_its_price_red_then_both_come_back(int kind)
    {
        // The kind picks the matching buttons and prices and is also the mode given to BuyInMode:
        // 0 for fruits, 1 for upgrades, 2 for trucks. Entry 0 of the arrays belongs to item 0
        // bought below.
        var (buttons, prices) = kind switch
        {
            0 => (_m.fruitButtons, _m.fruitCostText),
            1 => (_m.upgradeButtons, _m.upgradeCostText),
            _ => (_m.truckButtons, _m.truckCostText),
        };
        var button = buttons[0]!.Owner;
        var price = prices[0]!;
        // Both are taken before the refusal, as they are what the button and price must return to.
        var (rest, restColor) = (button.LocalPosition, price.Color);
        _m.money.money = 0;
        // Drops sounds played during start-up, so the list compared below holds just the refusal.
        _world.Audio.Clear();

        _m.shop!.BuyInMode(kind, 0);

        Assert.Equal(["noMoney"], _world.Audio.Played); // the game's own refusal sound, once
        Assert.Equal(Palette.Refused, price.Color);
        // A shaking button can cross its rest position on some frame, so being off it in one of
        // ten frames is enough.
        var moved = false;
        for (var i = 0; i < 10; i++)
        {
            _world.Host.Step();
            moved |= button.LocalPosition != rest;
        }
        Assert.True(moved, "the button shook");
        Assert.Equal(Palette.Refused, price.Color);

        // Ten frames have already passed, so a full FlashSeconds more runs beyond the end of the
        // flash.
        _world.Host.Advance(RefusalFlash.FlashSeconds);
        Assert.Equal(restColor, price.Color);
        Assert.Equal(rest, button.LocalPosition);

        // A purchase that goes through neither shakes nor flashes.
        _m.money.money = 1e30;
        // The same item is bought again, now with ample money; the three steps after it would let
        // a wrongly started shake show.
        _m.shop.BuyInMode(kind, 0);
        _world.Host.Step(3);
        Assert.Equal(restColor, price.Color);
        Assert.Equal(rest, button.LocalPosition);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void An_unaffordable_price_changes_colour_not_only_transparency_and_changes_back_when_affordable()
    {
        var price = _m.fruitCostText[0]!;
        // With income off, the money stays at the values set here while time advances.
        _m.makingMoney = false;
        _m.money.money = 0;
        SceneSearch.Component<ShopWindow>(_world.Scene).OpenAt(0);
        _world.Host.Advance(1);
        var shortColor = price.Color;

        // Exactly the price is the boundary case and must count as affordable.
        _m.money.money = _m.GetPriceOf(0, 0);
        _world.Host.Advance(0.2);
        var enoughColor = price.Color;
        // Guards against a cue made by fading alone, which SameHue would report as equal.
        Assert.False(SameHue(shortColor, enoughColor), $"{shortColor} and {enoughColor} differ in more than alpha");
        Assert.Equal(Palette.Cream, enoughColor);

        _m.money.money = 0;
        _world.Host.Advance(0.2);
        Assert.Equal(shortColor, price.Color);
    }

    [Fact]
    public void A_refused_price_flash_ends_in_the_colour_the_money_calls_for_at_its_end()
    {
        _m.makingMoney = false;
        _m.money.money = 0;
        SceneSearch.Component<ShopWindow>(_world.Scene).OpenAt(0);
        _world.Host.Advance(1);
        var price = _m.fruitCostText[0]!;
        // Refused at zero money, so the flash begins while the price still has its unaffordable
        // colour.
        _m.shop!.BuyInMode(0, 0);
        // While it flashes, money arrives: the colour checks leave the flash alone but remember the new colour.
        _m.money.money = _m.GetPriceOf(0, 0);
        _world.Host.Advance(0.2);
        Assert.Equal(Palette.Refused, price.Color);
        // The flash must not put back the colour it started from: the money now covers the price,
        // so the affordable colour is due.
        _world.Host.Advance(RefusalFlash.FlashSeconds);
        Assert.Equal(Palette.Cream, price.Color);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_spin_button_looks_disabled_while_the_spin_cannot_be_paid_and_a_refused_spin_shakes_it(int type)
    {
        // Type 0 is the spin paid with tomatoes, type 1 the one paid with an apple.
        var look = SceneSearch.Find(_world.Scene, type == 0 ? "SpinTomatoes" : "SpinApple")!.GetComponent<SpinButtonLook>()!;
        var image = look.image!;
        var picture = image.Sprite;
        // Without a picture at the start, the later check that it is taken away would prove
        // nothing.
        Assert.NotNull(picture);
        SceneSearch.Find(_world.Scene, "WheelButton")!.GetComponent<Button>()!.Click();
        _world.Host.Advance(1);
        // Sets the currency this spin costs and runs one frame, in which the look has to follow
        // the new count.
        void Have(int count)
        {
            if (type == 0) _m.money.tomatoes = count;
            else _m.money.Idunn_apple = count;
            _world.Host.Step();
        }

        // One short of the price: TomatoPrice - 1 tomatoes, or no apple where one is needed.
        Have(type == 0 ? SpinWheel.TomatoPrice - 1 : 0);
        Assert.False(SameHue(image.Color, Color.White), "greyed when short");
        Assert.Null(image.Sprite); // a flat grey button, not the green picture
        Assert.Equal(Palette.PriceShort, look.caption!.Color);

        _world.Audio.Clear();
        var rest = look.Owner.LocalPosition;
        // Clicked while greyed: the button must still take the click, or there would be no refusal
        // to hear or see.
        look.Owner.GetComponent<Button>()!.Click();
        Assert.Equal(["noMoney"], _world.Audio.Played);
        Assert.Equal(Palette.Refused, look.caption.Color);
        _world.Host.Step(3);
        Assert.NotEqual(rest, look.Owner.LocalPosition);
        _world.Host.Advance(RefusalFlash.FlashSeconds);
        // Nothing was earned meanwhile, so the caption goes back to its short colour and not to
        // cream.
        Assert.Equal(Palette.PriceShort, look.caption.Color);
        Assert.Equal(rest, look.Owner.LocalPosition);

        // Exactly enough for one spin, which must bring back the white tint, the same picture
        // object and the cream caption.
        Have(type == 0 ? SpinWheel.TomatoPrice : 1);
        Assert.Equal(Color.White, image.Color);
        Assert.Same(picture, image.Sprite);
        Assert.Equal(Palette.Cream, look.caption.Color);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Income_floats_over_the_money_button_only_while_it_is_held_with_the_tick_in_the_games_number_text()
    {
        var button = SceneSearch.Component<MoneyButtonListener>(_world.Scene);
        _world.Host.Advance(1);
        Assert.Empty(Floating); // income ticks without the button held float nothing

        _world.Host.Press(button);
        _world.Host.Step();
        // The expected gain is worked out from the money fields, then put into text by GainText
        // for the comparison.
        var tick = _m.money.moneyPerUpdate * _m.money.realMoneyPerUpdateExponent * _m.money.bonusExponent / 5;
        Assert.True(tick > 0);
        // Long enough for one gain to appear and short enough that Assert.Single finds no second.
        _world.Host.Advance(0.21);
        var shown = Assert.Single(Floating);
        Assert.Equal(GainText(tick), shown.Text);
        Assert.StartsWith("+", shown.Text);
        var start = shown.Owner.LocalPosition;
        // The label may stand up to 90 units to either side of the button's centre, so a range is
        // checked and not a point.
        Assert.InRange(start.X - button.Owner.WorldPosition.X, -90, 90);
        Assert.True(start.Y > button.Owner.WorldPosition.Y, "over the button");

        _world.Host.Step(10);
        Assert.True(shown.Owner.LocalPosition.Y > start.Y, "it rises");
        _world.Host.Release(button);
        // A label that appeared just before the release has outlived its Lifetime by now.
        _world.Host.Advance(FloatingText.Lifetime + 0.1);
        Assert.Empty(Floating); // each goes at the end of its life, and none come once released
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Collected_tomatoes_apples_and_daily_rewards_float_their_amounts_over_where_they_came_from()
    {
        _m.makingMoney = false;
        var tomato = SceneSearch.Component<Tomato>(_world.Scene);
        // The amount in the label follows this field, so 3 must show as 3.
        _m.money.bonusTomato = 3;
        tomato.CollectTomato();
        var shown = Assert.Single(Floating);
        Assert.Equal("+<sprite index=[1]>3", shown.Text);
        var from = tomato.Owner.WorldPosition;
        Assert.Equal(from.Y, shown.Owner.LocalPosition.Y);
        // The source's X is first limited to -380 to 380, then the label may lie up to 90 to
        // either side. A tomato at 500 would be measured from 380, giving 290 to 470.
        Assert.InRange(shown.Owner.LocalPosition.X - Math.Clamp(from.X, -380, 380), -90, 90);

        var apple = _world.Scene.CreateObject("apple").AddComponent<IduunApple>();
        apple.Owner.LocalPosition = new Vector3(-530, 0, 0);
        apple.iduunAppleNumber = 1;
        _m.money.IduunAppleList[1] = false;
        apple.CollectApple();
        // No time has passed since the tomato was collected, so its label still floats beside the
        // apple's.
        Assert.Equal(2, Floating.Count);
        var eaten = Assert.Single(Floating, l => l.Text == "+<sprite index=[0]>1");
        // An apple at the floor's edge floats its gain clear of the side, so it shows whole.
        Assert.InRange(eaten.Owner.LocalPosition.X, -400, 400);

        // Day 1 is set because its claim pays SmallTomatoes, the amount looked for below.
        _m.spaceManager.daysPlayed = 1;
        DailyReward.instance!.ClaimReward();
        Assert.Contains(Floating, l => l.Text == "+<sprite index=[1]>" + DailyReward.SmallTomatoes);
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// No draws means a delivery of money, whose text depends on the amount, so "money" is a marker
    /// replaced in the last check. The draw 0 leads to one apple, and 100 followed by 0 to thirty
    /// tomatoes.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "money")]
    [InlineData(new[] { 0 }, "+<sprite index=[0]>1")]
    [InlineData(new[] { 100, 0 }, "+<sprite index=[1]>30")]
    public void A_collected_delivery_floats_what_it_paid(int[] draws, string expected)
    {
        // Without the specials a delivery is money; with them the draws pick apples or tomatoes.
        _m.spaceManager.tomatoesInTruckDelivery = draws.Length > 0;
        _m.spaceManager.applesInTruckDelivery = draws.Length > 0;
        _m.trucks[1].amount = 2;
        _m.makingMoney = false;
        var schedule = _world.Scene.Roots.First(r => r.Name == "TruckDelivery").GetComponent<TruckDelivery>()!;
        // Set before the delivery is tapped, so that its window takes these fixed draws and the
        // reward is known in advance.
        schedule.windowRandom = () => new Rewards.ScriptedDraws(draws);
        _world.Host.Advance(TruckDelivery.BaseWait + 1);
        _world.Host.Tap(schedule.delivery!);
        _world.Host.Step();
        var window = _world.Scene.Roots.First(r => r.Name == "Delivery" && !r.IsDestroyed);
        // Read while the window is open, before Collect is tapped.
        var pays = window.GetComponent<TruckDeliveryPrefab>()!.amountToRecieve;
        _world.Host.Advance(1);
        // Opening the window pays nothing yet, so a label here would have come too early.
        Assert.Empty(Floating);

        _world.Host.Tap(window.Children[0].Children.First(c => c.Name == "Collect"));
        _world.Host.Advance(0.5);
        var shown = Assert.Single(Floating);
        Assert.Equal(expected == "money" ? GainText(pays) : expected, shown.Text);
    }

    [Fact]
    public void Welcome_back_and_video_rewards_float_their_money_over_the_money_button_once_paid()
    {
        _m.makingMoney = false;
        var button = SceneSearch.Component<MoneyButtonListener>(_world.Scene).Owner.WorldPosition;
        _m.rewardWindow = _world.Scene.CreateObject("WelcomeBackWindow");
        _m.moneyMade = 42;
        _m.WelcomeBack();
        _world.Host.Advance(0.5);
        var shown = Assert.Single(Floating);
        Assert.Equal(GainText(42), shown.Text);
        Assert.True(shown.Owner.LocalPosition.Y > button.Y, "over the money button");

        // Together with the half second above, this outlasts the first label, so the checks that
        // follow see the video reward alone.
        _world.Host.Advance(FloatingText.Lifetime);
        var video = _world.Scene.CreateObject("VideoReward").AddComponent<GetVideoReward>();
        video.manager = _m;
        video.adsManager = SceneSearch.Component<AdsManager>(_world.Scene);
        video.adsManager.rewardAmount = 1234.5;
        video.GetReward();
        Assert.Empty(Floating); // paid, and floated, once the window has flown away
        _world.Host.Advance(0.5);
        Assert.Equal(GainText(1234.5), Assert.Single(Floating).Text);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void More_gains_than_the_pool_holds_reuse_the_oldest_labels_and_make_no_new_ones()
    {
        // Three gains more than the pool has labels are shown without a frame between them, so
        // none can end by age. The last must be there, and the first must have given up its label.
        var layer = FloatingText.Of(_world.Scene)!;
        var labels = Layer.Children.Count;
        for (var i = 1; i <= FeedbackBuilder.PoolSize + 3; i++) layer.ShowCount(Vector2.Zero, i, FloatingText.Gain.Tomatoes);
        Assert.Equal(labels, Layer.Children.Count);
        Assert.Equal(FeedbackBuilder.PoolSize, Floating.Count);
        Assert.Contains(Floating, l => l.Text == "+<sprite index=[1]>" + (FeedbackBuilder.PoolSize + 3));
        Assert.DoesNotContain(Floating, l => l.Text == "+<sprite index=[1]>1");
    }
}
