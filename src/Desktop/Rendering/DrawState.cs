using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using Color = FruitCo.Engine.UI.Color;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// Everything a draw item's pixels depend on, taken by value: two equal states draw the same pixels, so the
/// layer cache compares them to tell whether an item changed since it was composed. Particles never compare equal.
/// </summary>
internal readonly record struct DrawState
{
    private readonly Component? _source;
    private readonly DrawKind _kind;
    private readonly Matrix3x2 _world;
    private readonly RectF _clip;
    private readonly float _alpha;
    private readonly Color _colour;
    private readonly Vector2 _size;
    private readonly Vector2 _pivot;
    private readonly Sprite? _sprite;
    private readonly FillMethod _fill;
    private readonly float _amount;
    private readonly float _radius;
    private readonly bool _flip;
    private readonly int _textVersion;
    private readonly float _fontSize;
    private readonly TextAlignment _alignment;
    private readonly Sprite?[]? _spriteSet;
    private readonly Color? _outline;

    /// <summary>The state of <paramref name="item"/> as drawn now.</summary>
    public DrawState(in DrawItem item)
    {
        _source = item.Source;
        _kind = item.Kind;
        _world = item.World;
        _clip = item.Clip;
        _alpha = item.Alpha;
        switch (item.Source)
        {
            case UIElement element:
                _colour = element.Color;
                _size = element.Size;
                _pivot = element.Pivot;
                break;
            case SpriteRenderer renderer:
                _colour = renderer.Color;
                _size = renderer.DrawSize;
                _sprite = renderer.Sprite;
                _flip = renderer.FlipX;
                break;
        }
        switch (item.Source)
        {
            case Image image:
                _sprite = image.Sprite;
                _fill = image.FillMethod;
                _amount = image.FillAmount;
                _radius = image.CornerRadius;
                break;
            case Label label:
                _textVersion = label.Version;
                _fontSize = label.FontSize;
                _alignment = label.Alignment;
                _spriteSet = label.SpriteSet;
                _outline = label.Outline;
                break;
        }
    }

    /// <summary>The component that draws.</summary>
    public Component? Source => _source;

    /// <summary>False for items that change every frame by nature (particles): they are never composed.</summary>
    public bool CanCompose => _source != null && _kind != DrawKind.Particles;
}
