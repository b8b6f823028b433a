using System.Collections.Concurrent;
using System.Diagnostics;
using FruitCo.Game.Persistence;

namespace FruitCo.Game.Tests.Persistence;

public sealed class KilledWhileSavingTests
{
    private const int Kills = 240;
    private const int Workers = 4;

    [Fact]
    public void A_game_killed_at_random_moments_while_it_saves_always_leaves_one_complete_save()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "FruitCo.SaveStress.dll");
        Assert.True(File.Exists(program), $"the saving program is not built beside the tests: {program}");
        var seed = Environment.TickCount;
        var failures = new ConcurrentQueue<string>();
        var newest = new ConcurrentBag<double>();

        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            var directory = Directory.CreateTempSubdirectory("fruitco-kill-").FullName;
            var random = new Random(seed + worker);
            try
            {
                for (var kill = 0; kill < Kills / Workers; kill++)
                {
                    var wait = random.Next(0, 30);
                    var problem = KillWhileSaving(program, directory, wait, out var first);
                    if (problem != null) failures.Enqueue($"worker {worker}, kill {kill} after {wait} ms (seed {seed}): {problem}");
                    else newest.Add(SaveFile.Read(SaveFile.PathIn(directory)).savedMoney.money - first);
                }
            }
            finally
            {
                Directory.Delete(directory, recursive: true);
            }
        });

        Assert.Empty(failures);
        Assert.Equal(Kills, newest.Count);
        // The kills landed while saves were going on, not only after the first one.
        Assert.True(newest.Count(n => n > 0) > Kills / 2, "most kills should find more than the run's first save on disk");
    }

    /// <summary>
    /// Starts the saving program, lets it save for <paramref name="waitMs"/> ms after its first save, kills it and reads
    /// the save and its backups; null when each is a whole save, none newer than the one before it, with no gap.
    /// </summary>
    private static string? KillWhileSaving(string program, string directory, int waitMs, out int first)
    {
        first = 0;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add(directory);
        using var process = Process.Start(start)!;
        var started = process.StandardOutput.ReadLine();
        if (started == null || !started.StartsWith("saving ", StringComparison.Ordinal) || !int.TryParse(started.AsSpan(7), out first))
        {
            process.Kill(entireProcessTree: true);
            return $"the program did not start saving: {process.StandardError.ReadToEnd()}";
        }
        Thread.Sleep(waitMs); // real time on purpose: this is about where in a write the kill falls
        process.Kill(entireProcessTree: true);
        process.WaitForExit();

        var path = SaveFile.PathIn(directory);
        var newer = int.MaxValue;
        for (var generation = 0; generation <= SaveBackups.Kept; generation++)
        {
            var file = generation == 0 ? path : SaveBackups.PathOf(path, generation);
            if (!File.Exists(file))
            {
                if (generation == 0) return "there is no save file";
                // The backups fill from .1 on: a later one without an earlier one means a save was lost on the way.
                for (var later = generation + 1; later <= SaveBackups.Kept; later++)
                    if (File.Exists(SaveBackups.PathOf(path, later))) return $"backup {later} is there without backup {generation}";
                return null;
            }
            var problem = WholeSave(file, out var i);
            if (problem != null) return $"{Path.GetFileName(file)}: {problem}";
            if (i > newer) return $"{Path.GetFileName(file)} holds save {i}, newer than the {newer} before it";
            newer = i;
        }
        return null;
    }

    /// <summary>Null when the file at <paramref name="file"/> is one whole save of the saving program (its number in <paramref name="i"/>); otherwise what is wrong.</summary>
    private static string? WholeSave(string file, out int i)
    {
        i = 0;
        try
        {
            var save = SaveFile.Read(file);
            i = (int)save.savedMoney.money;
            var expected = "save " + i + " " + new string('x', i * 37 % 6000);
            if (i < 1 || save.savedMoney.tomatoes != i || save.savedFruits[0].name != expected)
                return $"the save mixes two saves: money {save.savedMoney.money}, tomatoes {save.savedMoney.tomatoes}";
            return null;
        }
        catch (Exception e)
        {
            return $"the save cannot be read: {e.GetType().Name}: {e.Message}";
        }
    }
}
