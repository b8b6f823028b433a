using System.Text;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.UI;

namespace FruitCo.Game.UI;

/// <summary>
/// The memory overlay: three lines with the process's memory figures in bytes, in a small box under the
/// frame-time overlay. The figures are asked of the system twice a second (asking costs tenths of a
/// millisecond), and the text is made again from them then: between two readings it would come out the same.
/// </summary>
public sealed class MemoryStatsScript : Component, IDebugGui
{
    /// <summary>Real seconds between two readings of the memory figures.</summary>
    public const double SampleInterval = 0.5;

    /// <summary>Where the text box is on the screen, in pixels.</summary>
    public static readonly ScreenRect Area = new(10, 30, 250, 50);

    /// <summary>Size of the text in pixels: three lines fill the box.</summary>
    public const int FontSize = 15;

    /// <summary>The text's colour: the dark blue of the frame-time overlay.</summary>
    public static readonly Color TextColor = FPSMeasure.TextColor;

    /// <summary>The light, see-through panel that fills the box.</summary>
    public static readonly Color Backing = FPSMeasure.Backing;

    /// <summary>The text shown: one line per memory figure.</summary>
    public string statsText = string.Empty;
    /// <summary>The process's committed private memory.</summary>
    public MemoryRecorder? totalReservedMemoryRecorder;
    /// <summary>The memory the garbage collector has committed.</summary>
    public MemoryRecorder? gcReservedMemoryRecorder;
    /// <summary>The process's resident memory.</summary>
    public MemoryRecorder? systemUsedMemoryRecorder;

    private readonly StringBuilder _builder = new(500);
    private double _nextSample;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        totalReservedMemoryRecorder = MemoryRecorder.Start(MemoryRecorder.TotalReservedMemory);
        gcReservedMemoryRecorder = MemoryRecorder.Start(MemoryRecorder.GcReservedMemory);
        systemUsedMemoryRecorder = MemoryRecorder.Start(MemoryRecorder.SystemUsedMemory);
        _nextSample = Scene.Time.RealTime; // the first frame reads and writes the text
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        totalReservedMemoryRecorder?.Dispose();
        gcReservedMemoryRecorder?.Dispose();
        systemUsedMemoryRecorder?.Dispose();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Scene.Time.RealTime < _nextSample) return;
        _nextSample = Scene.Time.RealTime + SampleInterval;
        totalReservedMemoryRecorder?.Sample();
        gcReservedMemoryRecorder?.Sample();
        systemUsedMemoryRecorder?.Sample();
        var sb = _builder.Clear();
        Append(sb, "Total Reserved Memory: ", totalReservedMemoryRecorder);
        Append(sb, "GC Reserved Memory: ", gcReservedMemoryRecorder);
        Append(sb, "System Used Memory: ", systemUsedMemoryRecorder);
        statsText = sb.ToString();
    }

    /// <summary>Draws <see cref="statsText"/> in its box.</summary>
    public void OnDebugGui(DebugGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.TextArea(Area, statsText, FontSize, TextColor, Backing);
    }

    private static void Append(StringBuilder sb, string caption, MemoryRecorder? recorder)
    {
        if (recorder is not { Valid: true }) return;
        sb.Append(caption).Append(recorder.LastValue).Append('\n');
    }
}
