namespace FruitCo.Engine.Tweens;

/// <summary>Tweens a float read and written through a getter and a setter.</summary>
internal sealed class FloatTween : ValueTween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private readonly float _given;
    private float _start;
    private float _end;

    public FloatTween(TweenManager manager, Func<float> getter, Action<float> setter, float end, double duration)
        : base(manager, null, duration)
    {
        _getter = getter;
        _setter = setter;
        _given = end;
    }

    private protected override void Startup()
    {
        try
        {
            _start = _getter();
        }
        catch (Exception e)
        {
            // The getter's fault is logged like any callback's; the tween then runs from 0.
            Scene.Log.Exception(e);
            _start = 0;
        }
        _end = IsRelative ? _start + _given : _given;
    }

    private protected override void Apply(float progress)
    {
        var value = progress == 1f ? _end : progress == 0f ? _start : _start + (_end - _start) * progress;
        try
        {
            _setter(value);
        }
        catch (Exception e)
        {
            Scene.Log.Exception(e);
        }
    }
}
