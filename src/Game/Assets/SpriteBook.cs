using FruitCo.Engine.UI;

namespace FruitCo.Game.Assets;

/// <summary>One <see cref="Sprite"/> per picture name for a scene, so every reference to a picture shares one object.</summary>
internal sealed class SpriteBook
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>The sprite of <paramref name="name"/>, made on first use with the given natural size.</summary>
    public Sprite Get(string name, float width = 100, float height = 100)
    {
        if (!SpriteNames.IsKnown(name)) throw new ArgumentException($"'{name}' is not one of the game's picture names.", nameof(name));
        if (!_sprites.TryGetValue(name, out var sprite))
        {
            sprite = new Sprite(name, width, height);
            _sprites.Add(name, sprite);
        }
        return sprite;
    }

    /// <summary>The inline icons of every currency label: 0 golden apple, 1 tomato, 2 coin.</summary>
    public Sprite?[] CurrencyIcons() => [Get(SpriteNames.IconApple), Get(SpriteNames.IconTomato), Get(SpriteNames.IconMoney)];
}
