/*
 * Checks what remains after Destroy: the flags, the lookups, the parent's child list and the
 * OnDestroy calls noted in a journal. The last test has a component destroy its neighbour while
 * their object is being destroyed.
 */
using FruitCo.Engine.Core;
using FruitCo.Engine.Tests.Support;

namespace FruitCo.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void Destroyed_object_and_its_children_read_as_gone_to_every_reference()
    {
        var w = new World();
        var journal = new Journal();
        var parent = w.Obj("parent");
        parent.Tag = "t";
        var child = w.Obj("child", parent);
        var probe = child.AddComponent(new Probe(journal, "c"));

        parent.Destroy();
        // A second call must change nothing, and the single "c.OnDestroy" entry below shows that
        // the callback did not run again.
        parent.Destroy();
        w.Host.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(SceneObject.Alive(parent));
        Assert.False(SceneObject.Alive(child));
        Assert.False(SceneObject.Alive(null));
        Assert.True(probe.IsDestroyed);
        Assert.False(probe.IsActiveAndEnabled);
        Assert.Null(child.GetComponent<Probe>());
        Assert.Null(w.Scene.FindWithTag("t"));
        Assert.DoesNotContain(parent, w.Scene.Roots);
        // Only entries equal to this text are counted, so the probe's earlier callbacks in the
        // journal do not matter.
        Assert.Single(journal.Entries, "c.OnDestroy");
        Assert.Throws<InvalidOperationException>(() => child.AddComponent<Probe>());
    }

    [Fact]
    public void Destroying_a_child_removes_it_from_its_parent_and_leaves_the_parent_alive()
    {
        var w = new World();
        var parent = w.Obj("parent");
        var child = w.Obj("child", parent);

        child.Destroy();

        // No frame is stepped in between, so the parent's list must be up to date as soon as
        // Destroy returns.
        Assert.Empty(parent.Children);
        Assert.True(SceneObject.Alive(parent));
    }

    [Fact]
    public void Component_destroying_a_sibling_from_its_OnDestroy_does_not_break_the_destruction()
    {
        var w = new World();
        var journal = new Journal();
        var obj = w.Obj("a");
        var killer = obj.AddComponent<SiblingKiller>();
        // The victim can be destroyed by two routes, the killer's OnDestroy and the destruction of
        // the object that owns both, yet it may report OnDestroy only once.
        killer.Victim = obj.AddComponent(new Probe(journal, "victim"));

        obj.Destroy();
        w.Host.Step();

        Assert.Empty(w.Logged);
        Assert.Single(journal.Entries, "victim.OnDestroy");
        Assert.True(killer.IsDestroyed);
    }

    private sealed class SiblingKiller : Component
    {
        public Component? Victim { get; set; }

        protected internal override void OnDestroy() => Victim?.Destroy();
    }
}
