using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// The settings window, opened with the gear under the top bar. Starting the game over takes two
/// taps: "Reset progress" only asks, and the question's "Yes" resets; so a stray click never does.
/// Like the other pop-up windows it takes the modal lock while it is open.
/// </summary>
public sealed class SettingsWindow : Component
{
    /// <summary>The game state: the modal lock, the sounds and the reset.</summary>
    public GameManager? manager;
    /// <summary>The window's canvas, shown and hidden.</summary>
    public SceneObject? canvas;
    /// <summary>The list of settings (the reset button and, later, the switches).</summary>
    public SceneObject? options;
    /// <summary>The "Reset all progress?" question with its Yes and No buttons.</summary>
    public SceneObject? confirm;

    /// <summary>True while the window is shown.</summary>
    public bool IsOpen => canvas is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>True while the reset question is shown.</summary>
    public bool IsAsking => IsOpen && confirm is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Shows the window with its settings list, unless another window holds the modal lock.</summary>
    public void Open()
    {
        if (canvas == null || manager == null || IsOpen || manager.timePaused) return;
        manager.timePaused = true;
        Play(manager.UIdown);
        ShowQuestion(false);
        canvas.SetActive(true);
    }

    /// <summary>Hides the window and releases the modal lock.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        Play(manager?.UIUp);
        canvas!.SetActive(false);
        if (manager != null) manager.timePaused = false;
    }

    /// <summary>Asks whether to reset; nothing is reset yet.</summary>
    public void AskReset()
    {
        if (!IsOpen) return;
        Play(manager?.click);
        ShowQuestion(true);
    }

    /// <summary>Answers "No": back to the settings list.</summary>
    public void CancelReset()
    {
        if (!IsAsking) return;
        Play(manager?.click);
        ShowQuestion(false);
    }

    /// <summary>Answers "Yes": the game deletes its save and settings and ends; the next start is a new game.</summary>
    public void ConfirmReset()
    {
        if (!IsAsking || manager == null) return;
        Play(manager.click);
        manager.ResetData();
    }

    private void ShowQuestion(bool asking)
    {
        options?.SetActive(!asking);
        confirm?.SetActive(asking);
    }

    private void Play(AudioSource? source) => manager?.PlaySound(source);
}
