/*
 * Puts the figures that its base classes pass to setFps, setMemory and setPing into canvas labels,
 * using authored formats and the invariant culture.
 */
using System.Globalization;

namespace fhw.core.diagnostics;

/// <summary>Shows frame rate, memory and latency in whichever canvas labels it is given.</summary>
public sealed class TextDiagnosticDisplay : DiagnosticsDisplay
{
    [Authored(Optional = true)]
    public CanvasText? Fps;

    [Authored(Optional = true)]
    public CanvasText? Memory;

    [Authored(Optional = true)]
    public CanvasText? Ping;

    /// <summary>
    /// The placeholders are filled by position: current, lowest, highest.
    /// </summary>
    [Authored]
    public string FpsFormat = "{0} fps ({1}–{2})";

    [Authored]
    public string MemoryFormat = "{0} MiB ({1}–{2}), {3} MiB free, {4} MiB managed";

    /// <summary>
    /// Rounds to whole milliseconds; without an initialized session the figure passed in is 0.
    /// </summary>
    [Authored]
    public string PingFormat = "{0:0} ms";

    protected override void visibilityChanged()
    {
        foreach (var label in new[] { Fps, Memory, Ping })
            label?.SceneObject.SetActive(visible);
    }

    /// <summary>
    /// Without a label the right-hand side is not evaluated, so nothing is formatted.
    /// </summary>
    protected override void setFps(int current, int min, int max) =>
        Fps?.Text = string.Format(CultureInfo.InvariantCulture, FpsFormat, current, min, max);

    /// <summary>
    /// The figure arrives in whole MiB, so less than one also reads as "no data".
    /// </summary>
    protected override void setMemory(ulong current, ulong min, ulong max, ulong free, ulong managed) =>
        Memory?.Text =
            current == 0 ? "no data" : string.Format(CultureInfo.InvariantCulture, MemoryFormat, current, min, max, free, managed);

    protected override void setPing(double latencyAverage) =>
        Ping?.Text = string.Format(CultureInfo.InvariantCulture, PingFormat, latencyAverage);
}
