using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>
/// Keeps a label exactly as tall as its text (lines × font size, measured by <see cref="Scene.TextMeasure"/>),
/// so a label used as the content of a scroll view scrolls over all of its text. With <see cref="ScrollToEnd"/>
/// a text that changes brings its last line into view. Checked when enabled and after each frame's updates.
/// </summary>
public sealed class FitHeightToText : Component
{
    private int _fittedVersion = -1;
    private float _fittedWidth = float.NaN;
    private float _fittedFontSize = float.NaN;

    /// <summary>The label to fit.</summary>
    public Label? Label { get; set; }

    /// <summary>The scroll view showing the label, moved to its end when the text changes; null for none.</summary>
    public ScrollView? ScrollToEnd { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => Fit();

    /// <inheritdoc />
    protected internal override void LateUpdate() => Fit();

    /// <summary>Fits the label now, if its text, font size or width changed since the last fit.</summary>
    public void Fit()
    {
        var label = Label;
        if (label == null || label.IsDestroyed) return;
        if (label.Version == _fittedVersion && label.Size.X == _fittedWidth && label.FontSize == _fittedFontSize) return;
        var textChanged = label.Version != _fittedVersion;
        _fittedVersion = label.Version;
        _fittedWidth = label.Size.X;
        _fittedFontSize = label.FontSize;
        label.Size = label.Size with { Y = Scene.TextMeasure.LineCount(label) * label.FontSize };
        if (textChanged && ScrollToEnd is { IsDestroyed: false } scroll) scroll.VerticalNormalizedPosition = 0;
    }
}
