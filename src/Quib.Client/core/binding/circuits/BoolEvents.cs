namespace fhw.core.util.CircuitBehaviours;

/// <summary>Turns a flag into one of two events.</summary>
public class BoolEvents : Behaviour
{
    [Authored]
    public WiredEvent Output_OnInputTrue = new();

    [Authored]
    public WiredEvent Output_OnInputFalse = new();

    public void Input_BoolValue(bool boolVal) => (boolVal ? Output_OnInputTrue : Output_OnInputFalse).Invoke();
}
