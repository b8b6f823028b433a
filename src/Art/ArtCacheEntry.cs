using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace FruitCo.Art;

/// <summary>
/// One cached picture on disk: a fixed header, the key it was painted for, then the pixels of every
/// mipmap level. The header holds the sizes and a 128-bit XXH3 checksum of header, key and pixels, so a
/// file that was cut short, overwritten or painted for other code or another size is recognised and never
/// used. The checksum guards against damage, not against someone who can write the cache folder anyway;
/// it runs at memory speed, where a cryptographic hash was the largest cost of a start with a warm cache.
/// Layout (little-endian): "FRUITART", format, width, height, levels, pixel bytes, key bytes, checksum (16),
/// 16 zero bytes, key, pixels.
/// </summary>
internal static class ArtCacheEntry
{
    /// <summary>The layout's version: a change of layout makes every older file unreadable on purpose.</summary>
    public const int Format = 2;

    /// <summary>Bytes before the key.</summary>
    public const int HeaderBytes = 64;

    private const int HashedHeaderBytes = 32;
    private const int HashBytes = 16;
    private static ReadOnlySpan<byte> Magic => "FRUITART"u8;

    /// <summary>What a read found.</summary>
    public enum Verdict
    {
        /// <summary>The picture is good.</summary>
        Good,
        /// <summary>No file.</summary>
        Missing,
        /// <summary>A file painted for another key (other art code, another size): not this picture.</summary>
        Stale,
        /// <summary>A file cut short or changed after it was written.</summary>
        Damaged,
    }

    /// <summary>The whole file's length for a picture of these sizes and this key.</summary>
    public static long FileLength(int keyBytes, int pixelBytes) => (long)HeaderBytes + keyBytes + pixelBytes;

    /// <summary>Writes <paramref name="image"/> under <paramref name="key"/> to <paramref name="stream"/>.</summary>
    public static void Write(Stream stream, string key, PaintedImage image)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(image);
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var header = new byte[HeaderBytes];
        Magic.CopyTo(header);
        var fields = header.AsSpan(Magic.Length);
        BinaryPrimitives.WriteInt32LittleEndian(fields, Format);
        BinaryPrimitives.WriteInt32LittleEndian(fields[4..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(fields[8..], image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(fields[12..], image.Levels);
        BinaryPrimitives.WriteInt32LittleEndian(fields[16..], image.Length);
        BinaryPrimitives.WriteInt32LittleEndian(fields[20..], keyBytes.Length);
        Hash(header.AsSpan(0, HashedHeaderBytes), keyBytes, image.Bytes, header.AsSpan(HashedHeaderBytes, HashBytes));
        stream.Write(header);
        stream.Write(keyBytes);
        stream.Write(image.Bytes);
    }

    /// <summary>
    /// Reads the file at <paramref name="path"/> when it holds the picture of <paramref name="key"/> at
    /// <paramref name="width"/> × <paramref name="height"/> with <paramref name="levels"/> levels; the picture is
    /// set only for <see cref="Verdict.Good"/>. Throws only for input and output faults (an unreadable file).
    /// </summary>
    public static Verdict Read(string path, string key, int width, int height, int levels, out PaintedImage? picture, out string? fault)
    {
        picture = null;
        fault = null;
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var pixelBytes = MipLevels.TotalBytes(width, height, levels);
        Microsoft.Win32.SafeHandles.SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
        }
        catch (FileNotFoundException) { return Verdict.Missing; }
        catch (DirectoryNotFoundException) { return Verdict.Missing; }
        using (handle)
        {
            var length = RandomAccess.GetLength(handle);
            var header = new byte[HeaderBytes + keyBytes.Length];
            if (length < HeaderBytes || ReadFully(handle, header.AsSpan(0, HeaderBytes), 0) < HeaderBytes)
                return Damaged(out fault, $"it has {length} bytes, less than a header");
            if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return Damaged(out fault, "it does not start like a cached picture");
            var fields = header.AsSpan(Magic.Length);
            if (BinaryPrimitives.ReadInt32LittleEndian(fields) != Format) return Verdict.Stale;
            var sizes = (BinaryPrimitives.ReadInt32LittleEndian(fields[4..]), BinaryPrimitives.ReadInt32LittleEndian(fields[8..]),
                BinaryPrimitives.ReadInt32LittleEndian(fields[12..]), BinaryPrimitives.ReadInt32LittleEndian(fields[20..]));
            if (sizes != (width, height, levels, keyBytes.Length)) return Verdict.Stale;
            if (BinaryPrimitives.ReadInt32LittleEndian(fields[16..]) != pixelBytes || length != FileLength(keyBytes.Length, pixelBytes))
                return Damaged(out fault, $"it has {length} bytes, not {FileLength(keyBytes.Length, pixelBytes)}");
            if (ReadFully(handle, header.AsSpan(HeaderBytes), HeaderBytes) < keyBytes.Length) return Damaged(out fault, "it ended early");
            if (!header.AsSpan(HeaderBytes).SequenceEqual(keyBytes)) return Verdict.Stale;
            var image = new PaintedImage(width, height, levels);
            try
            {
                if (ReadFully(handle, image.Bytes, header.Length) != pixelBytes) return Damaged(out fault, "it ended early");
                Span<byte> hash = stackalloc byte[HashBytes];
                Hash(header.AsSpan(0, HashedHeaderBytes), keyBytes, image.Bytes, hash);
                if (!hash.SequenceEqual(header.AsSpan(HashedHeaderBytes, HashBytes))) return Damaged(out fault, "its checksum does not match its pixels");
                picture = image;
                image = null;
                return Verdict.Good;
            }
            finally
            {
                image?.Dispose();
            }
        }
    }

    private static Verdict Damaged(out string? fault, string why)
    {
        fault = why;
        return Verdict.Damaged;
    }

    private static int ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle handle, Span<byte> buffer, long offset)
    {
        var total = 0;
        while (total < buffer.Length)
        {
            var n = RandomAccess.Read(handle, buffer[total..], offset + total);
            if (n == 0) break;
            total += n;
        }
        return total;
    }

    private static void Hash(ReadOnlySpan<byte> header, ReadOnlySpan<byte> key, ReadOnlySpan<byte> pixels, Span<byte> destination)
    {
        var hash = new XxHash128();
        hash.Append(header);
        hash.Append(key);
        hash.Append(pixels);
        hash.GetHashAndReset(destination);
    }
}
