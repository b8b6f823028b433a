using System.Globalization;
using System.Text;
using FruitCo.Engine.Diagnostics;

namespace FruitCo.Engine.Storage;

/// <summary>
/// Integer settings by key, kept in a small text file ("key=value" lines) in the data directory.
/// Every change is written at once, durably (see <see cref="DurableFile"/>); temporary files that a killed
/// copy of the game left beside it are removed on opening. A change that cannot be written throws an
/// <see cref="IOException"/> that says why in plain words; the value holds in memory for the run. A file
/// that does not parse is kept aside as "*.bad" and the store starts empty.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>Name of the settings file in the data directory.</summary>
    public const string FileName = "settings.txt";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;

    /// <summary>Opens the store kept at <paramref name="path"/> (in memory only when null).</summary>
    public SettingsStore(string? path, Log log)
    {
        _path = path;
        _log = log ?? throw new ArgumentNullException(nameof(log));
        if (path == null) return;
        DurableFile.RemoveLeftovers(path, log);
        if (File.Exists(path)) Load(path);
    }

    /// <summary>True when <paramref name="key"/> has a value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it has none.</summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        ValidateKey(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Write();
    }

    /// <summary>Removes <paramref name="key"/> and writes the file.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Write();
    }

    /// <summary>Removes every key and writes the file.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Write();
    }

    private static void ValidateKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        foreach (var ch in key)
            if (ch is '=' or '\n' or '\r')
                throw new ArgumentException($"Setting key '{key}' may not contain '=' or a line break.", nameof(key));
        // The file trims lines and skips '#' comments: such a key would be lost on the next start.
        if (char.IsWhiteSpace(key[0]) || char.IsWhiteSpace(key[^1]) || key[0] == '#')
            throw new ArgumentException($"Setting key '{key}' may not start or end with a space or start with '#'.", nameof(key));
    }

    private void Load(string path)
    {
        try
        {
            var lineNumber = 0;
            var parsed = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var raw in File.ReadAllLines(path))
            {
                lineNumber++;
                var line = raw.Trim();
                if (line.Length == 0 || line[0] == '#') continue;
                var eq = line.IndexOf('=');
                if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                    throw new FormatException($"line {lineNumber} is not 'key=integer': '{raw}'");
                parsed[line[..eq].Trim()] = value;
            }
            foreach (var kv in parsed) _values[kv.Key] = kv.Value;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            var aside = path + ".bad";
            _log.Warning($"Settings file '{path}' could not be read ({e.Message}); it was kept as '{aside}' and the defaults are used.");
            // Moved, not copied: the next start then begins clean instead of warning about the same file again.
            try { File.Move(path, aside, overwrite: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private void Write()
    {
        if (_path == null) return;
        var sb = new StringBuilder();
        foreach (var kv in _values) sb.Append(kv.Key).Append('=').Append(kv.Value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            DurableFile.Replace(_path, new UTF8Encoding(false).GetBytes(sb.ToString()));
        }
        catch (FolderNotFlushedException e)
        {
            throw new IOException($"the settings are in '{_path}', but its folder could not be flushed to disk ({e.Reason})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the settings could not be saved to '{_path}' ({DiskErrorText.Plain(e)}); the change holds until the game ends", e);
        }
    }
}
