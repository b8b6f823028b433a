using FruitCo.Engine.Audio;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Input;
using FruitCo.Engine.Physics;
using FruitCo.Engine.Routines;
using FruitCo.Engine.Storage;
using FruitCo.Engine.Timing;
using FruitCo.Engine.Tweens;
using FruitCo.Engine.UI;

namespace FruitCo.Engine.Core;

/// <summary>
/// The scene: its objects, its components and the services they share (time, routines, tweens,
/// input, physics, audio, templates, settings, random numbers, the log). <see cref="Step"/> runs one
/// frame; the order of work in a frame is written down there and nowhere else.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _toStart = new();
    private readonly List<Component> _startNow = new();
    private readonly List<Component> _debugGuiDrawers = new();
    private readonly List<Component> _keyHandlers = new();
    private bool _needsCompaction;
    private int _nextOrder;
    private SeededRandom _seeds = new();

    /// <summary>Creates an empty scene.</summary>
    /// <param name="dataDirectory">Where settings and saves are kept; created if missing. Null keeps settings in memory only.</param>
    /// <param name="random">The random source; a default-seeded one when null.</param>
    /// <param name="audio">Where sounds go; a recorder when null (headless).</param>
    /// <param name="log">The log, with the host's hooks on it already, so even the opening of the settings is heard; a new one when null.</param>
    public Scene(string? dataDirectory = null, IRandom? random = null, IAudioOutput? audio = null, Log? log = null)
    {
        Log = log ?? new Log();
        DataDirectory = dataDirectory;
        Random = random ?? new SeededRandom();
        Audio = audio ?? new AudioRecorder();
        Routines = new RoutineRunner(this);
        Tweens = new TweenManager(this);
        Events = new EventSystem(this);
        Physics = new Physics2D(this);
        Templates = new TemplateLibrary(this);
        Settings = new SettingsStore(dataDirectory == null ? null : Path.Combine(dataDirectory, SettingsStore.FileName), Log);
        App = new ApplicationState();
    }

    /// <summary>The persistent data directory, or null when nothing is written to disk.</summary>
    public string? DataDirectory { get; }

    /// <summary>Scaled and real time of the current frame, and the target frame rate.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>The log hook: exceptions caught from callbacks go here.</summary>
    public Log Log { get; }

    /// <summary>The scene's random source.</summary>
    public IRandom Random { get; set; }

    /// <summary>
    /// Makes every draw of this scene follow <paramref name="seed"/>: its random source and each generator
    /// <see cref="NewRandom"/> makes from now on. Without it the draws follow the default seed, as tests want.
    /// </summary>
    public void UseSeed(int seed)
    {
        Random = new SeededRandom(seed);
        // Seeds for the generators of their own, a stream apart from the scene's draws (Knuth's multiplicative hash).
        _seeds = new SeededRandom(unchecked((int)((uint)seed * 2654435761u)));
    }

    /// <summary>
    /// A generator of its own for a component that keeps its draws apart from the scene's (a conveyor box,
    /// a delivery window), each one seeded anew from the scene's seed (see <see cref="UseSeed"/>).
    /// </summary>
    public IRandom NewRandom() => new SeededRandom(_seeds.Range(0, int.MaxValue));

    /// <summary>Where audio sources send what they play.</summary>
    public IAudioOutput Audio { get; set; }

    /// <summary>The timed routines of all components.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The running tweens and sequences.</summary>
    public TweenManager Tweens { get; }

    /// <summary>The reduced-motion switch the tweens and particle systems follow.</summary>
    public MotionSettings Motion { get; } = new();

    /// <summary>How many lines a label's text takes: estimated headless, measured with the font by the desktop.</summary>
    public ITextMeasure TextMeasure { get; set; } = new EstimatedTextMeasure();

    /// <summary>Pointer input and the selected UI element.</summary>
    public EventSystem Events { get; }

    /// <summary>The keyboard: keys queued by the host, heard by every active <see cref="IKeyHandler"/>.</summary>
    public KeyInput Keys { get; } = new();

    /// <summary>2D trigger colliders.</summary>
    public Physics2D Physics { get; }

    /// <summary>Object templates instantiated by name.</summary>
    public TemplateLibrary Templates { get; }

    /// <summary>The settings store (integer keys).</summary>
    public SettingsStore Settings { get; }

    /// <summary>Application-level state: screen sleep, quit requests, pause.</summary>
    public ApplicationState App { get; }

    /// <summary>The services the game offers those who draw or play the scene (by interface).</summary>
    public SceneServices Services { get; } = new();

    /// <summary>The root objects, in drawing order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates an active object under <paramref name="parent"/> (or at the root).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var obj = new SceneObject(this, name);
        _roots.Add(obj);
        if (parent != null) obj.SetParent(parent);
        return obj;
    }

    /// <summary>The object at a '/'-separated path whose first name is a root's ("Floor/ShopButton"), or null.</summary>
    /// <remarks>The first root of that name is taken; the rest walks as <see cref="SceneObject.Find"/> does.</remarks>
    /// <exception cref="ArgumentException">The path is null, empty, or has an empty name.</exception>
    public SceneObject? Find(string path)
    {
        var names = SceneObject.SplitPath(path);
        foreach (var root in _roots)
            if (root.Name == names[0]) return SceneObject.Walk(root, names, 1);
        return null;
    }

    /// <summary>The first active object with the given tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindWithTagIn(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindWithTagIn(SceneObject obj, string tag)
    {
        if (!obj.ActiveSelf) return null;
        if (obj.Tag == tag) return obj;
        foreach (var child in obj.Children)
        {
            var found = FindWithTagIn(child, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds. The order of work:
    /// 1. time advances; 2. key input, then pointer input is delivered and the selected element updated;
    /// 3. components that have not started yet start; 4. components update;
    /// 5. timed routines resume; 6. tweens advance; 7. trigger colliders report new contacts;
    /// 8. components' late update (layouts settle, after everything else has moved);
    /// 9. destroyed objects leave the lists.
    /// </summary>
    public void Step(double realDelta)
    {
        Time.BeginFrame(realDelta);
        // Keys first: a pointer event a key handler queues (the space bar holding a button) is delivered in this frame.
        Keys.Deliver(this, _keyHandlers);
        Events.ProcessFrame();
        StartPending();
        UpdateComponents();
        Routines.Update();
        Tweens.Update();
        Physics.Update();
        LateUpdateComponents();
        if (_needsCompaction) Compact();
    }

    /// <summary>Tells every active component that the application was paused or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        App.IsPaused = paused;
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.IsEnabledNow) Invoke(c, paused ? Callback.Pause : Callback.Resume);
        }
    }

    /// <summary>Tells every active component that the application is quitting.</summary>
    public void NotifyQuit()
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.IsEnabledNow) Invoke(c, Callback.Quit);
        }
    }

    /// <summary>
    /// Runs one pass of the debug interface for a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/>
    /// pixels: every active, started <see cref="IDebugGui"/> component adds what it draws, in creation order.
    /// The host calls it after drawing the frame and draws the items on top. Not part of <see cref="Step"/>:
    /// a headless run draws nothing.
    /// </summary>
    public void RunDebugGui(DebugGui gui, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Begin(screenWidth, screenHeight);
        var count = _debugGuiDrawers.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _debugGuiDrawers[i];
            if (c.IsEnabledNow && c.Started) Guard((drawer: (IDebugGui)c, gui), static s => s.drawer.OnDebugGui(s.gui));
        }
    }

    private void StartPending()
    {
        if (_toStart.Count == 0) return;
        _startNow.AddRange(_toStart);
        _toStart.Clear();
        foreach (var c in _startNow)
        {
            // One disabled before its start is queued again by Activate when it is enabled.
            if (c.Started || c.IsDestroyed || !c.IsEnabledNow) continue;
            c.Started = true;
            Invoke(c, Callback.Start);
        }
        _startNow.Clear();
    }

    private void UpdateComponents()
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.IsEnabledNow && c.Started) Invoke(c, Callback.Update);
        }
    }

    private void LateUpdateComponents()
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.IsEnabledNow && c.Started) Invoke(c, Callback.LateUpdate);
        }
    }

    private void Compact()
    {
        _components.RemoveAll(static c => c.IsDestroyed);
        _debugGuiDrawers.RemoveAll(static c => c.IsDestroyed);
        _keyHandlers.RemoveAll(static c => c.IsDestroyed);
        _needsCompaction = false;
    }
}
