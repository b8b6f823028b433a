using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace FruitCo.Art.Tests;

/// <summary>The art cache's version follows the painting code and nothing else.</summary>
public class ArtVersionTests
{
    private static byte[] ArtAssembly() => File.ReadAllBytes(typeof(ArtBook).Assembly.Location);

    [Fact]
    public void The_version_ignores_the_stamps_a_build_takes_from_the_assemblies_it_was_compiled_against()
    {
        var image = ArtAssembly();
        var version = ArtVersion.Of(image);
        Assert.Equal(version, ArtVersion.Current);
        Assert.EndsWith(version, ArtCache.CurrentVersion, StringComparison.Ordinal);

        // What a rebuild against a changed game alters: the module version id, the time stamp, the debug
        // information's id and checksum. None of it is the art's code.
        var rebuilt = (byte[])image.Clone();
        var mvid = typeof(ArtBook).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        var at = rebuilt.AsSpan().IndexOf(mvid);
        Assert.True(at > 0, "the module version id is in the file");
        rebuilt[at] ^= 0xff;
        using (var pe = new PEReader(new MemoryStream(image)))
        {
            rebuilt[pe.PEHeaders.CoffHeaderStartOffset + 4] ^= 0xff;
            var debug = pe.ReadDebugDirectory().Where(e => e.DataSize > 0).ToList();
            Assert.NotEmpty(debug);
            foreach (var entry in debug) rebuilt[entry.DataPointer + entry.DataSize - 1] ^= 0xff;
        }
        Assert.Equal(version, ArtVersion.Of(rebuilt));
    }

    [Fact]
    public void The_version_changes_with_the_painting_code()
    {
        // One byte of the first method body's code changed is other painting code.
        var image = ArtAssembly();
        int at;
        using (var pe = new PEReader(new MemoryStream(image)))
        {
            var metadata = pe.GetMetadataReader();
            var rva = metadata.MethodDefinitions.Select(m => metadata.GetMethodDefinition(m).RelativeVirtualAddress).First(a => a != 0);
            var section = pe.PEHeaders.SectionHeaders[pe.PEHeaders.GetContainingSectionIndex(rva)];
            at = rva - section.VirtualAddress + section.PointerToRawData + pe.GetMethodBody(rva).Size - 1;
        }
        var edited = (byte[])image.Clone();
        edited[at] ^= 0xff;
        Assert.NotEqual(ArtVersion.Of(image), ArtVersion.Of(edited));
    }

    [Fact]
    public void The_art_needs_neither_the_window_library_nor_the_window()
    {
        // The painting code works on plain pixels: a window library or the window's own code would tie
        // the art's version to the desktop's builds again.
        var references = typeof(ArtBook).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();
        Assert.Contains("FruitCo.Game", references);
        Assert.DoesNotContain(references, name => name.Contains("raylib", StringComparison.OrdinalIgnoreCase) || name == "FruitCo.Desktop");
    }
}
