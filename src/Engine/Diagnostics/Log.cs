namespace FruitCo.Engine.Diagnostics;

/// <summary>Receives a log message: its text, a stack trace (may be empty) and its kind.</summary>
public delegate void LogHandler(string condition, string stackTrace, LogType type);

/// <summary>
/// The scene's log: messages go to every registered hook (the error pop-up, the console). A hook that
/// throws is reported on the standard error stream and the other hooks still get the message: the log
/// is where the engine sends the exceptions it catches, so a failing hook must not escape from it.
/// </summary>
public sealed class Log
{
    /// <summary>Raised for every message, in the order they are logged.</summary>
    public event LogHandler? MessageReceived;

    /// <summary>Logs a plain message.</summary>
    public void Info(string message) => Send(message, string.Empty, LogType.Log);

    /// <summary>Logs a warning.</summary>
    public void Warning(string message) => Send(message, string.Empty, LogType.Warning);

    /// <summary>Logs an error.</summary>
    public void Error(string message) => Send(message, Environment.StackTrace, LogType.Error);

    /// <summary>Logs an exception caught from a callback.</summary>
    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Send($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);
    }

    private void Send(string message, string stackTrace, LogType type)
    {
        var hooks = MessageReceived;
        if (hooks == null) return;
        foreach (var hook in hooks.GetInvocationList())
        {
            try { ((LogHandler)hook)(message, stackTrace, type); }
            catch (Exception e) { Console.Error.WriteLine($"A log hook failed on '{message}': {e}"); }
        }
    }
}
