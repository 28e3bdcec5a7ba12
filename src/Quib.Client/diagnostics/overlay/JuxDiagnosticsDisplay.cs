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

    protected override void setMemory(ulong current, ulong min, ulong max) => MemoryDisplay.Text = $"{current} MiB ({min}–{max})";
}
