using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;

namespace FruitCo.Game.UI;

/// <summary>
/// The look of a refused purchase or spin: its button shakes and its price flashes red for a moment,
/// then the price takes the colour it had before. The sound stays the one the purchase already plays.
/// A few refusals can run at once, each in its own slot, so a refusal allocates no more than its shake.
/// </summary>
public sealed class RefusalFlash : Component
{
    /// <summary>Seconds the price stays red.</summary>
    public const double FlashSeconds = 0.45;

    /// <summary>Refusals that can flash at the same time.</summary>
    public const int Slots = 4;

    /// <summary>The refusal look of <paramref name="scene"/>, if it has a live one.</summary>
    public static RefusalFlash? Of(Scene scene) => scene.Services.Get<RefusalFlash>() is { IsDestroyed: false } flash ? flash : null;

    private readonly Label?[] _price = new Label?[Slots];
    private readonly Color[] _rest = new Color[Slots];
    private readonly double[] _left = new double[Slots];
    private readonly Tween?[] _shake = new Tween?[Slots];
    private readonly SceneObject?[] _button = new SceneObject?[Slots];

    /// <summary>True while <paramref name="price"/> shows a refusal: colour checks leave it alone until it ends.</summary>
    public bool IsFlashing(Label? price)
    {
        if (price == null) return false;
        for (var i = 0; i < Slots; i++) if (_left[i] > 0 && _price[i] == price) return true;
        return false;
    }

    /// <summary>Shakes <paramref name="button"/> and flashes <paramref name="price"/> red, then gives the price back <paramref name="rest"/>.</summary>
    public void Refuse(SceneObject? button, Label? price, Color rest)
    {
        if (!SceneObject.Alive(button)) return;
        var i = SlotFor(button!);
        // A refusal on a button still shaking restarts from the button's own place.
        _shake[i]?.Kill(complete: true);
        if (_left[i] <= 0 || _price[i] != price) _rest[i] = rest;
        _button[i] = button;
        _price[i] = price;
        _left[i] = FlashSeconds;
        _shake[i] = FeedbackMotion.Shake(button!);
        if (price != null) price.Color = Palette.Refused;
    }

    /// <summary>Sets the colour <paramref name="price"/> returns to when its flash ends (when it is flashing).</summary>
    public void SetRest(Label price, Color rest)
    {
        for (var i = 0; i < Slots; i++) if (_left[i] > 0 && _price[i] == price) _rest[i] = rest;
    }

    private int SlotFor(SceneObject button)
    {
        var free = -1;
        var soonest = 0;
        for (var i = 0; i < Slots; i++)
        {
            if (_left[i] > 0 && _button[i] == button) return i;
            if (free < 0 && !(_left[i] > 0)) free = i;
            if (_left[i] < _left[soonest]) soonest = i;
        }
        if (free >= 0) return free;
        End(soonest);
        return soonest;
    }

    private void End(int i)
    {
        _left[i] = 0;
        if (_price[i] is { IsDestroyed: false } price) price.Color = _rest[i];
        _price[i] = null;
        _button[i] = null;
        _shake[i] = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var step = Scene.Time.RealDeltaTime;
        for (var i = 0; i < Slots; i++)
        {
            if (!(_left[i] > 0)) continue;
            _left[i] -= step;
            if (!(_left[i] > 0)) End(i);
        }
    }
}
