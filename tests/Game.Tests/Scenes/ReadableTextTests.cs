using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Input;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;
using FruitCo.Game.Floor;
using FruitCo.Game.Rewards;
using FruitCo.Game.State;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.Scenes;

/// <summary>
/// Every text of the game stays readable in the smallest window (360 × 640 pixels for the 1080 × 1920 canvas,
/// a third of a pixel a unit): with each window open as the player opens it, every label on screen or waiting
/// in it to show (a refusal, a second question, the cooling-down caption) is drawn at least 9 pixels tall.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class ReadableTextTests : IDisposable
{
    /// <summary>Pixels a canvas unit takes in the smallest window.</summary>
    private const float PixelsPerUnit = 360f / 1080f;

    /// <summary>The smallest text height, in pixels, that still reads.</summary>
    private const float MinimumPixels = 9;

    private readonly GameWorld _world = new();

    public ReadableTextTests() => _world.Manager.makingMoney = false;

    public void Dispose() => _world.Dispose();

    private Scene Scene => _world.Scene;

    private static IEnumerable<SceneObject> All(SceneObject obj) => obj.Children.SelectMany(All).Prepend(obj);

    // Everything under obj but the tutorial, which pops in and out on its own timeline: it is measured in its own case, fully up.
    private static IEnumerable<SceneObject> AllButTutorial(SceneObject obj) =>
        obj.GetComponent<Tutorial>() != null ? [] : obj.Children.SelectMany(AllButTutorial).Prepend(obj);

    private static string PathOf(SceneObject obj) => obj.Parent == null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;

    // The label's font size on the canvas: its own times the scale of everything above it.
    private static float CanvasFontSize(Label label)
    {
        var m = label.Owner.WorldMatrix;
        return label.FontSize * new Vector2(m.M21, m.M22).Length();
    }

    // Each window (or tab) as the player opens it.
    private void Open(string kind)
    {
        var host = _world.Host;
        var m = _world.Manager;
        if (kind == "offer") Scene.App.InternetReachable = true; // videos load
        var daily = m.dailyRewardWindow;
        if (kind == "daily") m.dailyRewardWindow = null; // kept past a first run's start-up, which drops it
        host.Step(); // start-up
        switch (kind)
        {
            case "floor": break;
            case var tab when tab.StartsWith("shop ", StringComparison.Ordinal):
                host.Tap(Scene.Find("Floor/ShopButton")!);
                host.Tap(Scene.Find("ShopCanvas/Window/Tab" + tab[5..])!);
                break;
            case "settings": host.Tap(Scene.Find("SettingsButtonCanvas/SettingsButton")!); break;
            case "reset question":
                host.Tap(Scene.Find("SettingsButtonCanvas/SettingsButton")!);
                host.Advance(1);
                SceneSearch.Component<SettingsWindow>(Scene).AskReset();
                break;
            case "paste question":
                host.Tap(Scene.Find("SettingsButtonCanvas/SettingsButton")!);
                host.Advance(1);
                m.CopySaveToClipboard();
                SceneSearch.Component<SaveTransferPanel>(Scene).Paste();
                break;
            case "statistics": SceneSearch.Component<StatisticsWindow>(Scene).Open(); break;
            case "wheel": host.Tap(Scene.Find("Floor/WheelButton")!); break;
            case "rank": host.Tap(m.currentFruitImage!.Parent!); break;
            case "wardrobe":
                host.Tap(Scene.Find("Floor/ShopButton")!);
                host.Tap(Scene.Find("ShopCanvas/Window/TabSTYLE")!);
                host.Tap(m.Tuvika!);
                break;
            case "daily": daily!.GetComponent<UIAnimation>()!.Show(); break;
            case "welcome back":
                if (m.rewardWindow!.GetComponent<UIAnimation>() is { } animation) animation.Show();
                else m.rewardWindow.SetActive(true);
                break;
            case "sponsor clip":
                SceneSearch.Component<SponsorClip>(Scene).Play(30, _ => { });
                break;
            case "video reward": Scene.Templates.Instantiate(AdsManager.RewardTemplate, null, Vector3.Zero); break;
            case "delivery": Scene.Templates.Instantiate(TruckDelivery.WindowTemplate, null, Vector3.Zero); break;
            case "offer":
                host.Advance(AdSettings.DefaultReadyAfter + 1); // a video is ready
                SceneSearch.Component<CountDownAdds>(Scene).WannaWatchAdds();
                break;
            case "error": Scene.Log.Error("a test error"); break;
            case "keys card": host.TapKey(Key.F1); break;
            case "tutorial": Scene.Templates.Instantiate(GameManager.TutorialTemplate, null, Vector3.Zero); break;
        }
        host.Advance(kind == "tutorial" ? Tutorial.PopUpDelay + Tutorial.PopUpSeconds + 0.5 : 1); // arrived
    }

    public static TheoryData<string> Windows => new()
    {
        "floor", "shop FRUITS", "shop UPGRADES", "shop TRUCKS", "shop SPECIAL", "shop AWAY", "shop STYLE",
        "settings", "reset question", "daily", "paste question", "statistics", "wheel", "rank", "wardrobe",
        "welcome back", "sponsor clip", "video reward", "delivery", "offer", "error", "keys card", "tutorial",
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_is_at_least_nine_pixels_tall_in_the_smallest_window(string kind)
    {
        Open(kind);

        // Every label of whatever shows now (the floor beneath included), shown or waiting in its window to show.
        var labels = Scene.Roots.Where(r => r.ActiveSelf && !r.IsDestroyed).SelectMany(kind == "tutorial" ? All : (Func<SceneObject, IEnumerable<SceneObject>>)AllButTutorial)
            .Select(o => o.GetComponent<Label>()).OfType<Label>().ToList();
        var sized = labels.Select(l => (Path: PathOf(l.Owner), Pixels: CanvasFontSize(l) * PixelsPerUnit, l.Text)).ToList();
        // A bubble that has popped away (the tutorial's, between its appearances) is shrunk to nothing: not drawn.
        sized.RemoveAll(l => l.Pixels < 0.05f * MinimumPixels);
        if (kind == "tutorial") Assert.Contains(sized, l => l.Text.Contains("earn coins", StringComparison.Ordinal));
        var small = sized
            .Where(l => l.Pixels < MinimumPixels - 1e-3)
            .Select(l => $"{l.Path} \"{l.Text}\": {l.Pixels:0.0} px")
            .ToList();
        Assert.True(small.Count == 0, $"{kind}: {small.Count} texts are too small at 360 × 640:\n" + string.Join("\n", small));

        // And no text was made larger than its box is tall: a line of it still fits.
        var over = labels.Where(l => l.TextSpan.Length > 0 && l.FontSize > l.Size.Y + 1e-3)
            .Select(l => $"{PathOf(l.Owner)} \"{l.Text}\": {l.FontSize} in {l.Size}").ToList();
        Assert.True(over.Count == 0, $"{kind}: {over.Count} texts are taller than their boxes:\n" + string.Join("\n", over));
    }
}
