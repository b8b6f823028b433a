using FruitCo.Engine.Input;
using Raylib_cs;

namespace FruitCo.Desktop.Platform;

/// <summary>
/// Hands the game's keys (Esc, space, F1) from raylib to the scene's key input. A press comes from raylib's
/// queue, which keeps a tap shorter than a frame; the release follows once the key is no longer down.
/// </summary>
internal sealed class GameKeys
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Map = [(KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.F1, Key.F1)];
    private readonly bool[] _down = new bool[Map.Length];

    /// <summary>Queues <paramref name="pressed"/> on <paramref name="keys"/> when it is one of the game's; false when it is not.</summary>
    public bool Press(KeyboardKey pressed, KeyInput keys)
    {
        for (var i = 0; i < Map.Length; i++)
        {
            if (Map[i].Raylib != pressed) continue;
            keys.Press(Map[i].Game);
            _down[i] = true;
            return true;
        }
        return false;
    }

    /// <summary>Queues the release of every game key that was pressed and is no longer down.</summary>
    public void ReleaseLifted(KeyInput keys)
    {
        for (var i = 0; i < Map.Length; i++)
        {
            if (!_down[i] || Raylib.IsKeyDown(Map[i].Raylib)) continue;
            keys.Release(Map[i].Game);
            _down[i] = false;
        }
    }

    /// <summary>While the window takes no input (minimised): lets go of every game key that is down.</summary>
    public void LetGo(KeyInput keys)
    {
        for (var i = 0; i < Map.Length; i++)
        {
            if (!_down[i]) continue;
            keys.Release(Map[i].Game);
            _down[i] = false;
        }
    }
}
