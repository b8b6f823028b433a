using FruitCo.Engine.Core;

namespace FruitCo.Game.UI;

/// <summary>Gives a picture of Tuvika a gentle idle motion of her own, from its start.</summary>
public sealed class AnimateTuvika : Component
{
    /// <inheritdoc />
    protected override void Start() => IdleMotion.Start(Owner, 0.01f);
}
