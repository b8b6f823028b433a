using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Floor;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Shops;

/// <summary>
/// The rank window's viewer: steps through the fourteen ranks with its arrows, showing the fruits
/// reached with their name and joke and the others as a dark "UNKNOWN" silhouette; and the rank-up
/// that moves the company on to the next fruit once the fruits bought fill the rank's space.
/// </summary>
public sealed class LeftRightViewer : Component
{
    /// <summary>Tag of the rank window's panel; its parent is the window's canvas.</summary>
    public const string RankWindowTag = "rankWindow";
    /// <summary>Tag of the object the reveal animation is placed under.</summary>
    public const string RevealParentTag = "button";
    /// <summary>Name of the reveal animation's template.</summary>
    public const string RevealTemplate = "animation";
    /// <summary>Where the reveal animation is placed under its parent.</summary>
    public static readonly System.Numerics.Vector3 RevealPosition = new(0, 814.98f, 0);
    /// <summary>The name shown for a rank not yet reached.</summary>
    public const string UnknownName = "UNKNOWN";
    /// <summary>Tint of a rank not yet reached: black with alpha 100/255.</summary>
    public static readonly Color Silhouette = new(0, 0, 0, 100 / 255f);
    /// <summary>Space each rank adds to the amount that must be filled to rank up.</summary>
    public const int SpacePerRank = 50;

    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The fruit picture of the viewer.</summary>
    public SceneObject? imageToChange;
    /// <summary>The game's total earnings.</summary>
    public Label? totalEarningsText;
    /// <summary>The name of the rank shown.</summary>
    public Label? fruitName;
    /// <summary>The joke of the rank shown.</summary>
    public Label? fruitDescription;
    /// <summary>Shown instead of the joke for ranks not yet reached.</summary>
    public Label? fruitNeeded;
    /// <summary>The rank shown, 0..13.</summary>
    public int imageIndex;

    /// <summary>True when the fruits bought fill the current rank's space and a rank is left to reach.</summary>
    public static bool CanRankUp(GameManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var rank = m.spaceManager.currentFruit;
        return rank != GameManager.FinalRank && m.spaceManager.spaceTaken >= (float)(SpacePerRank * rank + SpacePerRank);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (manager == null) return;
        if (totalEarningsText != null) manager.PrintEarning(manager.money.totalEarnings, totalEarningsText);
        var rank = manager.spaceManager.currentFruit;
        if (imageIndex < rank)
        {
            for (int steps = rank - imageIndex, i = 0; i < steps; i++) FruitRankViewer(true);
        }
        else
        {
            while (imageIndex > rank) FruitRankViewer(false);
        }
    }

    /// <summary>One step right (<paramref name="right"/>) or left; at the ends the index stays and the display is redrawn.</summary>
    public void FruitRankViewer(bool right)
    {
        var m = manager;
        if (m == null) return;
        m.PlaySound(m.click);
        if (right) { if (imageIndex <= GameManager.FinalRank - 1) imageIndex++; }
        else if (imageIndex > 0) imageIndex--;

        var image = SceneObject.Alive(imageToChange) ? imageToChange!.GetComponent<Image>() : null;
        if (imageIndex > m.spaceManager.currentFruit)
        {
            if (image != null) image.Color = Silhouette;
            if (fruitName != null) fruitName.Text = UnknownName;
            fruitNeeded?.Owner.SetActive(true);
            fruitDescription?.Owner.SetActive(false);
        }
        else
        {
            if (image != null) image.Color = Color.White;
            if (fruitName != null && imageIndex < m.fruits.Length) fruitName.Text = m.fruits[imageIndex].name;
            fruitNeeded?.Owner.SetActive(false);
            if (fruitDescription != null)
            {
                fruitDescription.Owner.SetActive(true);
                fruitDescription.Text = FruitDescriptions.GetFruitDescription(imageIndex);
            }
        }
        if (image != null && imageIndex < m.fruitImages.Length) image.Sprite = m.fruitImages[imageIndex];
    }

    /// <summary>
    /// The rank-up: once the rank's space is filled, the company packs the next fruit. The rank window
    /// closes at once, the income follows the new fruit, the new fruit is revealed and the whole shop
    /// refreshes. Short of the space, or at the last rank, nothing happens, without a sound.
    /// </summary>
    public void ChangeCurrentFruit()
    {
        var m = manager;
        if (m == null || !CanRankUp(m)) return;
        m.spaceManager.currentFruit += 1;
        m.statistics?.RankReached(m.spaceManager.currentFruit);

        var window = Scene.FindWithTag(RankWindowTag);
        if (window != null)
        {
            // Closed at once, as the window animation leaves a closed window; a bounce still running must not pull it back.
            Scene.Tweens.KillTweensOf(window);
            window.Parent?.SetActive(false);
            window.LocalPosition = UIAnimation.ClosedPosition;
            window.LocalScale = new System.Numerics.Vector3(UIAnimation.ClosedScale);
        }
        m.timePaused = false;

        m.UpdateMoneyPerUpdate(true);
        MoneyButtonListener.instance?.OnPointerDownRank();

        var holder = Scene.FindWithTag(RevealParentTag);
        if (Scene.Templates.Contains(RevealTemplate)) Scene.Templates.Instantiate(RevealTemplate, holder, RevealPosition);

        m.LoadUI();

        if (m.nextRankAttention != null)
        {
            m.nextRankAttention.Rewind();
            m.nextRankAttention.Kill();
            m.nextRankAttention2?.Rewind();
            m.nextRankAttention2?.Kill();
        }
        FruitRankViewer(true);
    }
}
