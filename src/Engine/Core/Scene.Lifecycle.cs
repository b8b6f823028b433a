using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Input;

namespace FruitCo.Engine.Core;

// The life of objects and components: registration, activation, destruction, and the guarded calls of
// their callbacks, whose exceptions go to the log so that one failing component never stops the frame.
public sealed partial class Scene
{
    internal void Register(Component component)
    {
        component.Order = _nextOrder++;
        _components.Add(component);
        if (component is IDebugGui) _debugGuiDrawers.Add(component);
        if (component is IKeyHandler) _keyHandlers.Add(component);
    }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void MoveRootToEnd(SceneObject obj)
    {
        if (_roots.Remove(obj)) _roots.Add(obj);
    }

    /// <summary>Wakes a component whose object is active, and enables it if its flag is set.</summary>
    internal void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, Callback.Awake);
            if (c.IsDestroyed || !c.Owner.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.IsEnabledNow)
        {
            c.IsEnabledNow = true;
            if (!c.Started) _toStart.Add(c);
            Invoke(c, Callback.Enable);
        }
    }

    internal void Deactivate(Component c)
    {
        if (!c.IsEnabledNow) return;
        c.IsEnabledNow = false;
        Routines.StopAll(c);
        Invoke(c, Callback.Disable);
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    internal void PropagateActive(SceneObject obj, bool active)
    {
        // Children whose own flag is off stay inactive either way; an object being switched off
        // has its own flag already cleared and must still pass the change on.
        if (active && !obj.ActiveSelf) return;
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (active) Activate(comps[i]);
            else Deactivate(comps[i]);
            if (obj.IsDestroyed) return;
            if (active != obj.ActiveInHierarchy) return; // a callback changed the hierarchy again
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++) PropagateActive(children[i], active);
    }

    internal void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsBeingDestroyed) return;
        var wasActive = obj.ActiveInHierarchy;
        // While its components are disabled the object already reads as inactive, so every
        // component of the subtree gets OnDisable before OnDestroy, whatever the callbacks do.
        obj.IsBeingDestroyed = true;
        if (wasActive) PropagateActive(obj, false);
        DestroySubtree(obj);
        obj.DetachFromParent();
    }

    private void DestroySubtree(SceneObject obj)
    {
        obj.MarkDestroyed();
        for (var i = obj.ChildList.Count - 1; i >= 0; i--) DestroySubtree(obj.ChildList[i]);
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++) FinishComponent(comps[i]);
        Tweens.KillTargeting(obj);
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        FinishComponent(c);
        // While its object is being destroyed the list is being walked; it goes with the object.
        var owner = c.OwnerOrNull;
        if (owner is { IsDestroyed: false, IsBeingDestroyed: false }) owner.ComponentList.Remove(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsEnabledNow = false;
        Routines.StopAll(c);
        c.IsDestroyed = true;
        _needsCompaction = true;
        if (c.Awoken) Invoke(c, Callback.Destroy);
    }

    private enum Callback { Awake, Enable, Disable, Start, Update, LateUpdate, Destroy, Pause, Resume, Quit }

    private void Invoke(Component c, Callback which)
    {
        try
        {
            switch (which)
            {
                case Callback.Awake: c.Awake(); break;
                case Callback.Enable: c.OnEnable(); break;
                case Callback.Disable: c.OnDisable(); break;
                case Callback.Start: c.Start(); break;
                case Callback.Update: c.Update(); break;
                case Callback.LateUpdate: c.LateUpdate(); break;
                case Callback.Destroy: c.OnDestroy(); break;
                case Callback.Pause: c.OnApplicationPause(true); break;
                case Callback.Resume: c.OnApplicationPause(false); break;
                case Callback.Quit: c.OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs <paramref name="action"/> and sends any exception to the log (for callbacks of tweens, buttons and routines).</summary>
    public void Guard(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        try { action(); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>
    /// Runs <paramref name="action"/> on <paramref name="state"/> and sends any exception to the log.
    /// With a static lambda this allocates nothing, so per-frame callers (input, physics) use it.
    /// </summary>
    public void Guard<TState>(TState state, Action<TState> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        try { action(state); }
        catch (Exception e) { Log.Exception(e); }
    }
}
