using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.Shops;

/// <summary>
/// The shop's window: opened from the floor, closed with its close button, with one tab per panel
/// (fruits, upgrades, trucks, specials, away time). Showing and hiding is done here in one place, so an
/// open and close animation can take over <see cref="Open"/> and <see cref="Close"/> without touching
/// the buttons that call them. The shop is a screen of the game rather than a pop-up: it does not take
/// the modal lock, so the mascot's window and the delivery window can still open over it.
/// </summary>
public sealed class ShopWindow : Component
{
    /// <summary>The game state (for the sound switch and the sounds).</summary>
    public GameManager? manager;
    /// <summary>The shop's canvas, shown and hidden.</summary>
    public SceneObject? canvas;
    /// <summary>The panel inside the canvas that an open animation would move and scale.</summary>
    public SceneObject? window;
    /// <summary>The content of each tab, in tab order.</summary>
    public SceneObject?[] panels = Array.Empty<SceneObject?>();
    /// <summary>The tab buttons' images, in tab order; the selected one is drawn brighter.</summary>
    public Image?[] tabs = Array.Empty<Image?>();
    /// <summary>Tint of the selected tab.</summary>
    public Color selectedTab = Color.White;
    /// <summary>Tint of the other tabs.</summary>
    public Color otherTab = new(0.72f, 0.72f, 0.72f);

    /// <summary>The header's ×1 / ×10 / ×MAX choice, shown with the fruit, upgrade and truck panels only.</summary>
    public SceneObject? buyModes;

    /// <summary>The tab shown now.</summary>
    public int CurrentTab { get; private set; }

    /// <summary>True while the shop is shown.</summary>
    public bool IsOpen => canvas is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Shows the shop with the panel last chosen; plays the window sound.</summary>
    public void Open()
    {
        if (canvas == null || IsOpen) return;
        Play(manager?.UIdown);
        ShowTab(CurrentTab);
        canvas.SetActive(true);
    }

    /// <summary>Shows the shop at panel <paramref name="tab"/>.</summary>
    public void OpenAt(int tab)
    {
        if (canvas == null) return;
        if (tab >= 0 && tab < panels.Length) CurrentTab = tab;
        if (IsOpen) ShowTab(tab);
        else Open();
    }

    /// <summary>Hides the shop; plays the window sound.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        Play(manager?.UIUp);
        canvas!.SetActive(false);
    }

    /// <summary>Shows panel <paramref name="tab"/> and hides the others; the tab buttons follow.</summary>
    public void ShowTab(int tab)
    {
        if (tab < 0 || tab >= panels.Length) return;
        var changed = tab != CurrentTab;
        CurrentTab = tab;
        // Hide first, so a panel's affordability check stops before the next one starts.
        for (var i = 0; i < panels.Length; i++)
            if (i != tab) panels[i]?.SetActive(false);
        panels[tab]?.SetActive(true);
        buyModes?.SetActive(tab <= 2);
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i] is { IsDestroyed: false } image) image.Color = i == tab ? selectedTab : otherTab;
        if (changed && IsOpen) Play(manager?.click);
    }

    private void Play(AudioSource? source) => manager?.PlaySound(source);
}
