using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>Shows a scrolling list from its top the first time it appears.</summary>
public sealed class ScrollToTop : Component
{
    /// <summary>The list's scroll view.</summary>
    public ScrollView? scrollRect;

    /// <inheritdoc />
    protected override void Start()
    {
        if (scrollRect != null) scrollRect.VerticalNormalizedPosition = 1;
    }
}
