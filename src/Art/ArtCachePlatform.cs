namespace FruitCo.Art;

/// <summary>The platforms whose cache folders differ.</summary>
public enum ArtCachePlatform
{
    /// <summary>Linux and the other free desktops (the XDG base directories).</summary>
    Linux,

    /// <summary>macOS.</summary>
    MacOS,

    /// <summary>Windows.</summary>
    Windows,
}
