using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using FruitCo.Engine.Storage;

namespace FruitCo.Game.Persistence;

/// <summary>
/// The save file on disk: one line of Base64 cipher text of the compact JSON of a <see cref="SaveData"/>,
/// then a line terminator. A write replaces the whole file in one rename and flushes the folder, so a
/// crash or a power cut at any moment leaves either the old save or the new one.
/// </summary>
public static class SaveFile
{
    /// <summary>The save file's name as the save and load operations append it to the data directory.</summary>
    public const string FileName = "/saveData.json";

    /// <summary>
    /// Largest file a read accepts. A save of the game is about 9 KB (a late game hardly more, as only
    /// the digits grow); anything past 256 KB is not a save of ours and is refused before it is read.
    /// </summary>
    public const int MaxFileBytes = 256 * 1024;

    // Characters outside ASCII are written as they are (not as \u escapes), so the ASCII step turns
    // them into "?" as the file format says. The writer still escapes a few (those outside the basic
    // plane among them); NonAsciiEscapesAsQuestionMarks gives those the same "?".
    private static readonly SaveDataJsonContext Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A number too large for its field would otherwise read as infinity, which no later save could write.
        Converters = { new FiniteDoubleConverter(), new FiniteFloatConverter() },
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

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="fileText"/> and a line terminator, atomically and durably.</summary>
    public static void Write(string path, string fileText) => Write(path, fileText, null);

    /// <summary>As <see cref="Write(string, string)"/>, flushing through <paramref name="calls"/> (a test's failing ones) when given.</summary>
    internal static void Write(string path, string fileText, ISyncCalls? calls)
    {
        ArgumentNullException.ThrowIfNull(fileText);
        var bytes = Encoding.ASCII.GetBytes(fileText + Environment.NewLine);
        if (calls == null) DurableFile.Replace(path, bytes);
        else DurableFile.Replace(path, bytes, calls);
    }

    /// <summary>
    /// Reads the save at <paramref name="path"/>: its first line (an empty file reads as empty text), decrypted
    /// and parsed. A file larger than <see cref="MaxFileBytes"/> throws <see cref="InvalidDataException"/>
    /// without being read whole.
    /// </summary>
    public static SaveData Read(string path) => Decode(ReadLine(path));

    /// <summary>
    /// The first line of the file at <paramref name="path"/> (an empty file reads as empty text), as it is: the
    /// save's file text. A file larger than <see cref="MaxFileBytes"/> throws <see cref="InvalidDataException"/>
    /// without being read whole.
    /// </summary>
    public static string ReadLine(string path)
    {
        byte[] bytes;
        int length;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (stream.Length > MaxFileBytes) throw TooLarge(stream.Length);
            // One byte more than allowed is asked for, so a file that grew since its length was read is still caught.
            bytes = new byte[MaxFileBytes + 1];
            length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (length > MaxFileBytes) throw TooLarge(length);
        }
        var end = bytes.AsSpan(0, length).IndexOfAny((byte)'\r', (byte)'\n');
        return Encoding.ASCII.GetString(bytes, 0, end < 0 ? length : end);
    }

    /// <summary>
    /// Runs the save path once on <paramref name="sample"/> so its code is compiled: encode and decode, and the
    /// durable write prepared (see <see cref="DurableFile.WarmUp"/>). Writes nothing anywhere.
    /// </summary>
    internal static void WarmUp(SaveData sample, string? directory)
    {
        var text = Encode(sample);
        Decode(text);
        DurableFile.WarmUp(directory);
    }

    private static InvalidDataException TooLarge(long bytes) =>
        new($"it is {bytes} bytes long, and a save is never more than {MaxFileBytes}");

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

    /// <summary>Doubles as JSON numbers; one outside the range of a double is an error rather than infinity.</summary>
    private sealed class FiniteDoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var value = reader.GetDouble();
            return double.IsFinite(value) ? value : throw new JsonException("A number in the save is outside the range of a double.");
        }

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    /// <summary>Floats as JSON numbers; one outside the range of a float is an error rather than infinity.</summary>
    private sealed class FiniteFloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var value = reader.GetSingle();
            return float.IsFinite(value) ? value : throw new JsonException("A number in the save is outside the range of a float.");
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
