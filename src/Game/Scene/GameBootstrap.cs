using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>Builds the game's scene: every object, reference and value of a new game.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Builds the scene for <paramref name="options"/>. Throws <see cref="GameDataException"/> when the
    /// new-game data file is missing or malformed.
    /// </summary>
    public static Scene CreateScene(LaunchOptions options, IAudioOutput? audio = null, IRandom? random = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var scene = new Scene(options.DataDirectory, random, audio);
        scene.App.InternetReachable = !options.Offline;
        var root = scene.CreateObject("GameManager");
        root.AddComponent<GameManager>();
        return scene;
    }
}
