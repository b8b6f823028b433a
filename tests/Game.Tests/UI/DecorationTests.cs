/*
 * Exercises the ShakeAttention wiggle and the opening position of a shop list. Two tests build a
 * bare Scene with a HeadlessHost around a single object, while the others start a whole GameWorld
 * to reach the real wheel icon and shop. Time moves only when a test steps or advances the host,
 * so the order of switching, setting and stepping decides what is seen.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.Hosting;
using FruitCo.Engine.UI;
using FruitCo.Game.Tests.State;
using FruitCo.Game.Tests.Support;
using FruitCo.Game.UI;

namespace FruitCo.Game.Tests.UI;

/// <summary>The decorative wiggle and its low-performance switch, and the shop's lists opening at their top.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class DecorationTests
{
    // The largest turn of the object over the next two seconds (one whole wiggle).
    private static float Wiggle(HeadlessHost host, SceneObject obj)
    {
        // Turns to either side count, so the absolute angle is compared; an object that stays at
        // rest gives exactly 0.
        var most = 0f;
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            most = Math.Max(most, Math.Abs(obj.LocalRotation.Z));
        }
        return most;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_spin_buttons_wheel_wiggles_except_in_low_performance_mode(int? stored, bool wiggles)
    {
        var directory = Directory.CreateTempSubdirectory("fruitco-wiggle-").FullName;
        try
        {
            // The settings file has to exist before the world that loads it is built. The world is
            // disposed at the end of the try block, before the finally deletes its directory.
            if (stored is { } low) File.WriteAllText(Path.Combine(directory, "settings.txt"), $"LowPerformance={low}\n");
            using var world = new GameWorld(directory);
            var icon = world.Scene.Find("Floor/WheelButton/Icon")!;

            var most = Wiggle(world.Host, icon);

            if (wiggles) Assert.InRange(most, 10f, 50f);
            else Assert.Equal(0f, most);
            Assert.Empty(world.Errors);
        }
        finally { Directory.Delete(directory, recursive: true); }
    }

    [Fact]
    public void Switching_the_object_off_puts_it_back_at_rest_and_on_again_starts_a_new_wiggle()
    {
        var scene = new Scene();
        var host = new HeadlessHost(scene);
        var sign = scene.CreateObject("Sign");
        var shake = sign.AddComponent<ShakeAttention>();
        host.Advance(0.3);
        // Kept so that the later checks can tell this tween, by reference, from the one started on
        // switching on again.
        var first = shake.tween!;
        Assert.NotEqual(0f, sign.LocalRotation.Z);

        sign.SetActive(false);
        Assert.Equal(0f, sign.LocalRotation.Z);
        Assert.False(first.IsActive);
        // Half a second switched off shows that nothing goes on turning the object.
        host.Advance(0.5);
        Assert.Equal(0f, sign.LocalRotation.Z);

        sign.SetActive(true);
        Assert.NotSame(first, shake.tween);
        Assert.True(Wiggle(host, sign) > 10f);
    }

    [Fact]
    public void Each_moment_reads_the_mode_then_so_a_wiggle_begun_before_low_mode_runs_on_until_it_is_switched_off_in_normal_mode()
    {
        var scene = new Scene();
        var host = new HeadlessHost(scene);
        var sign = scene.CreateObject("Sign");
        var shake = sign.AddComponent<ShakeAttention>();
        host.Advance(0.3);

        // The setting changes while a tween is already running, which must not stop it.
        scene.Settings.SetInt(LowPerformance.Key, 1);
        Assert.True(Wiggle(host, sign) > 10f); // the running wiggle keeps going
        host.Advance(0.3);
        sign.SetActive(false);
        Assert.True(shake.tween!.IsActive); // not rewound: the mode was low when it went off
        sign.SetActive(true); // low mode: no new wiggle, the old one still holds the field

        // Back in normal mode, switching off stops the same old tween and returns the object to
        // rest.
        scene.Settings.SetInt(LowPerformance.Key, 0);
        sign.SetActive(false);
        Assert.False(shake.tween.IsActive);
        Assert.Equal(0f, sign.LocalRotation.Z);
    }

    [Fact]
    public void A_shop_list_first_shows_from_its_top()
    {
        using var world = new GameWorld();
        world.Host.Step();
        var window = world.Scene.Find("ShopCanvas/Window")!;
        var panel = window.FindChild("UpgradePanel")!;
        var content = panel.FindChild("Content")!;
        // Moved down the list before the player has ever seen it.
        content.LocalPosition += new System.Numerics.Vector3(0, 600, 0);
        // Below 1 means not at the top, so the final check for 1 cannot pass merely because the
        // list never moved.
        Assert.True(panel.GetComponent<ScrollView>()!.VerticalNormalizedPosition < 1);

        world.Host.Tap(world.Scene.Find("Floor/ShopButton")!);
        world.Host.Tap(window.FindChild("TabUPGRADES")!);

        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(1f, panel.GetComponent<ScrollView>()!.VerticalNormalizedPosition);
        Assert.Empty(world.Errors);
    }
}
