using FruitCo.Engine.Core;

namespace FruitCo.Engine.Input;

/// <summary>
/// The keyboard as the scene hears it: hosts queue keys going down and up, and at the start of the next
/// frame, before the pointer events, every active <see cref="IKeyHandler"/> hears them in order. A key
/// already down does not go down again (the host's key repeat is not a new press), and one that is not
/// down does not go up, so handlers always hear a down before its up.
/// </summary>
public sealed class KeyInput
{
    private readonly HashSet<Key> _down = new();
    private List<(Key Key, bool Down)> _queue = new(8);
    private List<(Key Key, bool Down)> _delivering = new(8);

    internal KeyInput()
    {
    }

    /// <summary>Queues <paramref name="key"/> going down.</summary>
    public void Press(Key key) => _queue.Add((key, true));

    /// <summary>Queues <paramref name="key"/> going up.</summary>
    public void Release(Key key) => _queue.Add((key, false));

    /// <summary>True while <paramref name="key"/> is down (as delivered so far).</summary>
    public bool IsDown(Key key) => _down.Contains(key);

    internal void Deliver(Scene scene, List<Component> handlers)
    {
        if (_queue.Count == 0) return;
        // Keys that handlers queue now are heard next frame.
        (_queue, _delivering) = (_delivering, _queue);
        foreach (var (key, down) in _delivering)
        {
            if (down ? !_down.Add(key) : !_down.Remove(key)) continue;
            var count = handlers.Count;
            for (var i = 0; i < count; i++)
            {
                var c = handlers[i];
                if (!c.IsEnabledNow || !c.Started) continue;
                var handler = (IKeyHandler)c;
                if (down) scene.Guard((handler, key), static s => s.handler.OnKeyDown(s.key));
                else scene.Guard((handler, key), static s => s.handler.OnKeyUp(s.key));
            }
        }
        _delivering.Clear();
    }
}
