using System.Numerics;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Rewards;

namespace FruitCo.Game.Scenes;

/// <summary>The rewarded video's short message: a dark pill over the upper floor, above every window, hidden until it speaks.</summary>
internal static class VideoNoticeBuilder
{
    /// <summary>Drawing order of the message: over the windows and the sponsor clip, under the error pop-up.</summary>
    public const int SortingOrder = AdsBuilder.ClipSortingOrder + 10;

    /// <summary>Where the message shows: over the upper floor, below the SPIN and SHOP buttons.</summary>
    public static readonly Vector2 Position = new(0, 300);

    private static readonly Vector2 Size = new(820, 100);
    private static readonly Color Backing = Color.FromHex("#2A1A40").WithAlpha(0.92f);

    /// <summary>Builds the hidden message.</summary>
    public static VideoNotice Build(UiParts ui)
    {
        var root = ui.Canvas("VideoNotice", SortingOrder);
        var notice = root.AddComponent<VideoNotice>();
        notice.fade = root.AddComponent<FadeGroup>();
        var pill = ui.Image(root, "Pill", null, Position, Size, Backing, Size.Y / 2);
        notice.text = ui.Label(pill.Owner, "Text", VideoNotice.CouldNotShow, Vector2.Zero, Size - new Vector2(40, 20), 40, Palette.Cream);
        root.SetActive(false);
        return notice;
    }
}
