using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>
/// A pressable, selectable UI button. A click runs every action of <see cref="OnClick"/> (each guarded,
/// so one that throws does not stop the others). Pointers are tracked one by one: the button reads as
/// pressed while any pointer that went down on it is still down, and its target image is darkened
/// meanwhile. A button that is not interactable ignores presses and clicks and cannot be selected; a
/// press it ignored stays ignored, so releasing it after the button became interactable does not click.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ISelectable
{
    private readonly List<int> _pointers = new(4);
    private readonly List<int> _refused = new(2);
    private Image? _tinted;
    private Color _restColor;
    private Color _pressedColor;
    private bool _interactable = true;

    /// <summary>False to make the button ignore presses and clicks.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) ReleaseAll();
        }
    }

    /// <summary>The image darkened while pressed; the image on the button's own object when not set.</summary>
    public Image? TargetImage { get; set; }

    /// <summary>Factor on the red, green and blue of the target image while pressed.</summary>
    public float PressedBrightness { get; set; } = 0.8f;

    /// <summary>What a click does, run in order.</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>True while a pointer that went down on the button is still down.</summary>
    public bool IsPressed => _pointers.Count > 0;

    /// <inheritdoc />
    public bool IsSelectable => _interactable;

    /// <summary>Runs the click actions as a click would, if the button is interactable.</summary>
    public void Click()
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        var count = OnClick.Count;
        for (var i = 0; i < count && i < OnClick.Count; i++) Scene.Guard(OnClick[i]);
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _refused.Remove(eventData.PointerId);
        if (!_interactable)
        {
            _refused.Add(eventData.PointerId);
            return;
        }
        if (_pointers.Contains(eventData.PointerId)) return;
        _pointers.Add(eventData.PointerId);
        if (_pointers.Count == 1) Darken();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_pointers.Remove(eventData.PointerId) && _pointers.Count == 0) Restore();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_refused.Remove(eventData.PointerId)) return;
        Click();
    }

    /// <inheritdoc />
    protected internal override void Awake() => TargetImage ??= Owner.GetComponent<Image>();

    /// <inheritdoc />
    protected internal override void OnDisable() => ReleaseAll();

    private void ReleaseAll()
    {
        _pointers.Clear();
        Restore();
    }

    private void Darken()
    {
        var image = TargetImage;
        if (image == null || image.IsDestroyed) return;
        var c = image.Color;
        var k = PressedBrightness;
        _tinted = image;
        _restColor = c;
        _pressedColor = new Color(c.R * k, c.G * k, c.B * k, c.A);
        image.Color = _pressedColor;
    }

    private void Restore()
    {
        // Only undo our own tint: a colour someone set during the press (an affordability tint) stays.
        if (_tinted != null && _tinted.Color == _pressedColor) _tinted.Color = _restColor;
        _tinted = null;
    }
}
