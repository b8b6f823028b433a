namespace FruitCo.Engine.UI;

/// <summary>
/// A rich-text label. The text is kept in a buffer of its own, so writing a number into it each
/// tick (<see cref="SetText(ReadOnlySpan{char})"/>) allocates nothing once the buffer is big enough;
/// <see cref="Text"/> makes a string only when read.
/// </summary>
public sealed class Label : UIElement
{
    private char[] _buffer = new char[16];
    private int _length;
    private string? _cached = string.Empty;
    private readonly List<TextRun> _runs = new();
    private int _runsVersion = -1;

    /// <summary>Creates an empty label that does not catch the pointer.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text, inline sprite tags included.</summary>
    public string Text
    {
        get => _cached ??= new string(_buffer, 0, _length);
        set
        {
            SetText((value ?? string.Empty).AsSpan());
            _cached = value ?? string.Empty;
        }
    }

    /// <summary>The text without making a string.</summary>
    public ReadOnlySpan<char> TextSpan => _buffer.AsSpan(0, _length);

    /// <summary>Goes up by one each time the text changes; renderers cache their layout against it.</summary>
    public int Version { get; private set; }

    /// <summary>Height of a line of text in local units.</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>Horizontal placement of the text in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The pictures that <c>&lt;sprite index=[N]&gt;</c> refers to, by index.</summary>
    public Sprite?[] SpriteSet { get; set; } = Array.Empty<Sprite?>();

    /// <summary>Colour of the text outline, or null for none.</summary>
    public Color? Outline { get; set; }

    /// <summary>Replaces the text; does nothing when it is unchanged.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan)) return;
        if (text.Length > _buffer.Length) _buffer = new char[Math.Max(text.Length, _buffer.Length * 2)];
        text.CopyTo(_buffer);
        _length = text.Length;
        _cached = null;
        Version++;
    }

    /// <summary>The text split into plain runs and inline sprites.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runsVersion != Version)
            {
                RichText.Parse(TextSpan, _runs);
                _runsVersion = Version;
            }
            return _runs;
        }
    }
}
