namespace FruitCo.Engine.UI;

/// <summary>Tells how many lines a label's text takes at its width: the host that draws text knows its font.</summary>
public interface ITextMeasure
{
    /// <summary>Lines <paramref name="label"/>'s text takes at its font size and width, its own line breaks and wrapping included (at least 1).</summary>
    int LineCount(Label label);
}
