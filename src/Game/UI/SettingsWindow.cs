using System.Numerics;
using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;
using FruitCo.Game.State;

namespace FruitCo.Game.UI;

/// <summary>
/// The settings window, opened with the gear under the top bar: the music, sound-effect,
/// performance and reduced-motion switches, and the reset. Each switch flips its setting through
/// <see cref="SoundManager"/>, <see cref="LowPerformance"/> or <see cref="ReducedMotion"/>, which remember it. Starting the game over
/// takes two taps: "Reset progress" only asks, and the question's "Yes" resets; so a stray click never
/// does. "Yes" sits away from where "Reset progress" was, and the answers take taps only once the
/// question has popped fully into place, so the second click of a double click lands on nothing. Like
/// the other pop-up windows it flies in and out through its <see cref="UIAnimation"/>, which takes the
/// modal lock while it is open. Paste save's question (see <see cref="SaveTransferPanel"/>) is shown and
/// guarded the same way.
/// </summary>
public sealed class SettingsWindow : Component
{
    /// <summary>The game state: the modal lock, the sounds and the reset.</summary>
    public GameManager? manager;
    /// <summary>The window's canvas, shown and hidden.</summary>
    public SceneObject? canvas;
    /// <summary>The window's flight in and out.</summary>
    public UIAnimation? animation;
    /// <summary>The list of settings: the three switches and the reset button.</summary>
    public SceneObject? options;
    /// <summary>The music and sound-effect switches.</summary>
    public SoundManager? soundManager;
    /// <summary>The performance switch.</summary>
    public LowPerformance? lowPerformance;
    /// <summary>The reduced-motion switch.</summary>
    public ReducedMotion? reducedMotion;
    /// <summary>The "Reset all progress?" question with its Yes and No buttons.</summary>
    public SceneObject? confirm;
    /// <summary>The question's Yes and No; they take taps only once the question has fully appeared.</summary>
    public Button?[] answers = Array.Empty<Button?>();

    /// <summary>Seconds the question takes to pop into place, on real time.</summary>
    public const double QuestionSeconds = 0.3;

    /// <summary>The scale the question pops up from.</summary>
    public const float QuestionFromScale = 0.8f;

    /// <summary>The "Replace your progress with the pasted save?" question with its Yes and No buttons.</summary>
    public SceneObject? pasteConfirm;
    /// <summary>The paste question's Yes and No; like the reset's, they take taps only once it has fully appeared.</summary>
    public Button?[] pasteAnswers = Array.Empty<Button?>();
    /// <summary>Copy save, Paste save and what they say; see <see cref="SaveTransferPanel"/>.</summary>
    public SaveTransferPanel? transfer;

    private Tween? _arrival;

    /// <summary>True while the window is shown.</summary>
    public bool IsOpen => canvas is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>True while the reset question is shown.</summary>
    public bool IsAsking => IsOpen && confirm is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>True while the paste question is shown.</summary>
    public bool IsAskingPaste => IsOpen && pasteConfirm is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Shows the window with its settings list, unless another window holds the modal lock.</summary>
    public void Open()
    {
        if (animation == null || manager == null || IsOpen || manager.timePaused) return;
        ShowQuestion(null);
        transfer?.Clear();
        animation.Open();
    }

    /// <summary>Sends the window away; the modal lock is released when it has gone.</summary>
    public void Close()
    {
        if (IsOpen) animation?.Close();
    }

    /// <summary>Switches the music off when it plays, on when it does not.</summary>
    public void ToggleMusic()
    {
        if (!IsOpen || soundManager == null) return;
        Play(manager?.click);
        soundManager.enableMusic(!soundManager.MusicPlaying);
    }

    /// <summary>Switches the sound effects off or on; the click is heard when they come on.</summary>
    public void ToggleSFX()
    {
        if (!IsOpen || soundManager == null || manager == null) return;
        soundManager.enableSFX(!manager.SFXOn);
        Play(manager.click);
    }

    /// <summary>Switches between normal and low-performance mode.</summary>
    public void TogglePerformance()
    {
        if (!IsOpen || lowPerformance == null) return;
        Play(manager?.click);
        lowPerformance.enableLowPerformance(!lowPerformance.IsLow);
    }

    /// <summary>Switches reduced motion on or off; it applies at once.</summary>
    public void ToggleReducedMotion()
    {
        if (!IsOpen || reducedMotion == null) return;
        Play(manager?.click);
        reducedMotion.enableReducedMotion(!reducedMotion.IsReduced);
    }

    /// <summary>Asks whether to reset; nothing is reset yet.</summary>
    public void AskReset()
    {
        if (!IsOpen) return;
        Play(manager?.click);
        ShowQuestion(confirm);
    }

    /// <summary>Answers "No": back to the settings list.</summary>
    public void CancelReset()
    {
        if (!IsAsking) return;
        Play(manager?.click);
        ShowQuestion(null);
    }

    /// <summary>Answers "Yes": the game deletes its save and settings and ends; the next start is a new game.</summary>
    public void ConfirmReset()
    {
        if (!IsAsking || manager == null) return;
        Play(manager.click);
        manager.ResetData();
    }

    /// <summary>
    /// Shows <paramref name="question"/> (the reset's or the paste's) in place of the settings list, or the list
    /// again when null. A question pops up from <see cref="QuestionFromScale"/>, and its answers take taps only
    /// once it stands fully in place.
    /// </summary>
    internal void ShowQuestion(SceneObject? question)
    {
        _arrival?.Kill();
        _arrival = null;
        SetInteractable(answers, false);
        SetInteractable(pasteAnswers, false);
        options?.SetActive(question == null);
        if (SceneObject.Alive(confirm)) confirm!.SetActive(question == confirm);
        if (SceneObject.Alive(pasteConfirm)) pasteConfirm!.SetActive(question == pasteConfirm);
        if (!SceneObject.Alive(question)) return;
        var shown = question == confirm ? answers : pasteAnswers;
        question!.LocalScale = new Vector3(QuestionFromScale);
        _arrival = question.TweenScale(1f, QuestionSeconds).SetEase(Ease.OutBack).SetRealTime()
            .OnComplete(() => SetInteractable(shown, true));
    }

    private static void SetInteractable(Button?[] buttons, bool interactable)
    {
        foreach (var answer in buttons)
            if (answer is { IsDestroyed: false }) answer.Interactable = interactable;
    }

    private void Play(AudioSource? source) => manager?.PlaySound(source);
}
