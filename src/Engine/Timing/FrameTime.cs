namespace FruitCo.Engine.Timing;

/// <summary>
/// The time of one frame: scaled game time (which the time scale stretches and which is clamped
/// per frame) and unscaled real time. All values are seconds as doubles.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Longest scaled step of one frame, so a stall does not make game time leap.</summary>
    public const double MaximumDeltaTime = 1.0 / 3.0;

    private double _timeScale = 1;
    private int _targetFrameRate = 60;

    /// <summary>Scaled game time since the scene started.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the scene started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled length of the current frame.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Real length of the current frame.</summary>
    public double RealDeltaTime { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Factor applied to real time to get game time; 0 freezes game time.</summary>
    public double TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || double.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Frames per second the host aims for (60, or 30 in low-performance mode).</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The target frame rate must be positive.");
            _targetFrameRate = value;
        }
    }

    /// <summary>Starts a new frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    internal void BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        RealDeltaTime = realDelta;
        RealTime += realDelta;
        DeltaTime = Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
