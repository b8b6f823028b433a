using FruitCo.Engine.Audio;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Storage;
using FruitCo.Game.Assets;
using FruitCo.Game.Data;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.State;

namespace FruitCo.Game.Scenes;

/// <summary>Builds the game's scene: every object, reference and value of a new game.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Builds the scene for <paramref name="options"/>, its draws following <see cref="LaunchOptions.Seed"/>
    /// when set, else <paramref name="random"/> or the default seed. Throws <see cref="GameDataException"/>
    /// when the new-game data file is missing or malformed. <paramref name="log"/>, when given, is the scene's
    /// log, so hooks put on it first hear everything from the settings' opening on.
    /// </summary>
    public static Scene CreateScene(LaunchOptions options, IAudioOutput? audio = null, IRandom? random = null, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var data = NewGameLoader.Load(options.NewGameDataPath ?? NewGameLoader.DefaultPath);
        var scene = new Scene(options.DataDirectory, random, audio, log);
        if (options.Seed is { } seed) scene.UseSeed(seed);
        // Before anything of this run writes the save: a killed run's temporary files go, a running copy's stay.
        if (options.DataDirectory != null) DurableFile.RemoveLeftovers(SaveFile.PathIn(options.DataDirectory), scene.Log);
        if (options.DataDirectory != null) SaveBackups.RemoveLeftovers(SaveFile.PathIn(options.DataDirectory), scene.Log);
        scene.App.InternetReachable = !options.Offline;
        // The network time follows this scene's reachability, so --offline also silences the time server.
        DateTimeManager.Source = NetworkTimeSource.Parse(options.TimeServer, () => scene.App.InternetReachable);

        // The manager comes first, so its start-up (which loads the game) runs before any other component starts.
        var root = scene.CreateObject("GameManager");
        var manager = root.AddComponent<GameManager>();
        data.ApplyTo(manager);
        manager.clock = options.Clock;
        manager.clipboard = options.Clipboard;
        manager.analytics = new Analytics(options.DataDirectory, options.Clock, scene.Log);
        // What the desktop's art needs from the game, offered here rather than found by searching the scene.
        scene.Services.Add<IOutfitSource>(new ManagerOutfits(manager));

        var ui = new UiParts(scene, new SpriteBook());
        // Listening from here on, so an error of any later part of the scene reaches the pop-up.
        DiagnosticsBuilder.Build(ui);
        var music = SoundBuilder.Build(scene, manager);
        // Before the floor: the shop's first display already plays a sound, which must follow the stored switch.
        SettingsBuilder.Build(ui, manager, music);
        FloorBuilder.Build(ui, manager, data);
        FeedbackBuilder.Build(ui, manager, scene.Roots.First(r => r.Name == "Floor").Find("MoneyButton")?.GetComponent<Floor.MoneyButtonListener>());
        TopBarBuilder.Build(ui, manager);
        RankWindowBuilder.Build(ui, manager);
        RankRevealBuilder.Build(ui, manager);
        DailyRewardBuilder.Build(ui, manager);
        WelcomeBackBuilder.Build(ui, manager);
        var floor = scene.Roots.First(r => r.Name == "Floor");
        SpinWheelBuilder.Build(ui, manager, floor);
        CollectiblesBuilder.Build(ui, manager, data);
        DeliveryBuilder.Build(ui, manager, floor);
        AdsBuilder.Build(ui, manager, floor, options.Ads);
        // Registered once the floor stands: the tutorial aims its pointers at the floor's places.
        TutorialBuilder.Build(ui);
        KeysCardBuilder.Build(ui, manager, floor.Find("MoneyButton")!);
        return scene;
    }
}
