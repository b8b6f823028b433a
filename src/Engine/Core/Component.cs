using System.Collections;
using FruitCo.Engine.Routines;

namespace FruitCo.Engine.Core;

/// <summary>
/// A behaviour attached to a scene object. Lifecycle, in order: <see cref="Awake"/> when the object
/// is first active, <see cref="OnEnable"/> / <see cref="OnDisable"/> as it becomes active or inactive,
/// <see cref="Start"/> once before its first <see cref="Update"/>, <see cref="Update"/> each frame and
/// <see cref="OnDestroy"/> when destroyed. An exception thrown from any of them is logged and the
/// game carries on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The scene this component lives in.</summary>
    public Scene Scene => Owner.Scene;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool IsEnabledNow { get; set; }
    internal int Order { get; set; }

    /// <summary>The own enabled flag; a disabled component gets no updates and its routines stop.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            if (_owner != null && _owner.ActiveInHierarchy) _owner.Scene.RefreshEnabled(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsEnabledNow;

    internal void Attach(SceneObject owner) => _owner = owner;

    internal SceneObject? OwnerOrNull => _owner;

    /// <summary>Called once, when the object is first active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called when the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once, before the first update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called once per frame while enabled and active.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called once per frame after updates, routines, tweens and physics: layouts settle here.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called when the application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a timed routine owned by this component. It runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Stops a routine started by this component; a finished or null routine is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine owned by this component.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Destroys this component (not its object).</summary>
    public void Destroy() => Scene.DestroyComponent(this);
}
