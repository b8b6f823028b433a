using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>
/// The keys: the card F1 shows (every key and what it does, and every suffix of the number texts spelled
/// out, read from the number formatting), and the component that hears the keys.
/// </summary>
internal static class KeysCardBuilder
{
    /// <summary>Drawing order of the card: over every window and reveal, under the error pop-up.</summary>
    public const int SortingOrder = 900;

    private static readonly Vector2 PanelSize = new(960, 1520);
    private static readonly Color KeyCap = Color.FromHex("#FFE2B8");
    private const float KeysTop = 600;
    private const float KeyPitch = 86;
    private const float SuffixPitch = 76;
    private const int SuffixRowsPerColumn = 6;

    /// <summary>Builds the closed card and the key handler, which holds <paramref name="moneyButton"/> with the space bar; returns the handler.</summary>
    public static KeyControls Build(UiParts ui, GameManager manager, SceneObject moneyButton)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var (canvas, frame) = WindowBuilder.Frame(ui, "Keys", SortingOrder);
        var card = canvas.AddComponent<KeysCard>();
        (card.manager, card.canvas, card.window) = (manager, canvas, frame);
        // A tap anywhere on the card closes it: the whole canvas is its close control.
        canvas.AddComponent<Button>().OnClick.Add(card.Close);
        EscapeCloses.Mark(canvas);

        var panel = ui.Image(frame, "Window", SpriteNames.Panel, Vector2.Zero, PanelSize);
        panel.RaycastTarget = true;
        var p = panel.Owner;
        ui.Label(p, "Title", "KEYS", new Vector2(0, 680), new Vector2(700, 90), 66, Palette.Ink);
        KeyRows(ui, p);
        var numbersTop = KeysTop - KeyHelp.Keys.Count * KeyPitch - 20;
        ui.Label(p, "NumbersTitle", "BIG NUMBERS", new Vector2(0, numbersTop), new Vector2(700, 80), 54, Palette.Ink);
        var bottom = SuffixRows(ui, p, numbersTop - 90);
        ui.Label(p, "PerSecond", "/s = per second", new Vector2(0, bottom - 10), new Vector2(800, 50), 36, Palette.SoftInk);
        ui.Label(p, "Hint", "Tap anywhere or press Esc to close", new Vector2(0, -650), new Vector2(800, 50), 32, Palette.SoftInk);

        var controls = ui.Scene.CreateObject("Keys").AddComponent<KeyControls>();
        (controls.moneyButton, controls.keysCard) = (moneyButton, card);
        return controls;
    }

    private static void KeyRows(UiParts ui, SceneObject panel)
    {
        var rows = ui.Scene.CreateObject("KeyList", panel);
        for (var i = 0; i < KeyHelp.Keys.Count; i++)
        {
            var (key, meaning) = KeyHelp.Keys[i];
            var y = KeysTop - i * KeyPitch;
            var cap = ui.Image(rows, key, null, new Vector2(-330, y), new Vector2(180, 70), KeyCap, 18);
            ui.Label(cap.Owner, "Key", key, Vector2.Zero, new Vector2(170, 60), 38, Palette.Ink);
            ui.Label(rows, key + "Meaning", meaning, new Vector2(-210, y), new Vector2(640, 70), 36, Palette.SoftInk, TextAlignment.Left, new Vector2(0, 0.5f));
        }
    }

    // Two columns, the lowest suffixes first; returns the y under the last row.
    private static float SuffixRows(UiParts ui, SceneObject panel, float top)
    {
        var rows = ui.Scene.CreateObject("SuffixList", panel);
        var suffixes = GameManager.ShortFormSuffixes;
        for (var i = 0; i < suffixes.Count; i++)
        {
            var s = suffixes[i];
            var x = i < SuffixRowsPerColumn ? -400 : 60;
            var y = top - (i % SuffixRowsPerColumn) * SuffixPitch;
            ui.Label(rows, "Suffix" + s.Suffix, $"{s.Suffix} = {s.Name}", new Vector2(x, y), new Vector2(360, 66), 40, Palette.Ink, TextAlignment.Left, new Vector2(0, 0.5f));
        }
        return top - SuffixRowsPerColumn * SuffixPitch;
    }
}
