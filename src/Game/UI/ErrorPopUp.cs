using System.Globalization;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>
/// Shows every error and exception of the scene's log in a pop-up, whatever logged it: a save that could
/// not be written, an exception a component threw, a sound that could not play. Each different message
/// is one line; a message that comes again moves to the end with its count ("×8") instead of piling up
/// copies. The lines are never cleared; dismissing only hides the pop-up, and the next error shows them all.
/// Only the newest <see cref="MaxLength"/> characters are kept: a component that throws a new message in
/// every frame would otherwise grow the text, and the work of showing it, without end until the game crawls.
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

    /// <summary>What follows a message that came more than once, before its count.</summary>
    public const string CountMark = " \u00D7";

    // The different messages so far, oldest first, each with how often it came.
    private readonly List<(string Text, int Count)> _messages = new();
    private bool _leftOut;

    /// <summary>The pop-up window, shown by an error and hidden by <see cref="Dismiss"/>.</summary>
    public SceneObject? PopUp;
    /// <summary>Every different message received so far, each after a line break, a repeated one with its count.</summary>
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
        Add(logString ?? string.Empty);
        error = Text();
        if (errText is { IsDestroyed: false }) errText.Text = error;
        if (SceneObject.Alive(PopUp)) PopUp!.SetActive(true);
    }

    private void Add(string message)
    {
        var count = 1;
        var at = _messages.FindIndex(m => m.Text == message);
        if (at >= 0)
        {
            count += _messages[at].Count;
            _messages.RemoveAt(at);
        }
        _messages.Add((message, count));
    }

    // The lines, newest last; the oldest give way (and are let go for good) once they would pass MaxLength.
    private string Text()
    {
        var room = MaxLength - LeftOut.Length;
        var lines = new string[_messages.Count];
        var length = 0;
        var first = _messages.Count;
        while (first > 0)
        {
            var (text, count) = _messages[first - 1];
            var line = "\n" + (count > 1 ? text + CountMark + count.ToString(CultureInfo.InvariantCulture) : text);
            if (length + line.Length > room && first < _messages.Count) break;
            lines[--first] = line;
            length += line.Length;
        }
        if (first > 0)
        {
            _messages.RemoveRange(0, first);
            _leftOut = true;
        }
        var kept = string.Concat(lines.AsSpan(first));
        if (!_leftOut && kept.Length <= room) return kept;
        return LeftOut + (kept.Length > room ? Newest(kept, room) : kept);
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
