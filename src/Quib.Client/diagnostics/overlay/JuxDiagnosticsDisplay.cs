namespace jux.code.jux.diagnostics;

/// <summary>The game's overlay of frame rate and memory.</summary>
public sealed class JuxDiagnosticsDisplay : JuxDiagnosticsController
{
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
        MemoryDisplay.Text = $"{current} MiB, {free} MiB free ({min}–{max})";
}
