using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;
using FruitCo.Game.UI;

namespace FruitCo.Game.Rewards;

/// <summary>
/// The offer window's watch on its video. Once the video is no longer ready the window says so: the amount
/// gives way to the reason, WATCH reads OK and NO THANKS goes. OK still answers through the offer's own
/// accept, which, finding no video, closes the window and waits for the next check; should the next video
/// be ready first, the window offers it again as it was, so OK never plays a video. A tap that finds the
/// video gone before the window could say so gets the notice instead.
/// </summary>
public sealed class OfferWhileReady : Component
{
    /// <summary>What the offer says once its video is gone.</summary>
    public const string GoneText = "Sorry, this video is no longer available.";

    /// <summary>What stands in place of the amount once the video is gone.</summary>
    public const string ComesSoonText = "Another one comes soon!";

    /// <summary>The watch button's caption once the video is gone.</summary>
    public const string GoneCaption = "OK";

    /// <summary>Size of <see cref="ComesSoonText"/>, smaller than the amount's figures.</summary>
    public const float ComesSoonFontSize = 44;

    /// <summary>The ad service the offer's video comes from.</summary>
    public IAdService? service;
    /// <summary>The line that asks the player to watch.</summary>
    public Label? ask;
    /// <summary>The amount on offer.</summary>
    public Label? amount;
    /// <summary>The caption of the watch button.</summary>
    public Label? watchCaption;
    /// <summary>The refuse button.</summary>
    public SceneObject? refuse;
    /// <summary>Esc's mark on the watch button: while the video is gone its OK is the offer's close.</summary>
    public EscapeCloses? watchCloses;
    /// <summary>The notice for a tap that comes before the window could say the video is gone.</summary>
    public VideoNotice? notice;

    /// <summary>True once the window says its video is gone.</summary>
    public bool Gone { get; private set; }

    private bool Ready => service != null && service.IsReady(AdsManager.Placement);

    // The offer's own texts, kept while the window says the video is gone.
    private (string Ask, string Amount, float AmountSize, string Caption) _offer;

    /// <inheritdoc />
    protected override void Update()
    {
        if (Gone == Ready) Show(!Gone);
    }

    private void Show(bool gone)
    {
        if (gone) _offer = (ask?.Text ?? string.Empty, amount?.Text ?? string.Empty, amount?.FontSize ?? 0, watchCaption?.Text ?? string.Empty);
        Gone = gone;
        if (ask != null) ask.Text = gone ? GoneText : _offer.Ask;
        if (amount != null) (amount.Text, amount.FontSize) = gone ? (ComesSoonText, ComesSoonFontSize) : (_offer.Amount, _offer.AmountSize);
        if (watchCaption != null) watchCaption.Text = gone ? GoneCaption : _offer.Caption;
        if (SceneObject.Alive(refuse)) refuse!.SetActive(!gone);
        if (watchCloses != null) watchCloses.Enabled = gone;
    }

    /// <summary>Bound ahead of the accept on the watch button: speaks up when the video went unannounced.</summary>
    public void BeforeAccept()
    {
        if (!Gone && !Ready) notice?.Show(VideoNotice.NoLongerAvailable);
    }
}
