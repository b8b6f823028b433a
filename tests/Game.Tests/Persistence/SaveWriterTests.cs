/*
 * Drives SaveWriter, alone and through GameManager, with writes that hang until the test lets them
 * go. HeldWrites supplies such a write: it signals Started on the worker, then takes one permit,
 * so the test decides when a write ends, and the text "bad" makes it fail. The usual order is to
 * submit, wait for Started, act while the write hangs, release permits, and wait for idle before
 * looking at the results.
 */
using FruitCo.Game.Persistence;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Persistence;

/// <summary>Saves written on a worker: one at a time, the newest waiting one winning, failures reported on the main thread.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class SaveWriterTests
{
    // A write that blocks until released, recording what it wrote.
    private sealed class HeldWrites
    {
        private readonly SemaphoreSlim _release = new(0);
        public readonly List<string> Written = new();
        /// <summary>
        /// Stays set after the first write, so waiting on it proves the start of that first write
        /// only.
        /// </summary>
        public readonly ManualResetEventSlim Started = new();

        public void Write(string path, string text)
        {
            Started.Set();
            // One permit lets one write through. The ten-second limit turns a forgotten Release
            // into a failed assertion instead of a hung run.
            Assert.True(_release.Wait(TimeSpan.FromSeconds(10)));
            if (text == "bad") throw new IOException("disk full");
            lock (Written) Written.Add(text);
        }

        public void Release(int count) => _release.Release(count);
    }

    [Fact]
    public void While_a_write_runs_only_the_newest_save_handed_in_waits_and_a_failure_is_kept_for_the_main_thread()
    {
        var writer = new SaveWriter();
        var held = new HeldWrites();
        writer.Submit("f", "first", held.Write);
        Assert.True(held.Started.Wait(TimeSpan.FromSeconds(10)));
        // "first" already holds the worker, so "bad" only waits, and "second" then takes its
        // place.
        writer.Submit("f", "bad", held.Write);
        writer.Submit("f", "second", held.Write);
        Assert.True(writer.IsBusy);
        // Two permits cover "first" and "second". Had "bad" run as well, it would have used one up
        // and left a failure behind.
        held.Release(2);
        Assert.True(writer.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.Equal(["first", "second"], held.Written);
        Assert.False(writer.TryTakeFailure(out _));

        writer.Submit("g", "bad", held.Write);
        held.Release(1);
        Assert.True(writer.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.True(writer.TryTakeFailure(out var failure));
        Assert.Equal(("g", "disk full"), (failure.Path, failure.Error.Message));
        // Taking a failure removes it, so the second attempt finds nothing.
        Assert.False(writer.TryTakeFailure(out _));
    }

    [Fact]
    public void A_slow_disk_holds_up_no_frame_and_a_failed_write_reaches_the_log_and_at_the_quit_ends_the_run()
    {
        using var world = new GameWorld();
        world.Host.Step();
        var m = world.Manager;
        var held = new HeldWrites();
        // The balance is read when the write runs, so a negative one turns a real save into a
        // failing write.
        m.writeFile = (path, text) => held.Write(path, m.money.money < 0 ? "bad" : text);

        m.SaveGame(SaveFile.FileName);
        Assert.True(held.Started.Wait(TimeSpan.FromSeconds(10)));
        var frame = world.Scene.Time.FrameCount;
        world.Host.Step(30); // the frames run while the disk takes its time
        Assert.Equal(frame + 30, world.Scene.Time.FrameCount);
        Assert.True(m.saveWriter.IsBusy);
        held.Release(1);
        world.WaitForSaves();
        Assert.Single(held.Written);

        m.money.money = -1; // the next write fails on the worker
        m.SaveGame(SaveFile.FileName);
        held.Release(1);
        world.WaitForSaves();
        world.Host.Step();
        Assert.Contains(world.Errors, e => e.Contains("disk full") && e.Contains("the next save tries again"));

        // The permit is handed out beforehand because the quit writes once more; the balance is
        // still -1, so that write fails too.
        held.Release(1);
        world.Scene.NotifyQuit();
        Assert.Contains("disk full", world.Scene.App.QuitError);
    }

    [Fact]
    public void A_reset_waits_for_the_write_in_progress_so_the_save_file_does_not_come_back()
    {
        using var world = new GameWorld();
        world.Host.Step();
        var m = world.Manager;
        var held = new HeldWrites();
        // The real file is written only after the release, so a reset that deleted without waiting
        // would see the file return.
        m.writeFile = (path, text) =>
        {
            held.Write(path, text);
            SaveFile.Write(path, text);
        };
        m.SaveGame(SaveFile.FileName);
        Assert.True(held.Started.Wait(TimeSpan.FromSeconds(10)));
        // The write is let go a moment after the reset has begun to wait for it.
        using var releaser = new Timer(_ => held.Release(1), null, 50, Timeout.Infinite);
        m.ResetData();
        world.WaitForSaves();
        Assert.False(File.Exists(m.SavePath));
    }
}
