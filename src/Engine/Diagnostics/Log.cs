namespace FruitCo.Engine.Diagnostics;

/// <summary>Receives a log message: its text, a stack trace (may be empty) and its kind.</summary>
public delegate void LogHandler(string condition, string stackTrace, LogType type);

/// <summary>The scene's log: messages go to every registered hook (the error pop-up, the console).</summary>
public sealed class Log
{
    /// <summary>Raised for every message, in the order they are logged.</summary>
    public event LogHandler? MessageReceived;

    /// <summary>Logs a plain message.</summary>
    public void Info(string message) => MessageReceived?.Invoke(message, string.Empty, LogType.Log);

    /// <summary>Logs a warning.</summary>
    public void Warning(string message) => MessageReceived?.Invoke(message, string.Empty, LogType.Warning);

    /// <summary>Logs an error.</summary>
    public void Error(string message) => MessageReceived?.Invoke(message, Environment.StackTrace, LogType.Error);

    /// <summary>Logs an exception caught from a callback.</summary>
    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        MessageReceived?.Invoke($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty, LogType.Exception);
    }
}
