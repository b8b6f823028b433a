using FruitCo.Engine.Core;

namespace FruitCo.Game.UI;

/// <summary>
/// Shows <see cref="sign"/> once <see cref="watched"/> has been destroyed: the "MAX" sign of a shop row
/// appears when its buy button goes. Until then the sign stays hidden, so a half-transparent button
/// (the unaffordable tint) never lets it show through.
/// </summary>
public sealed class RevealWhenGone : Component
{
    /// <summary>The object whose end reveals the sign.</summary>
    public SceneObject? watched;

    /// <summary>The object shown once <see cref="watched"/> is gone; hidden until then.</summary>
    public SceneObject? sign;

    /// <inheritdoc />
    protected override void Start() => Check();

    /// <inheritdoc />
    protected override void Update() => Check();

    private void Check()
    {
        var gone = !SceneObject.Alive(watched);
        if (SceneObject.Alive(sign)) sign!.SetActive(gone);
        if (gone) Enabled = false; // a destroyed button never comes back
    }
}
