/*
 * Turns a list of waypoints into a table of points and running distances, then looks positions up
 * in it. Startup fills the table from the object's current local position, so it must run before
 * Apply. Apply converts progress to a distance travelled, finds the segment holding it and
 * interpolates there.
 */
using System.Numerics;
using FruitCo.Engine.Core;

namespace FruitCo.Engine.Tweens;

/// <summary>
/// Moves the local position along straight segments from where the object is when the tween starts
/// through the waypoints, at constant speed (each segment takes time in proportion to its length).
/// Relative waypoints are offsets from that start.
/// </summary>
internal sealed class PathTween : ValueTween
{
    private readonly SceneObject _target;
    private readonly Vector3[] _waypoints;
    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public PathTween(TweenManager manager, SceneObject target, Vector3[] waypoints, double duration)
        : base(manager, target, duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        _target = target;
        // Cloned because Startup reads the waypoints later, when the caller may have changed its
        // array.
        _waypoints = (Vector3[])waypoints.Clone();
        _points = new Vector3[waypoints.Length + 1];
        _distances = new float[waypoints.Length + 1];
    }

    private protected override void Startup()
    {
        var start = _target.LocalPosition;
        _points[0] = start;
        for (var i = 0; i < _waypoints.Length; i++)
        {
            _points[i + 1] = IsRelative ? start + _waypoints[i] : _waypoints[i];
            // Entry 0 stays 0, so each entry is the path length from the start to that point.
            _distances[i + 1] = _distances[i] + Vector3.Distance(_points[i], _points[i + 1]);
        }
    }

    private protected override void Apply(float progress)
    {
        var last = _points.Length - 1;
        var total = _distances[last];
        // The negated test also catches a NaN total.
        if (progress >= 1f || !(total > 0f))
        {
            _target.LocalPosition = progress <= 0f ? _points[0] : _points[last];
            return;
        }
        if (progress <= 0f)
        {
            _target.LocalPosition = _points[0];
            return;
        }
        var distance = progress * total;
        // With distances 0, 3, 4 and progress 0.5, distance is 2, so segment 1 is used at 2/3.
        var i = 1;
        while (i < last && _distances[i] < distance) i++;
        var length = _distances[i] - _distances[i - 1];
        // A zero-length segment yields its end point instead of dividing by zero.
        var along = length > 0f ? (distance - _distances[i - 1]) / length : 1f;
        _target.LocalPosition = Vector3.Lerp(_points[i - 1], _points[i], along);
    }
}
