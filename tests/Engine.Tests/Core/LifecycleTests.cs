/*
 * Pins down the order and number of component callbacks by comparing the entries that probes write
 * to a shared journal. The tests cover a plain life, objects and components that start out
 * inactive or disabled, a component added in mid-frame, and the destruction of a whole subtree.
 * Callbacks from adding, activating and destroying are expected at once, while Start and Update
 * need a stepped frame.
 */
using FruitCo.Engine.Tests.Support;

namespace FruitCo.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_order_from_creation_to_destruction()
    {
        var w = new World();
        var journal = new Journal();
        var obj = w.Obj("a");
        obj.AddComponent(new Probe(journal, "p"));
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal.Entries);

        w.Host.Step(2);
        obj.SetActive(false);
        // OnDisable has already run for the deactivation, so Destroy may add only OnDestroy.
        obj.Destroy();

        Assert.Equal(
            new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update", "p.OnDisable", "p.OnDestroy" },
            journal.Entries);
    }

    [Fact]
    public void Component_on_an_inactive_object_wakes_when_activated_and_starts_only_once()
    {
        var w = new World();
        var journal = new Journal();
        var parent = w.Obj("parent");
        parent.SetActive(false);
        var obj = w.Obj("child", parent);
        obj.AddComponent(new Probe(journal, "p"));
        w.Host.Step(3);
        // Three frames have passed, and under an inactive parent not even Awake may have run.
        Assert.Empty(journal.Entries);

        parent.SetActive(true);
        w.Host.Step();
        parent.SetActive(false);
        w.Host.Step();
        parent.SetActive(true);
        w.Host.Step();

        // The first activation gives the first four entries. The frame stepped while inactive adds
        // nothing after OnDisable, and the second activation brings OnEnable and Update without
        // another Awake or Start.
        Assert.Equal(
            new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.OnDisable", "p.OnEnable", "p.Update" },
            journal.Entries);
    }

    [Fact]
    public void Disabled_component_wakes_but_does_not_enable_start_or_update_until_enabled()
    {
        var w = new World();
        var journal = new Journal();
        var obj = w.Obj("a");
        // Deactivated first, because adding the probe to an active object would run OnEnable
        // before Enabled could be set to false.
        obj.SetActive(false);
        var probe = obj.AddComponent(new Probe(journal, "p"));
        probe.Enabled = false;
        obj.SetActive(true);
        w.Host.Step(2);
        Assert.Equal(new[] { "p.Awake" }, journal.Entries);

        probe.Enabled = true;
        w.Host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update" }, journal.Entries);
    }

    [Fact]
    public void Component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var w = new World();
        var journal = new Journal();
        var obj = w.Obj("a");
        var spawner = obj.AddComponent<Probe>();
        spawner.OnUpdate = () =>
        {
            // The name records the frame of creation, so "late@1" shows that the probe was added
            // in the first frame. The check on Updates keeps later frames from adding more.
            if (spawner.Updates == 1) obj.AddComponent(new Probe(journal, $"late@{w.Scene.Time.FrameCount}"));
        };

        w.Host.Step();
        Assert.Equal(new[] { "late@1.Awake", "late@1.OnEnable" }, journal.Entries);
        w.Host.Step();
        Assert.Equal(new[] { "late@1.Awake", "late@1.OnEnable", "late@1.Start", "late@1.Update" }, journal.Entries);
    }

    [Fact]
    public void Destroying_an_active_object_disables_every_component_of_the_subtree_before_destroying_it()
    {
        var w = new World();
        var journal = new Journal();
        var parent = w.Obj("parent");
        parent.AddComponent(new Probe(journal, "p1"));
        parent.AddComponent(new Probe(journal, "p2"));
        w.Obj("child", parent).AddComponent(new Probe(journal, "c"));
        w.Host.Step();
        journal.Clear();

        parent.Destroy();

        // Only the order within each component is fixed, and the order between components is left
        // open.
        foreach (var name in new[] { "p1", "p2", "c" })
        {
            var disable = journal.Entries.IndexOf($"{name}.OnDisable");
            var destroy = journal.Entries.IndexOf($"{name}.OnDestroy");
            // IndexOf gives -1 for a missing entry, so this also fails when either callback never
            // ran.
            Assert.True(disable >= 0 && destroy > disable, $"{name}: {string.Join(", ", journal.Entries)}");
        }
        // Three probes with two callbacks each make 6, so nothing ran twice and no other callback
        // slipped in.
        Assert.Equal(6, journal.Entries.Count);
    }
}
