using System.Runtime.InteropServices;
using System.Text;

namespace FruitCo.Desktop.Text;

/// <summary>A zero-terminated UTF-8 copy of a string in native memory, for raylib calls that take a file name.</summary>
internal readonly unsafe struct Utf8Path : IDisposable
{
    /// <summary>Copies <paramref name="text"/>.</summary>
    public Utf8Path(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var p = (byte*)NativeMemory.Alloc((nuint)bytes.Length + 1);
        bytes.CopyTo(new Span<byte>(p, bytes.Length));
        p[bytes.Length] = 0;
        Pointer = (sbyte*)p;
    }

    /// <summary>The native string.</summary>
    public sbyte* Pointer { get; }

    /// <inheritdoc />
    public void Dispose() => NativeMemory.Free(Pointer);
}
