using FruitCo.Engine.Rendering;
using FruitCo.Game.Floor;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;

namespace FruitCo.Game.Tests.Scenes;

[Collection(GameManagerCollection.Name)]
public sealed class SteadyFrameTests
{
    [Fact]
    public void Steady_frames_of_the_full_scene_allocate_nothing_while_income_ticks_run()
    {
        using var world = new GameWorld();
        var drawList = new DrawList();
        void Frame()
        {
            world.Host.Step();
            drawList.Build(world.Scene); // what the window does with each frame
        }
        for (var i = 0; i < 120; i++) Frame(); // warm-up: start-up, first ticks, buffers grown
        world.Manager.money.moneyPerUpdate = 12345.678; // so every tick rewrites the money text
        var moneyBefore = world.Manager.money.money;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(world.Manager.money.money > moneyBefore + 12345.678 * 9, "income ticks ran during the frames");
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Frames_with_the_money_button_held_and_the_belt_running_allocate_nothing()
    {
        using var world = new GameWorld();
        var drawList = new DrawList();
        void Frame()
        {
            world.Host.Step();
            drawList.Build(world.Scene);
        }
        world.Host.Step();
        // No pops during the measured frames: a pop builds its tweens, an event rather than a steady frame.
        world.Manager.money.tomatoSpawnChance = -1;
        var button = FindButton(world);
        world.Host.Press(button);
        // Warm-up past the events of the first pass: box 2's release builds its path, the first passes end.
        for (var i = 0; i < 600; i++) Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(button.isPressed, "the button was held throughout");
        Assert.False(button.overHeated);
        Assert.Equal(0, allocated);
        Assert.Empty(world.Errors);
    }

    private static MoneyButtonListener FindButton(GameWorld world)
    {
        foreach (var root in world.Scene.Roots)
            if (root.GetComponentInChildren<MoneyButtonListener>() is { } found) return found;
        throw new InvalidOperationException("The scene has no money button.");
    }
}
