using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// The rank window's running details: which rank of fourteen the viewer shows, how much of the
/// current rank's space the fruits bought fill, and whether the rank-up button can be pressed (it is
/// dimmed until then). Rewrites a label only when its value changes.
/// </summary>
public sealed class RankWindowInfo : Component
{
    /// <summary>Tint of the rank-up button while the space is not yet filled.</summary>
    public static readonly Color NotYet = new(1, 1, 1, 0.5f);

    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The viewer whose rank is named.</summary>
    public LeftRightViewer? viewer;
    /// <summary>"RANK n OF 14".</summary>
    public Label? rankCaption;
    /// <summary>The fill of the space bar.</summary>
    public Image? spaceFill;
    /// <summary>The space filled, as a count.</summary>
    public Label? spaceText;
    /// <summary>The rank-up button's image.</summary>
    public Image? rankUpButton;
    /// <summary>The rank-up button's caption.</summary>
    public Label? rankUpCaption;

    private int _shownIndex = -1;
    private int _shownRank = -1;
    private float _shownSpace = float.NaN;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _shownIndex = _shownRank = -1;
        _shownSpace = float.NaN;
        Update();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var m = manager;
        if (m == null) return;
        if (viewer != null && viewer.imageIndex != _shownIndex && rankCaption != null)
        {
            _shownIndex = viewer.imageIndex;
            rankCaption.Text = string.Create(CultureInfo.InvariantCulture, $"RANK {_shownIndex + 1} OF {GameManager.FinalRank + 1}");
        }
        var rank = m.spaceManager.currentFruit;
        var space = m.spaceManager.spaceTaken;
        if (rank == _shownRank && space.Equals(_shownSpace)) return;
        _shownRank = rank;
        _shownSpace = space;
        var final = rank == GameManager.FinalRank;
        var needed = LeftRightViewer.SpacePerRank * (rank + 1);
        if (spaceFill != null) spaceFill.FillAmount = final ? 1 : Math.Clamp(space / needed, 0, 1);
        if (spaceText != null)
            spaceText.Text = final ? "EVERY FRUIT PACKED!" : string.Create(CultureInfo.InvariantCulture, $"SPACE {Math.Min(space, needed):0} / {needed}");
        var ready = LeftRightViewer.CanRankUp(m);
        if (rankUpButton != null) rankUpButton.Color = ready ? Color.White : NotYet;
        if (rankUpCaption != null) rankUpCaption.Text = final ? "TOP RANK" : "RANK UP!";
    }
}
