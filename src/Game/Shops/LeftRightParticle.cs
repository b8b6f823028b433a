using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// The chooser of the money button's particle material: one material in view at a time, with its
/// picture in the material's colour, its name and one label telling its state: its price with a currency
/// icon, "APPLY" once bought, "ACTIVE" while in use. The shop's <see cref="Shop.BuyCostumization"/> buys or applies the one in view.
/// </summary>
public sealed class LeftRightParticle : Component
{
    /// <summary>The label of a bought material that is not in use.</summary>
    public const string Apply = "APPLY";
    /// <summary>The label of the material in use.</summary>
    public const string Active = "ACTIVE";
    /// <summary>The inline icon of a price in tomatoes.</summary>
    public const string TomatoIcon = "<sprite index=[1]>";
    /// <summary>The inline icon of a price in golden apples.</summary>
    public const string AppleIcon = "<sprite index=[0]>";

    /// <summary>The game state.</summary>
    public GameManager? manager;
    /// <summary>The material's name.</summary>
    public Label? particleName;
    /// <summary>The state label: price, "APPLY" or "ACTIVE".</summary>
    public Label? particleCost;
    /// <summary>One picture per material.</summary>
    public Sprite?[] particleImages = Array.Empty<Sprite?>();
    /// <summary>One colour per material, the tint its particles are drawn in: the pictures painted white take their colour from it.</summary>
    public Color[] particleTints = Array.Empty<Color>();
    /// <summary>Shows the picture of the material in view.</summary>
    public Image? particleImage;
    /// <summary>The material in view.</summary>
    public int imageIndex;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (manager == null || particleCost == null) return;
        if (imageIndex == 0 && manager.spaceManager.activeParticleSystemMaterial != 0) particleCost.Text = Apply;
    }

    /// <summary>One step right (<paramref name="right"/>) or left; at the ends the index stays and the display is redrawn.</summary>
    public void ParticleViewer(bool right)
    {
        var m = manager;
        if (m == null) return;
        m.PlaySound(m.click);
        if (right) { if (imageIndex < m.materials.Length - 1) imageIndex++; }
        else if (imageIndex > 0) imageIndex--;
        if ((uint)imageIndex >= (uint)m.materials.Length) return;

        if (particleImage != null && imageIndex < particleImages.Length) particleImage.Sprite = particleImages[imageIndex];
        if (particleImage != null) particleImage.Color = TintOf(imageIndex);
        if (particleName != null) particleName.Text = m.materials[imageIndex].name;
        if (particleCost == null) return;
        var material = m.materials[imageIndex];
        if (imageIndex == m.spaceManager.activeParticleSystemMaterial) particleCost.Text = Active;
        else if (material.hasBeenbought) particleCost.Text = Apply;
        else particleCost.Text = PriceText(material.cost);
    }

    /// <summary>The colour material <paramref name="index"/> is shown in; white when it has none.</summary>
    public Color TintOf(int index) => (uint)index < (uint)particleTints.Length ? particleTints[index] : Color.White;

    /// <summary>A material's price as shown: the tomato icon and the cost, or for a negative cost the golden-apple icon and its size.</summary>
    public static string PriceText(int cost) => cost >= 0
        ? TomatoIcon + cost.ToString(CultureInfo.InvariantCulture)
        : AppleIcon + (-(long)cost).ToString(CultureInfo.InvariantCulture);
}
