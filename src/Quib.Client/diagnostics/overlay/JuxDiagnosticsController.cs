using fhw.core.diagnostics;

namespace jux.code.jux.diagnostics;

/// <summary>Toggles the game's overlay on Alt+M, or once for each touch of exactly four fingers.</summary>
public abstract class JuxDiagnosticsController : DiagnosticsOverlay
{
    private const int TapCount = 4;

    private bool toggle;

    protected override void pollToggle()
    {
        var fingers = Device.IsMobile ? Touchscreen.Touches.Count : 0;
        if (toggle)
        {
            toggle = fingers > 0;
        }
        else if (fingers == TapCount || (Keyboard.Alt && Keyboard.WentUp(Key.M)))
        {
            (toggle, visible) = (true, !visible);
            UpdateData();
            visibilityChanged();
        }
    }
}
