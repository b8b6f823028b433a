namespace FruitCo.Engine.UI;

/// <summary>How a filled image is cut when its fill amount is below 1.</summary>
public enum FillMethod
{
    /// <summary>Not filled: the whole picture shows whatever the amount.</summary>
    None,
    /// <summary>Filled from left to right.</summary>
    Horizontal,
    /// <summary>Filled from bottom to top.</summary>
    Vertical,
    /// <summary>Filled clockwise around the centre, starting at the top.</summary>
    Radial,
}

/// <summary>A UI picture: a sprite (or a plain rectangle when none), a tint and a fill amount.</summary>
public sealed class Image : UIElement
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle in the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the picture is cut by <see cref="FillAmount"/>.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The filled part, clamped to 0..1 (NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner rounding in local units for plain rectangles.</summary>
    public float CornerRadius { get; set; }
}
