/*
 * Records the lifecycle callbacks a component receives, in call order; probes given the same
 * Journal share one list, which lets a test compare the order across several objects.
 */
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tests.Support;

/// <summary>Writes every lifecycle callback to a journal as "name.Callback".</summary>
internal sealed class Probe : Component
{
    public Probe() : this(new Journal(), "probe") { }

    public Probe(Journal journal, string name)
    {
        Journal = journal;
        Name = name;
    }

    public Journal Journal { get; }

    public string Name { get; }

    public int Updates { get; private set; }

    public Action? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Write($"{Name}.Awake");

    protected internal override void OnEnable() => Journal.Write($"{Name}.OnEnable");

    protected internal override void Start() => Journal.Write($"{Name}.Start");

    protected internal override void Update()
    {
        // Counting and journalling come before the hook, so an update whose OnUpdate throws is
        // still recorded.
        Updates++;
        Journal.Write($"{Name}.Update");
        OnUpdate?.Invoke();
    }

    protected internal override void OnDisable() => Journal.Write($"{Name}.OnDisable");

    protected internal override void OnDestroy() => Journal.Write($"{Name}.OnDestroy");
}
