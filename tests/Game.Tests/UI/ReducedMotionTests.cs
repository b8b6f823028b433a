/*
 * Checks the reduced-motion switch from the settings window down to the moving objects. Start
 * builds a world over a directory that lasts for the whole test, so calling it again acts as a
 * restart with the stored settings. Find and Label read from whichever world was started last. The
 * window test records the same opening and closing with full and with reduced motion, then
 * compares the two frame by frame.
 */
using System.Numerics;
using FruitCo.Engine.Core;
using FruitCo.Engine.UI;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>The reduced-motion switch in the full scene: stored and applied at once, windows jumping on the same lock timing, decoration kept still.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class ReducedMotionTests : IDisposable
{
    private const string Options = "SettingsCanvas/SettingsFrame/Window/Options/";
    private readonly string _directory = Directory.CreateTempSubdirectory("fruitco-motion-").FullName;
    /// <summary>
    /// Null until a test calls Start, which Dispose allows for.
    /// </summary>
    private GameWorld? _world;

    public void Dispose()
    {
        // The world goes first, so that it is no longer using the directory when that is deleted.
        _world?.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    private GameWorld Start()
    {
        _world?.Dispose();
        _world = new GameWorld(_directory);
        _world.Host.Step();
        return _world;
    }

    /// <summary>
    /// Throws with the path, so a renamed object is easy to spot in the failure.
    /// </summary>
    private SceneObject Find(string path) => _world!.Scene.Find(path) ?? throw new InvalidOperationException($"No object at {path}.");

    private string Label => Find(Options + "Motion/Switch/State").GetComponent<Label>()!.Text;

    [Fact]
    public void The_switch_applies_at_once_is_stored_and_holds_after_a_restart()
    {
        var world = Start();
        Assert.False(world.Scene.Motion.Reduced);
        Assert.Equal("OFF", Label);
        // OFF is the default here and not a stored choice.
        Assert.False(world.Scene.Settings.HasKey(ReducedMotion.Key));

        world.Host.Tap(Find("SettingsButtonCanvas/SettingsButton"));
        // Lets the window arrive before the switch inside it is tapped.
        world.Host.Advance(0.8);
        world.Host.Tap(Find(Options + "Motion/Switch"));

        Assert.True(world.Scene.Motion.Reduced);
        Assert.Equal("ON", Label);
        // Read while the world is still running, so the value must have been saved by the tap and
        // not at shutdown.
        Assert.Contains("ReducedMotion=1", File.ReadAllText(Path.Combine(_directory, "settings.txt")));

        world = Start();
        Assert.True(world.Scene.Motion.Reduced);
        Assert.Equal("ON", Label);
        Assert.Empty(world.Errors);
    }

    // Frame by frame from the tap that opens the rank window: the lock, where the window stands and its scale; closed after 1 s.
    private List<(bool Locked, Vector3 Position, float Scale)> OpenAndCloseTheRankWindow(bool reduced)
    {
        var world = Start();
        // Set explicitly in both cases, because the second run loads whatever the first one stored
        // in the shared directory.
        Find("Settings").GetComponent<ReducedMotion>()!.enableReducedMotion(reduced);
        var canvas = world.Scene.Roots.Single(r => r.Name == "RankCanvas");
        var frame = canvas.FindChild("RankFrame")!;
        var frames = new List<(bool, Vector3, float)>();
        // Steps first and then notes the state, so an entry describes the end of its frame.
        // Entries 0 to 59 belong to the opening, 60 to 99 to the closing.
        void Record(int count)
        {
            for (var i = 0; i < count; i++)
            {
                world.Host.Step();
                frames.Add((world.Manager.timePaused, frame.LocalPosition, frame.LocalScale.X));
            }
        }
        world.Host.Tap(world.Manager.currentFruitImage!.Parent!);
        Record(60);
        world.Host.Tap(frame.Find("Window/Close")!);
        Record(40);
        Assert.Empty(world.Errors);
        return frames;
    }

    [Fact]
    public void A_window_jumps_in_and_out_yet_takes_and_releases_the_lock_on_the_same_frames()
    {
        var full = OpenAndCloseTheRankWindow(reduced: false);
        var reduced = OpenAndCloseTheRankWindow(reduced: true);

        // Compares the whole sequence, so a lock taken or released one frame early or late fails.
        Assert.Equal(full.Select(f => f.Locked), reduced.Select(f => f.Locked));
        Assert.Contains(false, reduced.Skip(60).Select(f => f.Locked)); // released after the close
        // A height strictly between these limits is a frame in flight, which proves that the full
        // run did not jump as well.
        Assert.Contains(full, f => f.Position.Y is > 1 and < 2999); // full motion flies
        // Reduced: at rest from the first frame of the opening, up and away from the first frame of the closing.
        Assert.All(reduced.Take(60), f => Assert.Equal((Vector3.Zero, 1f), (f.Position, f.Scale)));
        Assert.All(reduced.Skip(60), f => Assert.Equal((UIAnimation.ClosedPosition, UIAnimation.ClosedScale), (f.Position, f.Scale)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tuvika_breathing_and_the_wheel_icon_wiggle_keep_still_with_the_switch_on(bool reduced)
    {
        var world = Start();
        Find("Settings").GetComponent<ReducedMotion>()!.enableReducedMotion(reduced);
        var tuvika = SceneSearch.Component<AnimateTuvika>(world.Scene).Owner;
        var wheelIcon = SceneSearch.Component<ShakeAttention>(world.Scene).Owner;
        // One frame with the switch applied comes before the starting pose is taken.
        world.Host.Step();
        var (scale, rotation) = (tuvika.LocalScale, wheelIcon.LocalRotation);
        var moved = false;
        for (var i = 0; i < 120; i++)
        {
            world.Host.Step();
            // Movement of either object counts, so with the switch on both have to hold still on
            // all 120 frames.
            moved |= tuvika.LocalScale != scale || wheelIcon.LocalRotation != rotation;
        }

        Assert.Equal(!reduced, moved);
        // Still is not enough: they must stand at normal scale and without rotation, not frozen
        // halfway through a movement.
        if (reduced) Assert.Equal((Vector3.One, Vector3.Zero), (tuvika.LocalScale, wheelIcon.LocalRotation));
    }
}
