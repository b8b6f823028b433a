using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Rewards;

namespace FruitCo.Game.UI;

/// <summary>
/// Greys a spin button of the wheel (a flat grey button in place of its picture) while the player has too little to pay for it, and shakes it with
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

    /// <summary>Corner radius of the flat grey button drawn while the spin cannot be paid.</summary>
    public const float DisabledRadius = 48;

    private Sprite? _sprite;
    private float _radius;
    private bool _restKnown;

    // A multiplied tint cannot take the green out of the button's picture, so a spin that cannot be
    // paid is drawn as a flat grey button of the same size instead, and gets its picture back once it can.
    private void ShowImage(Image picture, bool can)
    {
        if (!_restKnown) (_sprite, _radius, _restKnown) = (picture.Sprite, picture.CornerRadius, true);
        picture.Sprite = can ? _sprite : null;
        picture.CornerRadius = can ? _radius : DisabledRadius;
        picture.Color = can ? Color.White : Palette.Disabled;
    }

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
        if (image != null) ShowImage(image, can);
        if (caption == null) return;
        var flash = RefusalFlash.Of(Scene);
        if (flash != null && flash.IsFlashing(caption)) flash.SetRest(caption, CaptionColor(can));
        else caption.Color = CaptionColor(can);
    }
}
