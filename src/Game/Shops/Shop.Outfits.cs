using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;

namespace FruitCo.Game.Shops;

public sealed partial class Shop
{
    /// <summary>The label of a bought outfit or material that is not in use.</summary>
    public const string ApplyLabel = "APPLY";
    /// <summary>The label of the outfit or material in use.</summary>
    public const string ActiveLabel = "ACTIVE";
    /// <summary>The first outfit paid with golden apples; those below cost tomatoes.</summary>
    public const int FirstAppleOutfit = 9;
    /// <summary>The outfit drawn behind Tuvika.</summary>
    public const int BehindOutfit = 5;
    /// <summary>The outfit that brings the bats.</summary>
    public const int BatsOutfit = 9;
    /// <summary>The full costume, which replaces Tuvika's own picture.</summary>
    public const int CostumeOutfit = 10;
    /// <summary>Where the tongue sits on the full costume's face.</summary>
    public static readonly Vector3 CostumeTonguePosition = new(13.2f, 28.9f, 0);
    /// <summary>Where the tongue sits on Tuvika's own face.</summary>
    public static readonly Vector3 TonguePosition = new(13.89f, 10.77f, 0);

    /// <summary>
    /// Buys outfit <paramref name="cloth"/> (tomatoes below outfit 9, golden apples from 9), or puts it on
    /// once bought; a negative value puts on outfit -<paramref name="cloth"/> without any purchase (loading uses it).
    /// </summary>
    public void BuyClothes(int cloth) => Purchase(() =>
    {
        var m = manager!;
        var k = Math.Abs(cloth);
        if (k >= m.clothes.Length) return false;
        if (cloth >= 0 && !m.clothes[cloth].hasBeenbought)
        {
            var cost = m.clothes[cloth].cost;
            if (cloth < FirstAppleOutfit)
            {
                if (m.money.tomatoes < cost) return false;
                m.money.tomatoes -= cost;
                m.clothes[cloth].hasBeenbought = true;
                SetText(Label(cloth), ApplyLabel);
                SetCount(m.tomatoText, m.money.tomatoes);
            }
            else
            {
                if (m.money.Idunn_apple < cost) return false;
                m.money.Idunn_apple -= cost;
                SetCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
                m.clothes[cloth].hasBeenbought = true;
                SetText(Label(cloth), ApplyLabel);
            }
            return true;
        }

        Play(m.click);
        if (cloth == m.money.clothIndex) return true;
        bats?.SetActive(k == BatsOutfit);
        var picture = SceneObject.Alive(m.Tuvika) ? m.Tuvika!.GetComponent<Image>() : null;
        if (k == CostumeOutfit)
        {
            tail?.SetActive(false);
            if (SceneObject.Alive(tongue)) tongue!.LocalPosition = CostumeTonguePosition;
            Relabel(k);
            m.tuvikaClothes?.SetActive(false);
            if (picture != null) picture.Sprite = m.clothImages[CostumeOutfit];
            return true;
        }

        tail?.SetActive(true);
        if (SceneObject.Alive(tongue)) tongue!.LocalPosition = TonguePosition;
        if (picture != null) picture.Sprite = m.clothImages[0];
        if (k == 0)
        {
            m.tuvikaClothes?.SetActive(false);
            Relabel(k);
            return true;
        }

        Relabel(k);
        if (!SceneObject.Alive(m.tuvikaClothes)) return true;
        var overlay = m.tuvikaClothes!;
        overlay.SetActive(true);
        var outfit = m.clothes[k];
        if (overlay.GetComponent<Image>() is { } image)
        {
            image.Sprite = k < m.clothImages.Length ? m.clothImages[k] : null;
            image.Size = new Vector2(outfit.siz.x, outfit.siz.y);
        }
        overlay.LocalPosition = new Vector3(outfit.pos.x, outfit.pos.y, 0);
        var own = m.Tuvika?.GetComponent<Canvas>();
        if (own != null && overlay.GetComponent<Canvas>() is { } layer)
            layer.SortingOrder = own.SortingOrder + (k == BehindOutfit ? -1 : 1);
        return true;
    });

    /// <summary>Buys the particle material in view in the chooser, or puts it in use once bought.</summary>
    public void BuyCostumization() => Purchase(() =>
    {
        var m = manager!;
        var chooser = leftrightparticle;
        if (chooser == null) return false;
        var i = chooser.imageIndex;
        if ((uint)i >= (uint)m.materials.Length) return false;
        if (m.materials[i].hasBeenbought)
        {
            Play(m.click);
            if (i == m.spaceManager.activeParticleSystemMaterial) return true;
            SetText(chooser.particleCost, ActiveLabel);
            m.spaceManager.activeParticleSystemMaterial = i;
            if (m.ps != null && i < m.particleMaterials.Length) m.ps.Material = m.particleMaterials[i];
            return true;
        }

        var c = m.materials[i].cost;
        if (c < 0)
        {
            if (m.money.Idunn_apple < -(long)c) return false;
            Play(m.click);
            m.materials[i].hasBeenbought = true;
            SetText(chooser.particleCost, ApplyLabel);
            m.money.Idunn_apple += c;
            SetCount(m.IduunAppleAmmountText, m.money.Idunn_apple);
            return true;
        }
        if (m.money.tomatoes < c) return false;
        Play(m.click);
        m.materials[i].hasBeenbought = true;
        SetText(chooser.particleCost, ApplyLabel);
        m.money.tomatoes -= c;
        SetCount(m.tomatoText, m.money.tomatoes);
        return true;
    });

    // The worn outfit's label goes back to "APPLY" and the new one reads "ACTIVE".
    private void Relabel(int k)
    {
        var m = manager!;
        SetText(Label(m.money.clothIndex), ApplyLabel);
        m.money.clothIndex = k;
        SetText(Label(k), ActiveLabel);
    }

    private Label? Label(int outfit)
    {
        var labels = manager!.clothesCostText;
        return (uint)outfit < (uint)labels.Length ? labels[outfit] : null;
    }
}
