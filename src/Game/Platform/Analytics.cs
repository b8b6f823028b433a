using System.Text.Json;
using FruitCo.Engine.Diagnostics;

namespace FruitCo.Game.Platform;

/// <summary>
/// The game's analytics service: each event is one JSON object on a line of "analytics.jsonl" in the
/// data directory, stamped with the UTC time. With no data directory the events go nowhere.
/// A file that cannot be written loses the event with a warning; the game carries on.
/// </summary>
public sealed class Analytics
{
    /// <summary>Name of the events file in the data directory.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly string? _path;
    private readonly TimeProvider _clock;
    private readonly Log _log;

    /// <summary>Creates the service writing into <paramref name="dataDirectory"/> (nowhere when null).</summary>
    public Analytics(string? dataDirectory, TimeProvider clock, Log log)
    {
        _path = dataDirectory == null ? null : Path.Combine(dataDirectory, FileName);
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the session: writes an "initialize" event.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        Write("initialize", null);
    }

    /// <summary>Records the design event <paramref name="id"/> (for example "RV:Gain_Money").</summary>
    public void DesignEvent(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        Write("design", id);
    }

    private void Write(string kind, string? id)
    {
        if (_path == null) return;
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.GetUtcNow().UtcDateTime);
            json.WriteString("event", kind);
            if (id != null) json.WriteString("id", id);
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        try
        {
            using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Position = 0;
            stream.CopyTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics event '{kind}' was not written to '{_path}': {e.Message}");
        }
    }
}
