using System.IO.Hashing;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace FruitCo.Art;

/// <summary>
/// The version of the painting code: a hash of this assembly's code and metadata. Besides the code, a build
/// carries stamps that follow the assemblies it was compiled against (the module version id, the time stamp,
/// and the debug information's id and checksum, which list the referenced builds), so a mere change in the
/// game's public types would give unchanged painting code a new module version id. Those stamps are blanked
/// before hashing: the version changes when the art's own code does, and only then.
/// </summary>
internal static class ArtVersion
{
    private const int DebugEntrySize = 28;
    private const int GuidSize = 16;

    /// <summary>The version of this build's painting code (32 hex digits).</summary>
    public static string Current { get; } = Of(typeof(ArtVersion).Assembly);

    /// <summary>The version of the code in <paramref name="assembly"/>, read from its file beside the program.</summary>
    public static string Of(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        // The file is looked for beside the program rather than through Assembly.Location, which a single-file or
        // native build leaves empty.
        var file = Path.Combine(AppContext.BaseDirectory, assembly.GetName().Name + ".dll");
        if (File.Exists(file))
        {
            try
            {
                return Of(File.ReadAllBytes(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException) { }
        }
        // Inside a single-file bundle or a native program there is no file to read: the build's own id stands in.
        return assembly.ManifestModule.ModuleVersionId.ToString("N");
    }

    /// <summary>The version of the code in the assembly file <paramref name="image"/>: its hash with the build stamps blanked.</summary>
    public static string Of(byte[] image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var blanked = (byte[])image.Clone();
        using (var pe = new PEReader(new MemoryStream(image, writable: false)))
        {
            var headers = pe.PEHeaders;
            Blank(blanked, headers.CoffHeaderStartOffset + 4, 4); // the time stamp
            Blank(blanked, headers.PEHeaderStartOffset + 64, 4); // the image checksum
            if (headers.PEHeader is { } header && headers.TryGetDirectoryOffset(header.DebugTableDirectory, out var table))
            {
                for (var entry = table; entry + DebugEntrySize <= table + header.DebugTableDirectory.Size; entry += DebugEntrySize)
                    Blank(blanked, entry + 4, 4); // each debug entry's time stamp
            }
            foreach (var entry in pe.ReadDebugDirectory()) Blank(blanked, entry.DataPointer, entry.DataSize);
            var metadata = pe.GetMetadataReader();
            var guids = headers.MetadataStartOffset + metadata.GetHeapMetadataOffset(HeapIndex.Guid);
            var mvid = MetadataTokens.GetHeapOffset(metadata.GetModuleDefinition().Mvid);
            Blank(blanked, guids + (mvid - 1) * GuidSize, GuidSize);
        }
        return Convert.ToHexStringLower(XxHash128.Hash(blanked));
    }

    private static void Blank(byte[] bytes, int start, int length)
    {
        if (start < 0 || length < 0 || start + length > bytes.Length) throw new BadImageFormatException("a header points outside the assembly file");
        bytes.AsSpan(start, length).Clear();
    }
}
