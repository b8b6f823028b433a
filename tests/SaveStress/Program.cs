using FruitCo.Engine.Hosting;
using FruitCo.Game.Persistence;
using FruitCo.Game.Platform;
using FruitCo.Game.Scenes;
using FruitCo.Game.State;

namespace FruitCo.SaveStress;

/// <summary>
/// Saves the game in a tight loop, with different values and file sizes each time, until it is
/// killed. The reliability test kills it at random moments and then reads what is on disk. It numbers its saves
/// on from the one it loaded and prints "saving N" once save N, its first, is on disk.
/// Usage: FruitCo.SaveStress DATA_DIR [plain]. "plain" writes the file in place instead of atomically,
/// to show what the test would catch.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2) { Console.Error.WriteLine("usage: FruitCo.SaveStress DATA_DIR [plain]"); return 2; }
        var plain = args.Length == 2 && args[1] == "plain";
        var scene = GameBootstrap.CreateScene(new LaunchOptions { DataDirectory = args[0], Offline = true });
        new HeadlessHost(scene).Step();
        var manager = GameManager.instance!;
        var path = SaveFile.PathIn(args[0]);
        // Numbered on from the save loaded, so a run's saves are newer than the backups an earlier run left.
        var first = (int)manager.money.money + 1;
        for (var i = first; ; i++)
        {
            Stamp(manager, i);
            if (plain) File.WriteAllText(path, SaveFile.Encode(SaveData.From(manager)) + Environment.NewLine);
            else manager.SaveGame(SaveFile.FileName);
            // The test starts its random wait once there is a first complete save on disk.
            if (i == first) Console.Out.WriteLine("saving " + first);
        }
    }

    /// <summary>Values that tell whether a read save is one whole save: they all derive from <paramref name="i"/>.</summary>
    public static void Stamp(GameManager manager, int i)
    {
        manager.money.money = i;
        manager.money.tomatoes = i;
        manager.fruits[0].name = "save " + i + " " + new string('x', i * 37 % 6000);
    }
}
