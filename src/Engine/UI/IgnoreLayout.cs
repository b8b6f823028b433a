using FruitCo.Engine.Core;

namespace FruitCo.Engine.UI;

/// <summary>Keeps its object out of its parent's stack (<see cref="StackLayout"/>): it takes no room there and stays where it is put.</summary>
public sealed class IgnoreLayout : Component
{
}
