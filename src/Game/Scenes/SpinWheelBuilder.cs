using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The prize wheel's window: the wheel with the prize of each segment, the pointer over its top, a spin
/// for 100 tomatoes and one for a golden apple; and the floor button that opens it. Also the boost bar
/// under the "now packing" sign where the running boosts count down.
/// </summary>
internal static class SpinWheelBuilder
{
    /// <summary>Drawing order of the wheel's window: with the other pop-up windows.</summary>
    public const int SortingOrder = SettingsBuilder.WindowSortingOrder;

    /// <summary>The wheel's resting scale: its win pulse goes to 55, a tenth larger.</summary>
    public const float RestingScale = 50;

    /// <summary>Diameter of the wheel on the canvas.</summary>
    public const float Diameter = 820;

    /// <summary>Where the floor's wheel button sits (left of the money button, across from the shop button).</summary>
    public static readonly Vector2 OpenButtonPosition = new(-420, 400);

    /// <summary>Where the boost bar sits: between the "now packing" sign and the money button.</summary>
    public static readonly Vector2 BoostBarPosition = new(0, 506);

    private static readonly Vector2 PanelSize = new(1000, 1420);
    private static readonly Vector2 WheelCentre = new(0, 85);
    private static readonly Vector2 IndicatorSize = new(230, 72);

    /// <summary>Builds the closed window, the floor button and the boost bar; returns the wheel.</summary>
    public static SpinWheel Build(UiParts ui, GameManager manager, SceneObject floor)
    {
        var (_, frame, animation) = WindowBuilder.Build(ui, "Wheel", SortingOrder, manager);
        var panel = ui.Image(frame, "Window", SpriteNames.Panel, Vector2.Zero, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        // The header's line under the top edge: the title, the close button, and the hint under them.
        var header = Anchor.Top.On(panel, new Vector2(0, -62));
        ui.Label(p, "Title", "LUCKY WHEEL", header + new Vector2(-40, 0), new Vector2(700, 96), 70, Palette.Ink);
        WindowBuilder.CloseButton(ui, p, header + new Vector2(410, 0)).OnClick.Add(animation.Close);
        ui.Label(p, "Hint", "Spin for golden apples, tomatoes and boosts!", header + new Vector2(0, -66), new Vector2(860, 50), 36, Palette.SoftInk);

        // The wheel's logic lives outside the window, so its boosts count down while the window is closed.
        var spin = ui.Scene.CreateObject("SpinWheel").AddComponent<SpinWheel>();
        spin.manager = manager;
        manager.spin = spin;
        spin.wheel = Wheel(ui, p);
        var pointer = ui.Image(p, "Pointer", SpriteNames.WheelPointer, WheelCentre + new Vector2(0, Diameter / 2 - 20), new Vector2(120, 150));
        _ = pointer;

        // Above the bottom edge: the two spin buttons side by side, and the odds under them.
        var foot = Anchor.Bottom.On(panel);
        SpinButton(ui, p, "SpinTomatoes", foot + new Vector2(-220, 230), $"SPIN  {TomatoIcon}{SpinWheel.TomatoPrice}", spin, 0);
        SpinButton(ui, p, "SpinApple", foot + new Vector2(220, 230), $"SPIN  {AppleIcon}1", spin, 1);
        ui.Label(p, "Odds", "Boosts last ten minutes: twice the income, or twice the tomatoes.", foot + new Vector2(0, 110), new Vector2(880, 46), 30, Palette.SoftInk);

        var open = ButtonBuilder.WithPicture(ui, floor, "WheelButton", OpenButtonPosition, new Vector2(220, 130), SpriteNames.ButtonGreen,
            SpriteNames.SpinWheel, 92, 4, 4, "SPIN", new Vector2(34, 0), 50);
        // The little wheel on the button rocks to and fro, asking to be spun (not in low-performance mode).
        open.Picture!.Owner.AddComponent<ShakeAttention>();
        open.Button.OnClick.Add(animation.Open);

        BoostBar(ui, floor);
        return spin;
    }

    private const string AppleIcon = "<sprite index=[0]>";
    private const string TomatoIcon = "<sprite index=[1]>";

    // The disc at its resting scale, with each segment's prize on it (segment i faces the pointer when the wheel is turned i × 30°).
    private static SceneObject Wheel(UiParts ui, SceneObject panel)
    {
        var wheel = ui.Scene.CreateObject("Wheel", panel);
        wheel.LocalPosition = new Vector3(WheelCentre, 0);
        wheel.LocalScale = new Vector3(RestingScale, RestingScale, 0);
        var unit = 1 / RestingScale;
        ui.Image(wheel, "Disc", SpriteNames.SpinWheel, Vector2.Zero, new Vector2(Diameter * unit));
        for (var i = 0; i < SpinWheel.Segments; i++)
        {
            var (sprite, text) = Prize(i);
            var angle = i * 360f / SpinWheel.Segments;
            var slot = ui.Scene.CreateObject($"Segment{i}", wheel);
            var radians = angle * MathF.PI / 180;
            slot.LocalPosition = new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0) * (Diameter * 0.33f * unit);
            slot.LocalRotation = new Vector3(0, 0, -angle);
            ui.Image(slot, "Prize", sprite, new Vector2(0, 22) * unit, new Vector2(104, 104) * unit);
            var label = ui.Label(slot, "Amount", text, new Vector2(0, -52) * unit, new Vector2(150, 44) * unit, 36 * unit, Palette.Cream);
            label.Outline = Palette.Ink;
        }
        return wheel;
    }

