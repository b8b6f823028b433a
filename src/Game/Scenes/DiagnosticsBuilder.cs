using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The diagnostics: the error pop-up, drawn over everything, and the frame-time and memory overlays,
/// hidden until F3. The pop-up does not take the modal lock of the windows: an error may come while
/// another window is open and holds it, and that window must still close and release it as usual. Its
/// backdrop takes every tap while it shows, so nothing under it can be used until it is dismissed.
/// </summary>
internal static class DiagnosticsBuilder
{
    /// <summary>Drawing order of the pop-up: above every window, reveal and template of the game.</summary>
    public const int SortingOrder = 1000;

    private static readonly Color Dim = Color.Black.WithAlpha(0.55f);
    private static readonly Color MessagesBox = Color.FromHex("#F6E6CC");
    private static readonly Vector2 PanelSize = new(900, 1080);
    private static readonly Vector2 BoxSize = new(800, 600);
    private const int VisibleLines = 17;
    // A whole number of lines high, so the first and last lines in view are never cut through their letters.
    private static readonly Vector2 ViewportSize = new(760, VisibleLines * MessageFontSize);
    private static readonly Vector2 BoxCentre = new(0, -10);
    private const float MessageFontSize = 32;

    /// <summary>Builds the hidden pop-up with its listening component, and the hidden overlays with their switch.</summary>
    public static ErrorPopUp Build(UiParts ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var popUp = BuildErrorPopUp(ui);
        BuildOverlays(ui.Scene);
        return popUp;
    }

    private static ErrorPopUp BuildErrorPopUp(UiParts ui)
    {
        var canvas = ui.Canvas("ErrorPopUpCanvas", SortingOrder);
        var backdrop = ui.Image(canvas, "Backdrop", null, Vector2.Zero, new Vector2(1080, 1920), Dim);
        backdrop.RaycastTarget = true; // nothing under the pop-up takes taps
        var panel = ui.Image(canvas, "Window", SpriteNames.Panel, Vector2.Zero, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        p.AddComponent<PopIn>();
        var title = Anchor.Top.On(panel, new Vector2(0, -100));
        ui.Label(p, "Title", "OOPS!", title, new Vector2(760, 100), 80, Palette.Ink);
        ui.Label(p, "Words", "Something went wrong, but the game carries on.", title + new Vector2(0, -90), new Vector2(780, 60), 36, Palette.SoftInk);

        ui.Image(p, "MessagesBox", null, BoxCentre, BoxSize, MessagesBox, 28);
        var viewport = ui.Scene.CreateObject("Messages", p);
        viewport.LocalPosition = new Vector3(BoxCentre, 0);
        var mask = viewport.AddComponent<ClipMask>();
        mask.Size = ViewportSize;
        var text = ui.Label(viewport, "ErrText", string.Empty, new Vector2(0, ViewportSize.Y / 2), new Vector2(ViewportSize.X, ViewportSize.Y),
            MessageFontSize, Palette.Ink, TextAlignment.Left, new Vector2(0.5f, 1));
        text.RaycastTarget = true; // drags over the messages reach the scroll view
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = mask;
        scroll.Content = text;
        scroll.Step = MessageFontSize; // at rest, whole lines only
        scroll.ScrollSensitivity = 2 * MessageFontSize;
        var fit = viewport.AddComponent<FitHeightToText>();
        fit.Label = text;
        fit.ScrollToEnd = scroll;

        var ok = ButtonBuilder.Captioned(ui, p, "Dismiss", Anchor.Bottom.On(panel, new Vector2(0, 115)), new Vector2(440, 130), "OK", 58);
        canvas.SetActive(false);

        // Fields first, then active: becoming active is when it starts listening and sets its first text.
        var holder = ui.Scene.CreateObject("ErrorPopUp");
        holder.SetActive(false);
        var popUp = holder.AddComponent<ErrorPopUp>();
        popUp.PopUp = canvas;
        popUp.errText = text;
        ok.Button.OnClick.Add(popUp.Dismiss);
        EscapeCloses.Mark(ok.Image.Owner);
        holder.SetActive(true);
        return popUp;
    }

    private static void BuildOverlays(Scene scene)
    {
        var root = scene.CreateObject("Diagnostics");
        var overlays = scene.CreateObject("Overlays", root);
        overlays.SetActive(false);
        overlays.AddComponent<FPSMeasure>();
        overlays.AddComponent<MemoryStatsScript>();
        var overlaySwitch = root.AddComponent<DiagnosticOverlays>();
        overlaySwitch.overlays = overlays;
        // The window's F3 reaches it through this service rather than by searching the scene.
        scene.Services.Add<IOverlaySwitch>(overlaySwitch);
    }
}
