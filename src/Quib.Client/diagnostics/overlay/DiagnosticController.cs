/*
 * Shows, hides and resets the overlay found among its children.
 */
namespace jux.code.jux.diagnostics;

/// <summary>Switches the overlay below it on and off.</summary>
public sealed class DiagnosticController : Behaviour
{
    /// <summary>
    /// Inactive objects are searched too, or Toggle could not find a display it had switched off.
    /// </summary>
    private JuxDiagnosticsDisplay display => GetComponentInChildren<JuxDiagnosticsDisplay>(includeInactive: true)!;

    public void Toggle() => display.SceneObject.SetActive(!display.SceneObject.ActiveSelf);

    public void Reset() => display.Reset();

    protected override void OnStart() => display.SceneObject.SetActive(true);
}
