using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>
/// Shows every error and exception of the scene's log in a pop-up, whatever logged it: a save that could
/// not be written, an exception a component threw, a sound that could not play. The messages pile up one
/// line each and are never cleared; dismissing only hides the pop-up, and the next error shows them all.
/// Only the newest <see cref="MaxLength"/> characters are kept: a component that throws in every frame would
/// otherwise grow the text, and the work of showing it, without end until the game crawls.
/// The component sits on an object that stays active, so it keeps listening while <see cref="PopUp"/> is hidden.
/// </summary>
public sealed class ErrorPopUp : Component
{
    /// <summary>What <see cref="errText"/> reads when the component becomes active, before any error.</summary>
    public const string StartText = "woooooo";

    /// <summary>The most characters of messages kept; beyond it the oldest lines give way.</summary>
    public const int MaxLength = 8000;

    /// <summary>The first line of the text once older messages have been let go.</summary>
    public const string LeftOut = "\n(older messages left out)";

    /// <summary>The pop-up window, shown by an error and hidden by <see cref="Dismiss"/>.</summary>
    public SceneObject? PopUp;
    /// <summary>Every message received so far, each after a line break.</summary>
    public string error = string.Empty;
    /// <summary>The label in the pop-up that shows <see cref="error"/>.</summary>
    public Label? errText;

    /// <summary>True while the pop-up is shown.</summary>
    public bool IsShown => PopUp is { IsDestroyed: false, ActiveSelf: true };

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Scene.Log.MessageReceived += HandleLog;
        if (errText != null) errText.Text = StartText;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Scene.Log.MessageReceived -= HandleLog;

    /// <summary>Adds an error or exception to the messages, shows them and shows the pop-up; other kinds are ignored.</summary>
    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception)) return;
        error = error + "\n" + logString;
        if (error.Length > MaxLength) error = LeftOut + Newest(error, MaxLength - LeftOut.Length);
        if (errText is { IsDestroyed: false }) errText.Text = error;
        if (SceneObject.Alive(PopUp)) PopUp!.SetActive(true);
    }

    // The end of the text, at most max characters, starting at a line break (a message cut short keeps its end).
    private static string Newest(string text, int max)
    {
        var from = text.Length - max;
        var lineStart = text.IndexOf('\n', from);
        return lineStart >= 0 ? text[lineStart..] : "\n" + text[(from + 1)..];
    }

    /// <summary>Hides the pop-up; the messages stay.</summary>
    public void Dismiss()
    {
        if (SceneObject.Alive(PopUp)) PopUp!.SetActive(false);
    }
}
