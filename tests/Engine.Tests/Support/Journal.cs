namespace FruitCo.Engine.Tests.Support;

/// <summary>A shared list that probes write what happened to, in order.</summary>
internal sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Write(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();
}
