namespace fhw.core.input;

/// <summary>Decides when a composite module should become the current one.</summary>
public abstract class ModuleActivator : NamedStrategy, IModuleActivationStrategy
{
    [Authored]
    public bool CanActivate = true;

    private bool forceActivationNextQuery;

    public void ForceActivate() => forceActivationNextQuery = true;

    public bool ShouldModuleActivate(InputDetector inputDetector)
    {
        var forced = forceActivationNextQuery;
        forceActivationNextQuery = false;
        return forced || (CanActivate && shouldModuleActivate(inputDetector));
    }

    public virtual void Activated() { }

    public virtual void Deactivated() { }

    protected abstract bool shouldModuleActivate(InputDetector inputDetector);
}

/// <summary>Asks for its module when a gamepad is touched.</summary>
public sealed class ActivateModuleOnGamepadInput : ModuleActivator
{
    protected override bool shouldModuleActivate(InputDetector inputDetector) =>
        inputDetector.GetAnyGamepadButtonPressed() || inputDetector.GetAnyGamepadAxisMoved();
}

/// <summary>Asks for its module when the mouse or a finger stirs, and shows the cursor while that module is current.</summary>
public sealed class ActivateModuleOnMouseOrTouchInput : ModuleActivator
{
    public override void Activated() => Cursor.Visible = !Device.IsConsole;

    // An event system that goes with its scene must not take the cursor along: the next scene may have none to bring it back.
    public override void Deactivated() => Cursor.Visible &= GetComponent<EventSystem>() is not { IsActiveAndEnabled: true };

    protected override bool shouldModuleActivate(InputDetector inputDetector) =>
        inputDetector.GetAnyTouchActive() || inputDetector.GetAnyMouseButtonDown() || inputDetector.GetMouseMoved();
}
