namespace FruitCo.Desktop.Options;

/// <summary>The outcome of reading the command line: the options, or the reason they could not be read.</summary>
public sealed record ParseResult
{
    private ParseResult(DesktopOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    /// <summary>The options read; null when <see cref="Error"/> is set.</summary>
    public DesktopOptions? Options { get; }

    /// <summary>What was wrong with the command line; null when it was read.</summary>
    public string? Error { get; }

    /// <summary>True when the command line was read without fault.</summary>
    public bool Succeeded => Error == null;

    /// <summary>A successful result.</summary>
    public static ParseResult Ok(DesktopOptions options) => new(options, null);

    /// <summary>A failed result with its message.</summary>
    public static ParseResult Fail(string error) => new(null, error);
}
