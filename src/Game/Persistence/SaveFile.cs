using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using FruitCo.Engine.Storage;

namespace FruitCo.Game.Persistence;

/// <summary>
/// The save file on disk: one line of Base64 cipher text of the compact JSON of a <see cref="SaveData"/>,
/// then a line terminator. A write replaces the whole file in one rename, so a crash at any moment
/// leaves either the old save or the new one.
/// </summary>
public static class SaveFile
{
    /// <summary>The save file's name as the save and load operations append it to the data directory.</summary>
    public const string FileName = "/saveData.json";

    // Characters outside ASCII are written as they are (not as \u escapes), so the ASCII step turns
    // them into "?" as the file format says. The writer still escapes a few (those outside the basic
    // plane among them); NonAsciiEscapesAsQuestionMarks gives those the same "?".
    private static readonly SaveDataJsonContext Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>The save file's full path in <paramref name="dataDirectory"/>.</summary>
    public static string PathIn(string dataDirectory, string fileName = FileName)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(fileName);
        // Join, not Combine: the name starts with a separator and must not replace the directory.
        return Path.Join(dataDirectory, fileName);
    }

    /// <summary>The compact JSON of <paramref name="data"/>, keys in declaration order.</summary>
    public static string ToJson(SaveData data) => NonAsciiEscapesAsQuestionMarks(JsonSerializer.Serialize(data, Json.SaveData));

    /// <summary>Parses save JSON; throws <see cref="JsonException"/> when it is not a save record.</summary>
    public static SaveData FromJson(string json) =>
        JsonSerializer.Deserialize(json, Json.SaveData) ?? throw new JsonException("The save text is 'null', not a save record.");

    /// <summary>The file text of <paramref name="data"/>: its JSON, encrypted (no line terminator).</summary>
    public static string Encode(SaveData data) => Encryptor.Encrypt(ToJson(data));

    /// <summary>Decrypts and parses file text; throws when it is not a save written with this key.</summary>
    public static SaveData Decode(string fileText) => FromJson(Encryptor.Decrypted(fileText));

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="fileText"/> and a line terminator, atomically.</summary>
    public static void Write(string path, string fileText)
    {
        ArgumentNullException.ThrowIfNull(fileText);
        AtomicFile.WriteAllBytes(path, Encoding.ASCII.GetBytes(fileText + Environment.NewLine));
    }

    /// <summary>Reads the save at <paramref name="path"/>: its first line (an empty file reads as empty text), decrypted and parsed.</summary>
    public static SaveData Read(string path)
    {
        string line;
        using (var reader = new StreamReader(path, Encoding.ASCII))
            line = reader.ReadLine() ?? string.Empty;
        return Decode(line);
    }

    /// <summary>Replaces each \uXXXX escape of a character outside ASCII with "?", as the ASCII step does with the character itself.</summary>
    private static string NonAsciiEscapesAsQuestionMarks(string json)
    {
        if (!json.Contains("\\u", StringComparison.Ordinal)) return json;
        var sb = new StringBuilder(json.Length);
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (c != '\\' || i + 1 >= json.Length)
            {
                sb.Append(c);
                continue;
            }
            var next = json[i + 1];
            if (next == 'u' && i + 5 < json.Length
                && ushort.TryParse(json.AsSpan(i + 2, 4), System.Globalization.NumberStyles.AllowHexSpecifier, null, out var code) && code >= 0x80)
            {
                sb.Append('?');
                i += 5;
                continue;
            }
            // Any other escape (\\, \", \n, \u001F) is copied whole, so its second character is never read as a new escape.
            sb.Append(c).Append(next);
            i++;
        }
        return sb.ToString();
    }
}
