using System.Globalization;

namespace jux.code.jux.diagnostics;

/// <summary>The game's overlay of frame rate and memory.</summary>
public sealed class JuxDiagnosticsDisplay : JuxDiagnosticsController
{
    // Filled with the current, free, lowest and highest figures, in that order.
    private const string MemoryFormat = "{0} MiB ({2}–{3}), {1} MiB free";

    [Authored]
    public SceneObject Contents = null!;

    [Authored]
    public Label FpsDisplay = null!;

    [Authored]
    public Label MemoryDisplay = null!;

    protected override void visibilityChanged() => Contents.SetActive(visible);

    protected override void setFps(int current, int min, int max) => FpsDisplay.Text = $"{current} fps ({min}–{max})";

    // The game's overlay leaves out the managed heap, which only the framework's text display shows.
    protected override void setMemory(ulong current, ulong min, ulong max, ulong free, ulong managed) =>
        MemoryDisplay.Text = string.Format(CultureInfo.InvariantCulture, MemoryFormat, current, free, min, max);
}
