using System.Collections;
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.Routines;
using FruitCo.Game.Floor;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// The reveal of a new fruit after a rank-up, carried by the template the rank-up places: for a
/// second the screen darkens over the arriving crate, then the new fruit shows behind its mask, and
/// a second later the whole animation removes itself. Until the fruit shows, the "now packing" sign
/// keeps the old fruit, so the reveal is not given away behind the crate.
/// </summary>
public sealed class FruitRankAnimation : Component
{
    /// <summary>Seconds of real time before the fruit shows, and again before the animation goes.</summary>
    public const double StepSeconds = 1;

    /// <summary>Where the mask moves for the second fruit, whose picture sits differently.</summary>
    public static readonly Vector3 SecondRankMaskPosition = new(-194, 223, 0);

    /// <summary>The revealed fruit, hidden at first.</summary>
    public SceneObject? fruit;
    /// <summary>Draws the revealed fruit.</summary>
    public SpriteRenderer? fruitSpriteRenderer;
    /// <summary>The mask the fruit shows behind.</summary>
    public ClipMask? fruitSpriteMask;
    /// <summary>The rank revealed.</summary>
    public int rank;

    private FruitSign? _heldSign;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var m = GameManager.instance;
        if (m == null) return;
        rank = m.spaceManager.currentFruit;
        if (rank == 1 && fruitSpriteMask != null) fruitSpriteMask.Owner.LocalPosition = SecondRankMaskPosition;
        if (_heldSign == null && m.fruitSign is { IsDestroyed: false } sign)
        {
            sign.Hold();
            _heldSign = sign;
        }
        StartRoutine(WaitForBlackScreen(m));
    }

    /// <inheritdoc />
    protected override void OnDisable() => ReleaseSign();

    private IEnumerator WaitForBlackScreen(GameManager m)
    {
        yield return new WaitForSecondsRealtime(StepSeconds);
        var picture = rank >= 0 && rank < m.fruitImages.Length ? m.fruitImages[rank] : null;
        if (fruitSpriteRenderer != null) fruitSpriteRenderer.Sprite = picture;
        if (fruitSpriteMask != null) fruitSpriteMask.Sprite = picture;
        fruit?.SetActive(true);
        ReleaseSign();
        yield return new WaitForSecondsRealtime(StepSeconds);
        Owner.Destroy();
    }

    private void ReleaseSign()
    {
        if (_heldSign is { IsDestroyed: false }) _heldSign.Release();
        _heldSign = null;
    }
}
