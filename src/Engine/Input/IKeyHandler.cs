namespace FruitCo.Engine.Input;

/// <summary>A component that hears the keys going down and up (see <see cref="KeyInput"/>).</summary>
public interface IKeyHandler
{
    /// <summary>Called when <paramref name="key"/> goes down.</summary>
    void OnKeyDown(Key key);

    /// <summary>Called when <paramref name="key"/> goes up.</summary>
    void OnKeyUp(Key key);
}
