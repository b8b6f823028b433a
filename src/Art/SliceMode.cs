namespace FruitCo.Art;

/// <summary>How a picture stretches to the size it is drawn at.</summary>
public enum SliceMode
{
    /// <summary>The whole picture stretches.</summary>
    Stretch,
    /// <summary>Nine-slice; the corners keep a fixed size in local units (panels).</summary>
    FixedCorners,
    /// <summary>Nine-slice; the corners scale with the drawn height (pills, bars, buttons keep their ends round).</summary>
    HeightCorners,
}
