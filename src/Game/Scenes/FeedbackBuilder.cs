using System.Numerics;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using FruitCo.Game.Floor;
using FruitCo.Game.State;
using FruitCo.Game.UI;

namespace FruitCo.Game.Scenes;

/// <summary>Builds the feedback layer: the pool of floating "+amount" texts and the refusal look.</summary>
internal static class FeedbackBuilder
{
    /// <summary>Drawing order of the floating texts: over the floor and what a tap sets off, under the tutorial, the shop and the windows.</summary>
    public const int SortingOrder = FloorBuilder.TapEffectsSortingOrder + 1;

    /// <summary>Floating texts that can show at once; the oldest is reused when more come.</summary>
    public const int PoolSize = 10;

    /// <summary>Builds the layer.</summary>
    public static FloatingText Build(UiParts ui, GameManager manager, MoneyButtonListener? moneyButton)
    {
        var layer = ui.Canvas("Feedback", SortingOrder);
        ui.Scene.Services.Add(layer.AddComponent<RefusalFlash>());
        var floating = layer.AddComponent<FloatingText>();
        ui.Scene.Services.Add(floating);
        floating.manager = manager;
        floating.moneyButton = moneyButton;
        floating.color = Palette.Gain;
        floating.labels = new Label[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            var label = ui.Label(layer, "Float", string.Empty, Vector2.Zero, new Vector2(520, 70), 50, Palette.Gain);
            label.Outline = Palette.Ink;
            label.Owner.SetActive(false);
            floating.labels[i] = label;
        }
        return floating;
    }
}
