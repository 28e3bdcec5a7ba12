namespace fhw.core.ui.canvas.inputfield;

/// <summary>Unlocks its object's field and starts editing when a button is held.</summary>
public sealed class ActivateInputFieldOnHeldButton : Behaviour
{
    [Authored]
    public string inputID = InputAxes.Submit;

    protected override void OnFrame()
    {
        var inputField = this.GetComponentOrThrow<InputField>();
        if (inputField.Interactable || EventSystem.Current?.GetComponent<InputDetector>()?.ButtonIsDown(inputID) != true)
            return;
        inputField.Interactable = true;
        inputField.Focus();
    }
}
