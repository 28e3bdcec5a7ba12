namespace fhw.core.input;

/// <summary>Runs whatever is bound to an input id.</summary>
public interface IInputActionExecutor
{
    void ExecuteInput(string inputId);
}