    /// <summary>The picture and caption of segment <paramref name="segment"/>.</summary>
    public static (string Sprite, string Text) Prize(int segment) => segment switch
    {
        SpinWheel.ApplesSegment => (SpriteNames.IconApple, "x" + SpinWheel.ApplesPrize),
        SpinWheel.MoneyBoostSegment => (SpriteNames.IconMoney, "x2 10m"),
        SpinWheel.TomatoesSegment => (SpriteNames.IconTomato, SpinWheel.TomatoesPrize.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        SpinWheel.TomatoBoostSegment => (SpriteNames.TomatoBasket, "x2 10m"),
        _ => (SpriteNames.Box, "EMPTY"),
    };

    private static void SpinButton(UiParts ui, SceneObject parent, string name, Vector2 position, string caption, SpinWheel spin, int type)
    {
        var button = ButtonBuilder.Captioned(ui, parent, name, position, new Vector2(400, 140), caption, 52);
        // The look greys the button while the spin cannot be paid; it sees a press before the wheel pays.
        var look = button.Image.Owner.AddComponent<SpinButtonLook>();
        (look.spin, look.type, look.image, look.caption) = (spin, type, button.Image, button.Caption);
        button.Button.OnClick.Add(look.BeforeSpin);
        button.Button.OnClick.Add(() => spin.Spin(type));
    }

    // The row the running boosts show in, and the two indicators: the boost's icon, "x2" and the time left.
    private static void BoostBar(UiParts ui, SceneObject floor)
    {
        var bar = ui.Image(floor, "BoostBar", null, BoostBarPosition, new Vector2(1000, IndicatorSize.Y), Color.White.WithAlpha(0));
        bar.Owner.Tag = TimedBoost.LayoutTag;
        bar.Owner.AddComponent<HorizontalLayout>().Spacing = 16;
        Indicator(ui, TimedBoost.MoneyTemplate, SpriteNames.IconMoney);
        Indicator(ui, TimedBoost.TomatoTemplate, SpriteNames.IconTomato);
    }

    private static void Indicator(UiParts ui, string template, string icon)
    {
        ui.Scene.Templates.Register(template, s =>
        {
            var pill = ui.Image(s.CreateObject(template), "Pill", SpriteNames.Pill, Vector2.Zero, IndicatorSize);
            var root = pill.Owner.Parent!;
            // The layout reads the width from the root's own element: give it the pill's size.
            root.AddComponent<Image>().Size = IndicatorSize;
            root.GetComponent<Image>()!.Color = Color.White.WithAlpha(0);
            ui.Image(pill.Owner, "Icon", icon, new Vector2(-78, 0), new Vector2(56, 56));
            ui.Label(pill.Owner, "Factor", "x2", new Vector2(-22, 0), new Vector2(60, 56), 36, Palette.Ink);
            var time = ui.Label(pill.Owner, "Time", CountDown.Format(CountDown.StartSeconds), new Vector2(52, 0), new Vector2(110, 56), 36, Palette.Ink);
            var countDown = time.Owner.AddComponent<CountDown>();
            countDown.theText = time;
            return root;
        });
    }
}
