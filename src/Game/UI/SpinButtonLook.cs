using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Rewards;
using FruitCo.Game.Scenes;

namespace FruitCo.Game.UI;

/// <summary>
/// Greys a spin button of the wheel while the player has too little to pay for it, and shakes it with
/// its caption flashing when a press is refused. It reads the wheel's prices; the spin itself is the
/// wheel's own.
/// </summary>
public sealed class SpinButtonLook : Component
{
    /// <summary>The wheel.</summary>
    public SpinWheel? spin;
    /// <summary>Which spin: 0 tomatoes, 1 a golden apple (as the wheel counts them).</summary>
    public int type;
    /// <summary>The button's picture, greyed when the spin cannot be paid.</summary>
    public Image? image;
    /// <summary>The button's caption with the price.</summary>
    public Label? caption;

    /// <summary>True when the player has enough for this spin.</summary>
    public bool CanPay => spin?.manager is { } m && (type == 0 ? m.money.tomatoes >= SpinWheel.TomatoPrice : m.money.Idunn_apple >= 1);

    /// <summary>Runs before the wheel's spin on a press: a press the wheel will refuse shakes the button.</summary>
    public void BeforeSpin()
    {
        if (spin == null || (!spin.spinning && CanPay)) return;
        RefusalFlash.Of(Scene)?.Refuse(Owner, caption, CaptionColor(CanPay));
    }

    /// <summary>The caption's colour when the spin can (<paramref name="canPay"/>) or cannot be paid.</summary>
    public static Color CaptionColor(bool canPay) => canPay ? Palette.Cream : Palette.PriceShort;

    // -1 until the first frame; then 1 when the spin can be paid, 0 when not.
    private int _shown = -1;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Right from the first frame the window shows.
        _shown = -1;
        Update();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Colours change only when the answer does, so the button's own darkening while pressed stays.
        var can = CanPay;
        if (_shown == (can ? 1 : 0)) return;
        _shown = can ? 1 : 0;
        if (image != null) image.Color = can ? Color.White : Palette.Disabled;
        if (caption == null) return;
        var flash = RefusalFlash.Of(Scene);
        if (flash != null && flash.IsFlashing(caption)) flash.SetRest(caption, CaptionColor(can));
        else caption.Color = CaptionColor(can);
    }
}
