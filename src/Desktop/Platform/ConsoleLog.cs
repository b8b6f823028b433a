using FruitCo.Engine.Diagnostics;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Prints the scene log's warnings and plain messages on the console, one line each ("warning: …",
/// "info: …"), so a settings file moved aside or an analytics event not written is never silent. Errors
/// and exceptions are left to the error pop-up and the quit's "error:" line, which already show them.
/// </summary>
internal static class ConsoleLog
{
    /// <summary>A new log whose warnings and plain messages go to <paramref name="output"/>.</summary>
    public static Log To(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var log = new Log();
        log.MessageReceived += (message, _, type) =>
        {
            if (Prefix(type) is { } prefix) output.WriteLine($"{prefix}: {OneLine(message)}");
        };
        return log;
    }

    private static string? Prefix(LogType type) => type switch
    {
        LogType.Warning => "warning",
        LogType.Log => "info",
        _ => null,
    };

    // One message, one line: a line break inside (a file name, an exception's text) would split it.
    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
