namespace fhw.core.util.CircuitBehaviours;

/// <summary>Passes on the opposite of a flag.</summary>
public class InvertBool : Behaviour
{
    [Authored]
    public BoolEvent Output_InverseValue = new();

    public void Input_BoolValue(bool inputValue) => Output_InverseValue.Invoke(!inputValue);
}
