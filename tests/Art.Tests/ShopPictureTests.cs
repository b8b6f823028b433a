using FruitCo.Game.Assets;
using FruitCo.Game.Data;
using FruitCo.Game.Scenes;

namespace FruitCo.Art.Tests;

/// <summary>The shop's upgrade and truck rows: each shows a picture of its own.</summary>
public class ShopPictureTests
{
    [Fact]
    public void Every_upgrade_and_truck_of_the_new_game_has_its_own_name_and_its_own_painted_picture()
    {
        var data = NewGameLoader.Load(NewGameLoader.DefaultPath);
        var rows = Enumerable.Range(0, data.Upgrades.Length).Select(i => ($"upgrade {i} ({data.Upgrades[i].name})", ShopTexts.UpgradeIcon(i)))
            .Concat(Enumerable.Range(0, data.Trucks.Length).Select(i => ($"truck {i} ({data.Trucks[i].name})", ShopTexts.TruckIcon(i))))
            .ToList();

        var shared = rows.GroupBy(r => r.Item2).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(r => r.Item1))}").ToList();
        Assert.True(shared.Count == 0, "rows sharing a picture: " + string.Join("; ", shared));
        // The van's row is not the floor's delivery truck either, and no row borrows a currency's picture.
        Assert.DoesNotContain(rows, r => r.Item2 is SpriteNames.Truck or SpriteNames.Tomato or SpriteNames.IconMoney);

        // Each name's drawing paints a picture of its own (two entries could share one painter).
        var pieces = ArtBook.Pieces().ToDictionary(p => p.Name);
        var looks = new Dictionary<string, string>();
        foreach (var (row, name) in rows)
        {
            Assert.True(pieces.TryGetValue(name, out var piece), $"{row}: no drawing named '{name}'");
            using var painter = new Painter(48, 48, piece.DesignWidth, piece.Origin);
            piece.Paint(painter);
            var look = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(painter.ToPremultipliedBytes()));
            Assert.False(looks.TryGetValue(look, out var twin), $"{row} looks exactly like {twin}");
            looks[look] = row;
        }
    }
}
