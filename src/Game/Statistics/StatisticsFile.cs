using System.Text.Json;
using FruitCo.Engine.Storage;

namespace FruitCo.Game.Statistics;

/// <summary>
/// The statistics file in the data folder: compact JSON of a <see cref="StatisticsData"/>, replaced whole
/// and durably at every write (as the save is), read and checked whole before anything of it is used.
/// </summary>
internal static class StatisticsFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "statistics.json";

    /// <summary>Largest file a read accepts: a full day of samples is under 80 KB.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The file's full path in <paramref name="dataDirectory"/>.</summary>
    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The file's bytes for <paramref name="data"/>.</summary>
    public static byte[] Encode(StatisticsData data) => JsonSerializer.SerializeToUtf8Bytes(data, StatisticsJsonContext.Default.StatisticsData);

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="data"/>, atomically and durably.</summary>
    public static void Write(string path, StatisticsData data) => DurableFile.Replace(path, Encode(data));

    /// <summary>
    /// Reads and checks the file at <paramref name="path"/>: the record, or null with <paramref name="problem"/>
    /// saying why it cannot be used. A file that is not there is no problem: null, and <paramref name="problem"/> null.
    /// </summary>
    public static StatisticsData? Read(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return null;
        try
        {
            var data = Decode(ReadBounded(path));
            problem = StatisticsCheck.Problem(data);
            return problem == null ? data : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            problem = e is JsonException ? $"it is not a statistics file: {e.Message}" : DiskErrorText.Plain(e);
            return null;
        }
    }

    /// <summary>Parses the file's bytes; throws <see cref="JsonException"/> when they are not JSON of the record's shape.</summary>
    public static StatisticsData? Decode(ReadOnlySpan<byte> bytes) => JsonSerializer.Deserialize(bytes, StatisticsJsonContext.Default.StatisticsData);

    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // One byte more than allowed is asked for, so a file that grew since its length was read is still caught.
        var bytes = new byte[Math.Min(stream.Length, MaxFileBytes) + 1];
        var length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > MaxFileBytes || stream.Length > MaxFileBytes)
            throw new InvalidDataException($"it is larger than the {MaxFileBytes} bytes a statistics file can be");
        return bytes[..length];
    }
}
