using FruitCo.Desktop.Platform;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;

namespace FruitCo.Desktop.Tests;

/// <summary>The money button's gauge captions in the smallest window the player can make.</summary>
[Collection(DesktopCollection.Name)] // builds the game's scene, whose manager is process-wide
public class SmallWindowTextTests
{
    // Font size in window pixels below which a caption's letters blur into each other.
    private const float ReadablePixels = 10;

    [Theory]
    [InlineData("Floor/EnergyBar/EnergyBarCaption", "ENERGY")]
    [InlineData("Floor/HeatGauge/HeatGaugeCaption", "HEAT")] // and "COOLING DOWN" while overheated
    public void A_gauge_caption_is_readable_in_the_smallest_window_and_fits_its_gauge(string path, string text)
    {
        var dir = Directory.CreateTempSubdirectory("fruitco-small-").FullName;
        Scene? scene = null;
        try
        {
            scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = dir, Offline = true });
            var caption = scene.Find(path)!.GetComponent<Label>()!;
            Assert.Equal(text, caption.Text);
            var smallest = new Letterbox(GameWindow.MinWidth, GameWindow.MinHeight);
            Assert.True(caption.FontSize * smallest.Scale >= ReadablePixels,
                $"'{text}' is {caption.FontSize * smallest.Scale:0.0} px tall in the smallest window");
            Assert.True(caption.FontSize <= caption.Size.Y, "the caption fits inside its gauge");
        }
        finally
        {
            if (scene != null) foreach (var root in scene.Roots.ToArray()) root.Destroy();
            Directory.Delete(dir, true);
        }
    }
}
