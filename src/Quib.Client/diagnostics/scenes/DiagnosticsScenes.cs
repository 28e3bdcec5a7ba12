using fhw.core.diagnostics;
using jux.code.jux.diagnostics;

namespace jux.diagnostics;

/// <summary>Builds the hidden tools that lie over every screen.</summary>
public static class DiagnosticsScenes
{
    private const int Layer = 31;
    private const float CameraDepth = 1000;
    private const float FigureWidth = 168;

    [Template("Diagnostics/Overlay")]
    public static SceneObject Overlay()
    {
        var display = new JuxDiagnosticsDisplay();
        var figures = Ui.Column(Space.Small, Ui.PlainLabel(null, TextLook.Body, FigureWidth).Get(out display.FpsDisplay), Ui.PlainLabel(null, TextLook.Body, FigureWidth).Get(out display.MemoryDisplay));
        display.Contents = WidgetRoot.Build("Figures", Layer, CameraDepth, null, Ui.Well(figures).Pinned(Pivot.BottomLeft, Space.Small, Space.Small)).Inactive();
        return new SceneObject("Diagnostics", new SceneObject("Display", display.Contents).With(display)).With<FPSTracker>().With<DiagnosticController>();
    }
}
