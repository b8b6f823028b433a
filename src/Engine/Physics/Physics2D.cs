using FruitCo.Engine.Core;

namespace FruitCo.Engine.Physics;

/// <summary>
/// Finds the contacts between 2D colliders once per frame (after tweens have moved things) and
/// reports those that started (<see cref="ITriggerEnterHandler"/>) and ended (<see cref="ITriggerExitHandler"/>)
/// to the components of both objects. A pair counts when at least one of the two is a trigger and
/// they sit on different objects. Everything is kept in lists that are reused, so a frame allocates nothing.
/// </summary>
public sealed class Physics2D
{
    private readonly Scene _scene;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Contact> _contacts = new();
    private readonly List<Contact> _started = new();
    private readonly List<Contact> _ended = new();
    private ColliderShape[] _shapes = new ColliderShape[16];

    internal Physics2D(Scene scene) => _scene = scene;

    internal Scene Scene => _scene;

    /// <summary>Number of colliders taking part now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>True when the two colliders overlap where they stand now (whether or not either is a trigger).</summary>
    public static bool Overlaps(Collider2D a, Collider2D b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var sa = a.WorldShape(a.Owner.WorldMatrix);
        var sb = b.WorldShape(b.Owner.WorldMatrix);
        return ColliderShape.Overlap(sa, sb);
    }

    internal void Add(Collider2D collider)
    {
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    internal void Update()
    {
        if (_colliders.Count == 0 && _contacts.Count == 0) return;
        FindContacts();
        // Callbacks run after the search, so what they enable, move or destroy counts from the next frame.
        for (var i = 0; i < _started.Count; i++)
        {
            var c = _started[i];
            Notify(c.A, c.B, enter: true);
            Notify(c.B, c.A, enter: true);
        }
        for (var i = 0; i < _ended.Count; i++)
        {
            var c = _ended[i];
            Notify(c.A, c.B, enter: false);
            Notify(c.B, c.A, enter: false);
        }
        _started.Clear();
        _ended.Clear();
    }

    private void FindContacts()
    {
        var n = _colliders.Count;
        if (_shapes.Length < n) _shapes = new ColliderShape[Math.Max(n, _shapes.Length * 2)];
        for (var i = 0; i < n; i++) _shapes[i] = _colliders[i].WorldShape(_colliders[i].Owner.WorldMatrix);
        for (var k = 0; k < _contacts.Count; k++) _contacts[k] = _contacts[k] with { Seen = false };

        for (var i = 0; i < n; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < n; j++)
            {
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.OwnerOrNull == b.OwnerOrNull) continue;
                if (!ColliderShape.Overlap(_shapes[i], _shapes[j])) continue;
                var k = IndexOf(a, b);
                if (k >= 0)
                {
                    _contacts[k] = _contacts[k] with { Seen = true };
                    continue;
                }
                var contact = new Contact(a, b, Seen: true);
                _contacts.Add(contact);
                _started.Add(contact);
            }
        }

        for (var k = _contacts.Count - 1; k >= 0; k--)
        {
            if (_contacts[k].Seen) continue;
            _ended.Add(_contacts[k]);
            _contacts.RemoveAt(k);
        }
    }

    private int IndexOf(Collider2D a, Collider2D b)
    {
        for (var k = 0; k < _contacts.Count; k++)
        {
            var c = _contacts[k];
            if ((c.A == a && c.B == b) || (c.A == b && c.B == a)) return k;
        }
        return -1;
    }

    private void Notify(Collider2D self, Collider2D other, bool enter)
    {
        var obj = self.OwnerOrNull;
        if (obj == null || !obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (enter && c is ITriggerEnterHandler onEnter)
                _scene.Guard((onEnter, other), static s => s.onEnter.OnTriggerEnter2D(s.other));
            else if (!enter && c is ITriggerExitHandler onExit)
                _scene.Guard((onExit, other), static s => s.onExit.OnTriggerExit2D(s.other));
            if (!obj.ActiveInHierarchy) return;
        }
    }

    private readonly record struct Contact(Collider2D A, Collider2D B, bool Seen);
}
